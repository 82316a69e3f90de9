/*
 * Plays level 154 by tapping its JumpButton and letting the harness advance time, then reads the
 * road's X, the marks on FailArea and TickArea, and the restart count. A tap sets the road moving.
 * A crash into the wall ends in a cross and a restart, while a win ends in a tick and a passed
 * event. Script and RoadX look the level up afresh on every call, so after a restart they read the
 * new level, and a test that needs the earlier one must keep its own reference.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The runner's shared rules, played on level 154, whose wall stops a boy who stays on the ground.</summary>
public class JumpingRunnerTests
{
    private static float RoadX(GameHarness g) => g.FindInLevel("Road").Transform.LocalPosition.X;

    private static JumpingRunner Script(GameHarness g) => g.Level.GetComponent<JumpingRunner>()!;

    [Fact]
    public void Before_the_first_jump_nothing_moves_and_the_jump_starts_the_road_at_its_speed()
    {
        var g = Open(154);
        float x = RoadX(g);
        g.StepSeconds(1);
        Assert.Equal(x, RoadX(g));

        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        Assert.True(Script(g).isGameStarted);
        // The measured second begins a tenth of a second after the tap, so the moment of starting
        // is left out of the speed. The road runs left, which is why both bounds are negative.
        g.StepSeconds(0.1);
        float a = RoadX(g);
        g.StepSeconds(1);
        // The road moves on the physics steps: a second is a whole number of them.
        Assert.InRange(RoadX(g) - a, -Level154Template.RoadSpeed * 1.05f, -Level154Template.RoadSpeed * 0.95f);
    }

    [Fact]
    public void Mend_a_crash_crosses_once_stops_the_road_for_good_and_restarts_once()
    {
        var g = Open(154);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        g.Host.RunUntil(() => Crosses(g.FindInLevel("FailArea")) > 0, 3000, "the boy to hit the wall");
        Assert.False(g.FindInLevel("JumpButton").GetComponent<Button>()!.Interactable);
        float x = RoadX(g);
        // The waits bracket the restart: 0.4 s after the cross the same level object is still
        // there, and at 0.6 s another has replaced it. The road must therefore be compared inside
        // the first wait.
        g.StepSeconds(0.4);
        Assert.Equal(x, RoadX(g), 1);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.2);
        Assert.NotSame(level, g.Level);
        WaitPastFinish(g);
        Assert.Equal(1, Restarts(g, 154));
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void Mend_a_boy_stopped_by_the_wall_never_reaches_the_finish_afterwards()
    {
        var g = Open(154);
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        g.Host.RunUntil(() => Crosses(g.FindInLevel("FailArea")) > 0, 3000, "the boy to hit the wall");
        // Turned over now, the boy would pass the wall if the road went on.
        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        // The wait ends before the restart, so Script still reads the level with the crash; a
        // fresh level would report false whatever the boy had done.
        g.StepSeconds(0.45);
        Assert.False(Script(g).isReachToFinish);
        Assert.Equal(0, g.PassedEvents(154));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Mend_the_jump_sound_follows_the_players_sound_setting(bool soundOn, int played)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("PlayerSound", soundOn ? 1 : 0);
        var g = RealLevels.Start(154, prefs: prefs);
        // Sounds played while the level was starting are dropped, so the count below covers the
        // tap alone.
        g.World.Audio.Played.Clear();
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        Assert.Equal(played, g.World.Audio.Played.Count(p => p.Contains("pop", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_finish_ticks_once_stops_the_road_and_the_jump_button_and_no_later_contact_fails()
    {
        var g = Open(154);
        Level154Tests.PlayWin(g);
        var s = Script(g);
        Assert.True(s.isReachToFinish);
        Assert.False(g.FindInLevel("JumpButton").GetComponent<Button>()!.Interactable);
        g.Step(2);
        float x = RoadX(g);
        g.StepSeconds(0.5);
        Assert.Equal(x, RoadX(g), 1);
        // Both handlers are called by hand on the finished script, a late crash and a second
        // finish, and the counts below must still show one tick and no cross.
        s.BoyOnCollisionEnter();
        s.OnReachToFinish();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(0, Crosses(g.FindInLevel("FailArea")));
        Assert.Equal(1, g.PassedEvents(154));
        Assert.Equal(0, Restarts(g, 154));
    }
}
