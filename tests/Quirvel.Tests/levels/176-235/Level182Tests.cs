/*
 * Plays level 182 with a simulated pointer and checks how it is won, lost and laid out. A tap on
 * the watch has to come first; after it, turning the hand forward drains the battery bars, and
 * once they are empty the win follows on a timer, with no further input. TurnForward supplies the
 * turning and Bars reads the outcome off the level's own script. Other tests cover the hand before
 * the tap, turning back, dropped decoys, a tap on the boy and the scale of the scene.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level182Tests
{
    private static GameObject Watch(GameHarness g) => g.FindInLevel("Watch");

    private static Image[] Bars(GameHarness g) => g.Level.GetComponent<Level182>()!.batteryFills;

    // Five frames a move of 6 degrees: 1/60 s of turning each, so a bar empties in about 180 moves.
    private static void TurnForward(GameHarness g, float degrees) => ClockTurns.Turn(g, Watch(g), degrees);

    /// <summary>
    /// 1260 degrees are 210 moves of 6, some 30 more than a bar needs, so the battery is empty
    /// before the wait for the finish begins.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        g.Pointer.Tap(Watch(g));
        TurnForward(g, 1260);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the tick on the boy");
    }

    [Fact]
    public void Win_the_watch_tapped_and_turned_forward_drains_the_battery_the_music_stops_and_the_tick_comes_later()
    {
        var g = Open(182);
        g.Pointer.Tap(Watch(g));
        TurnForward(g, 1260);
        Assert.Equal(0, Bars(g)[0].FillAmount);
        var boy = g.FindInLevel("Boy");
        Assert.Equal("pictures/slightsmile-headphones", boy.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(g.FindInLevel("BatteryLow").ActiveSelf);
        Assert.Equal(0, Ticks(boy));
        // The delay is read from the level, so a changed delay is followed here; the extra 0.02 s
        // puts the check just past it.
        g.StepSeconds(Level182.WinDelay + 0.02);
        Assert.Equal(1, Ticks(boy));
        Assert.False(g.FindInLevel("Phone").GetComponent<DraggableObject>()!.isDraggable);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(182));
    }

    [Fact]
    public void Before_the_watch_is_tapped_the_hand_does_not_turn_and_nothing_drains()
    {
        var g = Open(182);
        var arrow = g.FindInLevel("Arrow").Transform;
        // If this turning counted, its 50 moves would take more than a quarter off a bar, and the
        // exact 1 below would fail.
        TurnForward(g, 300);
        Assert.Equal(0, arrow.EulerAngles.Z, 3);
        Assert.All(Bars(g), b => Assert.Equal(1, b.FillAmount));
    }

    [Fact]
    public void The_drain_follows_the_time_spent_turning_forward_and_turning_back_fills_the_bars_again()
    {
        var g = Open(182);
        g.Pointer.Tap(Watch(g));
        // 120 moves of 1/60 s: two thirds of a bar, whatever the angle covered.
        TurnForward(g, 720);
        // 120 of about 180 moves leave a third of the bar, near 0.33; the range leaves room for
        // the "about".
        float drained = Bars(g)[0].FillAmount;
        Assert.InRange(drained, 0.25f, 0.45f);
        Assert.Equal(Level182.Half, Bars(g)[0].Color);
        Assert.All(Bars(g), b => Assert.Equal(drained, b.FillAmount, 3));

        // The turn back starts at the hand's present angle. It is 140 moves against 120 forward,
        // so the surplus shows that filling stops at exactly 1.
        ClockTurns.Turn(g, Watch(g), -840, from: ClockTurns.HandClockwise(g.FindInLevel("Arrow").Transform));
        Assert.Equal(1, Bars(g)[0].FillAmount);
    }

    [Fact]
    public void Lose_a_dropped_decoy_locks_everything_a_cross_and_a_restart_half_a_second_later()
    {
        var g = Open(182);
        var plug = g.FindInLevel("Plug");
        DragBy(g, plug, new Vector2(100, 100));
        Assert.Equal(1, Crosses(plug));
        Assert.False(g.FindInLevel("Teddy").GetComponent<DraggableObject>()!.isDraggable);
        g.StepSeconds(0.55);
        Assert.Equal(1, Restarts(g, 182));
    }

    [Fact]
    public void A_decoy_dropped_between_the_empty_battery_and_the_tick_loses_nothing()
    {
        var g = Open(182);
        g.Pointer.Tap(Watch(g));
        TurnForward(g, 1260);
        // The battery is empty but WinDelay has not run out, so this drop falls into the gap
        // before the tick.
        DragBy(g, g.FindInLevel("Teddy"), new Vector2(80, 80));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 182) + Crosses(g.FindInLevel("Teddy")));
        Assert.Equal(1, g.PassedEvents(182));
    }

    [Fact]
    public void A_tap_on_the_boy_gives_a_cross_only()
    {
        var g = Open(182);
        g.Pointer.Tap(g.FindInLevel("Boy"));
        Assert.Equal(1, Crosses(g.FindInLevel("Boy")));
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 182));
    }

    /// <summary>
    /// The scale does not follow the ratio of width to height in one direction: 0.625 gives 0.9,
    /// 0.667 gives 1 again and 0.75 gives 0.8. A value for another screen can't be interpolated
    /// from these rows.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1200, 1920, 0.9f)]
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1200, 1800, 1f)]
    public void Layout_the_scene_shrinks_on_wider_screens(int width, int height, float scale)
    {
        var g = Open(182, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
