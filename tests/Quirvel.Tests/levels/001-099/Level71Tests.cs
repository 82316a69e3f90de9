/*
 * Plays level 71, a chain of three steps that must be done in order: slide the scene with several
 * fingers to bring the socket on to the screen, drag the plug into it, then hold both cable ends
 * until the phone is charged. The tests leave out or spoil one step at a time and check that the
 * battery stays hidden. The slide uses Sky from Level80Tests, so a change there affects this level
 * as well.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level71Tests
{
    internal static void PlayWin(GameHarness g)
    {
        // Without this the socket lies past the right edge of the screen. It relies on the default
        // number of fingers in FingersDrag, since one finger moves nothing.
        FingersDrag(g, Level80Tests.Sky(g), new Vector2(-600, 0));
        DragOnto(g, g.FindInLevel("Plug"), g.FindInLevel("Socket"));
        g.Pointer.HoldTogether(g.FindInLevel("CableA"), g.FindInLevel("CableB"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300, "the phone to charge");
        g.Pointer.ReleaseAll();
    }

    private static void SlideAndPlug(GameHarness g)
    {
        FingersDrag(g, Level80Tests.Sky(g), new Vector2(-600, 0));
        DragOnto(g, g.FindInLevel("Plug"), g.FindInLevel("Socket"));
    }

    [Fact]
    public void Win_slide_plug_in_and_hold_both_ends_the_battery_fills_and_half_a_second_later_it_finishes_once()
    {
        var g = Open(71);
        var socket = g.FindInLevel("Socket");
        // The socket's left edge is beyond the screen's width, so no part of it can be reached
        // before the slide.
        Assert.True(socket.Transform.WorldRect.XMin > g.World.Screen.Width);
        SlideAndPlug(g);
        Assert.True(g.FindInLevel("PluggedImage").ActiveSelf);
        // The plug's own image is switched off while PluggedImage stands in for it, so the plug is
        // not seen twice.
        Assert.False(g.FindInLevel("Plug").GetComponent<Image>()!.Enabled);

        g.Pointer.HoldTogether(g.FindInLevel("CableA"), g.FindInLevel("CableB"));
        Assert.True(g.FindInLevel("Battery").ActiveSelf);
        // Once charging starts the plug can no longer be pulled out.
        Assert.False(g.FindInLevel("Plug").GetComponent<DraggableObject>()!.isDraggable);
        // 0.45 s is just short of the half-second charge, and 0.45 + 0.1 = 0.55 s just past it.
        g.StepSeconds(0.45);
        Assert.Equal(0, Ticks(g.FindInLevel("Phone")));
        g.StepSeconds(0.1);
        Assert.Equal(1, Ticks(g.FindInLevel("Phone")));
        // The ends stay held for another second after the tick, which must not start a second
        // charge.
        g.StepSeconds(1);
        g.Pointer.ReleaseAll();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(71));
    }

    [Fact]
    public void Both_ends_held_before_the_plug_is_in_do_nothing()
    {
        var g = Open(71);
        g.Pointer.HoldTogether(g.FindInLevel("CableA"), g.FindInLevel("CableB"));
        g.StepSeconds(1);
        g.Pointer.ReleaseAll();
        Assert.False(g.FindInLevel("Battery").ActiveSelf);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_half_second_is_real_time_whatever_the_games_time_scale()
    {
        var g = Open(71);
        SlideAndPlug(g);
        g.World.Time.TimeScale = 0.25f;
        g.Pointer.HoldTogether(g.FindInLevel("CableA"), g.FindInLevel("CableB"));
        // At a scale of 0.25, 0.14 s of game time takes 0.14 / 0.25 = 0.56 s of real time, just
        // over the half second. A wait counted in game time would not be over yet.
        g.Host.StepSeconds(0.14);
        Assert.Equal(1, Ticks(g.FindInLevel("Phone")));
        g.World.Time.TimeScale = 1;
    }

    [Fact]
    public void A_plug_let_go_beside_the_socket_stays_unplugged()
    {
        var g = Open(71);
        FingersDrag(g, Level80Tests.Sky(g), new Vector2(-600, 0));
        // Let go 300 above the socket's centre, which is too far away to plug in.
        DragTo(g, g.FindInLevel("Plug"), GameHarness.Center(g.FindInLevel("Socket")) + new Vector2(0, 300));
        Assert.False(g.FindInLevel("PluggedImage").ActiveSelf);
        Assert.True(g.FindInLevel("Plug").GetComponent<Image>()!.Enabled);
        // The scene has been slid here, so the missing plug is what keeps the battery from
        // showing.
        g.Pointer.HoldTogether(g.FindInLevel("CableA"), g.FindInLevel("CableB"));
        g.StepSeconds(1);
        Assert.False(g.FindInLevel("Battery").ActiveSelf);
    }

    [Fact]
    public void One_finger_slides_nothing_so_the_socket_stays_out_of_reach()
    {
        var g = Open(71);
        FingersDrag(g, Level80Tests.Sky(g), new Vector2(-600, 0), fingers: 1);
        Assert.Equal(Vector3.Zero, g.FindInLevel("DraggedImage").Transform.LocalPosition);
        Assert.True(g.FindInLevel("Socket").Transform.WorldRect.XMin > g.World.Screen.Width);
    }
}
