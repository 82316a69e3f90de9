/*
 * Plays level 193, where a shake of the phone turns a building derelict unless a finger holds it.
 * A winning run must go in this order: hold, shake, lift, then tap the building still standing;
 * HoldThroughQuake does the first three steps and the caller the tap. PlayWin makes just the
 * moves, while the tests open a harness of their own and check pictures, ticks, crosses and
 * restarts.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level193Tests
{
    private static GameObject Building(GameHarness g, int n) => g.FindInLevel("Building" + n);
    private static string Picture(GameHarness g, int n) => Building(g, n).GetComponent<Image>()!.Sprite!.Name;

    /// <summary>A finger holds the building through a shake of the phone, then lifts.</summary>
    private static void HoldThroughQuake(GameHarness g, int n)
    {
        g.Pointer.Hold(Building(g, n));
        g.Host.Device.Shake();
        g.Pointer.Up();
    }

    internal static void PlayWin(GameHarness g)
    {
        HoldThroughQuake(g, 2);
        g.Pointer.Tap(Building(g, 2));
    }

    [Fact]
    public void Win_the_held_building_stands_the_others_fall_the_lifting_finger_is_no_tap_the_next_tap_wins_once()
    {
        var g = Open(193);
        HoldThroughQuake(g, 2);
        Assert.Equal("emoji/derelict", Picture(g, 1));
        Assert.Equal("emoji/building", Picture(g, 2));
        Assert.Equal("emoji/derelict", Picture(g, 3));
        // The finger came up over building 2 after the quake, so a tick here would mean that the
        // release had been taken for the answer.
        Assert.Equal(0, Ticks(Building(g, 2)));

        g.Pointer.Tap(Building(g, 2));
        Assert.Equal(1, Ticks(Building(g, 2)));
        // These taps come after the win, on the standing building and on a fallen one; neither may
        // add a second pass or start a restart.
        g.Pointer.Tap(Building(g, 2));
        g.Pointer.Tap(Building(g, 1));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(193));
        Assert.Equal(0, Restarts(g, 193));
    }

    [Fact]
    public void Lose_a_fallen_building_tapped_fails_once_cross_and_restart()
    {
        var g = Open(193);
        var level = g.Level;
        HoldThroughQuake(g, 3);
        g.Pointer.Tap(Building(g, 1));
        // A second wrong tap while the first one's restart is pending must not lead to a second
        // restart.
        g.Pointer.Tap(Building(g, 2));
        Assert.Equal(1, Crosses(Building(g, 1)));
        g.StepSeconds(0.6);
        // A restart puts a new object in g.Level, so comparing references tells whether it has
        // happened.
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 193));
    }

    [Fact]
    public void With_no_building_held_they_all_fall_and_any_tap_fails()
    {
        var g = Open(193);
        var level = g.Level;
        g.Host.Device.Shake();
        for (int n = 1; n <= 3; n++) Assert.Equal("emoji/derelict", Picture(g, n));
        g.Pointer.Tap(Building(g, 2));
        g.StepSeconds(0.6);
        Assert.NotSame(level, g.Level);
    }

    [Fact]
    public void Two_buildings_held_through_the_quake_save_only_the_first_of_the_list()
    {
        var g = Open(193);
        // Building 3 is named first here, yet building 1 is saved, so the order of the fingers
        // does not decide.
        g.Pointer.HoldTogether(Building(g, 3), Building(g, 1));
        g.Host.Device.Shake();
        g.Pointer.ReleaseAll();
        Assert.Equal("emoji/hotel", Picture(g, 1));
        Assert.Equal("emoji/derelict", Picture(g, 3));
    }

    [Fact]
    public void Before_the_quake_a_tap_on_a_building_or_beside_it_only_draws_a_cross()
    {
        var g = Open(193);
        var level = g.Level;
        g.Pointer.Tap(Building(g, 2));
        Assert.Equal(1, Crosses(Building(g, 2)));
        g.Pointer.Tap(g.Hub.MID.Transform.WorldRect.Center + new System.Numerics.Vector2(0, 420));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 193));
    }
}
