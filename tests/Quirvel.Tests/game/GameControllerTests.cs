/*
 * Drives the hub, reached as `g.Hub`, through level loading, finishing, failing, restarting and
 * resuming, and through its geometry checks. Tests prepare a preference store and numbered fixture
 * levels, call `Start`, then act on the hub and advance simulated time with `Step` or
 * `StepSeconds`. The store has to be filled before `Start`, because that is when the saved level
 * and counts are read. Results are checked on the hub's fields, the stored preferences, the
 * recorded events and the log. Object removal is deferred, so several tests run one more frame
 * before they look for it.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class GameControllerTests
{
    /// <summary>
    /// Returns the harness before it is started, with fixture levels numbered from 1 to `count` in
    /// place of the real ones. Callers chain `Start` themselves, so a store or options passed in
    /// here are already in place when the hub reads them. The highest number is the last level:
    /// with `count` 2, level 2 has no successor.
    /// </summary>
    private static GameHarness WithLevels(int count, IPreferenceStore? prefs = null, GameOptions? options = null)
    {
        var g = new GameHarness(prefs: prefs, options: options, realLevels: false);
        for (int i = 1; i <= count; i++) g.AddFixtureLevel(i);
        return g;
    }

    [Fact]
    public void First_start_on_an_empty_store_loads_level_one_with_the_default_counts_stored()
    {
        var g = WithLevels(3).Start();
        Assert.Equal(1, g.Hub.GetCurrentLevel());
        Assert.Equal(1, g.Hub.HintCount);
        Assert.Equal(0, g.Hub.SkipCount);
        Assert.True(g.Hub.isMusicOn && g.Hub.isSoundOn && g.Hub.isVibrationOn);
        Assert.Equal(1, g.World.Prefs.GetInt("UserLastLevel"));
        // The fallback of -1 tells a count that was written from a key that is missing. For skips
        // it decides the test, since the stored default is 0 and a plain read of a missing key
        // could look the same.
        Assert.Equal(1, g.World.Prefs.GetInt("UserTotalHint", -1));
        Assert.Equal(0, g.World.Prefs.GetInt("UserTotalSkip", -1));
        Assert.Equal("Lvl.1", g.Hub.LevelBar.Text);
        Assert.Equal("1(Clone)", g.Level.Name);
        Assert.Equal(1, g.Events.Count("LEVEL_1_LOADED"));
        Assert.Equal(1, g.Events.Count("tok001"));
    }

    [Fact]
    public void Start_resumes_at_the_stored_level_and_counts()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserLastLevel", 2);
        prefs.SetInt("UserTotalHint", 5);
        prefs.SetInt("UserTotalSkip", 3);
        // A stored 0 means off, so `isMusicOn` must come up false although an empty store gives
        // true.
        prefs.SetInt("PlayerMusic", 0);
        var g = WithLevels(3, prefs).Start();
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        Assert.Equal(5, g.Hub.HintCount);
        Assert.Equal(3, g.Hub.SkipCount);
        Assert.False(g.Hub.isMusicOn);
        Assert.Equal("5", g.Hub.HintCounter.Text);
        Assert.Equal("3", g.Hub.SkipCounter.Text);
    }

    [Fact]
    public void Developer_overrides_take_effect_without_overwriting_the_stored_counts()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserTotalHint", 4);
        // The options win over the store while playing: 99 hints are shown although 4 are saved.
        // The saved 4 must survive, and because no skip count was stored, its key must still be
        // absent after the start.
        var g = WithLevels(3, prefs, new GameOptions { StartLevel = 3, Hints = 99, Skips = 7 }).Start();
        Assert.Equal(3, g.Hub.GetCurrentLevel());
        Assert.Equal(99, g.Hub.HintCount);
        Assert.Equal(7, g.Hub.SkipCount);
        Assert.Equal(4, prefs.GetInt("UserTotalHint"));
        Assert.False(prefs.HasKey("UserTotalSkip"));
    }

    [Fact]
    public void The_finish_sequence_stores_the_next_level_but_raises_the_field_only_on_the_next_load()
    {
        var g = WithLevels(3).Start();
        g.Hub.LevelFinished();
        Assert.True(g.Hub.succes.ActiveSelf);
        Assert.False(g.Hub.hintButton.Interactable);
        // Progress is saved at the moment of winning, so the store already says 2 while the hub's
        // own field still says 1. The field follows when `NextLevel` loads level 2, which is
        // checked at the end.
        Assert.Equal(2, g.World.Prefs.GetInt("UserLastLevel"));
        Assert.Equal(1, g.Hub.GetUserLastLevel());

        // The two waits bracket the passed event: none after 0.79 seconds, one after 0.81. A
        // change to the delay before the success panel shows up here.
        g.StepSeconds(0.79);
        Assert.Equal(0, g.PassedEvents(1));
        g.StepSeconds(0.02);
        Assert.Equal(1, g.PassedEvents(1));
        g.WaitForSuccessPanel();
        Assert.Equal("Good start.", g.Hub.SuccessPanel.GetComponentInChildren<TextLabel>()!.Text);
        Assert.True(g.Hub.BLUR.ActiveSelf);

        g.Hub.NextLevel();
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        Assert.Equal(2, g.Hub.GetUserLastLevel());
        Assert.False(g.Hub.succes.ActiveSelf);
    }

    [Fact]
    public void Winning_the_last_level_stores_nothing_and_next_logs_and_shows_the_promotion()
    {
        var prefs = new MemoryPreferenceStore();
        // Starting at level 2 of 2 makes the current level the last one, so there is no level 3 to
        // store or to load.
        prefs.SetInt("UserLastLevel", 2);
        var g = WithLevels(2, prefs).Start();
        g.Hub.LevelFinished();
        g.StepSeconds(1);
        Assert.Equal(2, prefs.GetInt("UserLastLevel"));
        g.Hub.NextLevel();
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        // The log text is Turkish for "no new level". `NextLevel` stays on level 2 and shows the
        // promotion panel instead.
        Assert.True(g.World.Log.Contains("Yeni bölüm yok"));
        Assert.True(g.Hub.PromotionPanel.ActiveSelf);
    }

    [Fact]
    public void Finishing_twice_runs_the_sequence_twice()
    {
        // The hub does not merge repeated calls. Each `LevelFinished` starts its own delayed
        // sequence, so one level yields two passed events.
        var g = WithLevels(3).Start();
        g.Hub.LevelFinished();
        g.Hub.LevelFinished();
        g.StepSeconds(1);
        Assert.Equal(2, g.PassedEvents(1));
    }

    [Fact]
    public void A_fail_shows_a_cross_and_restarts_half_a_second_later()
    {
        var g = WithLevels(3).Start();
        var first = g.Level;
        var target = g.Hub.CanvasRect.GameObject;
        g.Hub.NormalLevelFail(first);
        g.Step();
        Assert.NotNull(g.World.FindWithTag("Cross"));
        // With the frame before it, this wait ends just short of half a second, and the failed
        // level must still be the current one. The next 0.02 seconds cross the mark, and the extra
        // frame lets the deferred destruction of the old level finish.
        g.StepSeconds(0.49);
        Assert.Same(first, g.Level);
        g.StepSeconds(0.02);
        g.Step();
        Assert.NotSame(first, g.Level);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, g.Events.Count("LEVEL_1_RESTARTED"));
        _ = target;
    }

    [Fact]
    public void A_fail_is_dropped_when_the_player_moved_on_and_a_won_level_is_never_restarted()
    {
        var g = WithLevels(3).Start();
        // The restart is now pending for level 1. Loading level 2 before the half second is over
        // must cancel its effect; otherwise the player would see the new level restart, which the
        // event count would show.
        g.Hub.NormalLevelFail(g.Level);
        g.Hub.LoadLevel(2);
        g.StepSeconds(0.6);
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        Assert.Equal(0, g.Events.Count("LEVEL_2_RESTARTED"));

        // Here the level stays the same but is won while the restart is pending. The win takes
        // precedence: no restart event is sent and the success cover stays up after the delay has
        // run out.
        g.Hub.NormalLevelFail(g.Level);
        g.Hub.LevelFinished();
        g.StepSeconds(0.6);
        Assert.Equal(0, g.Events.Count("LEVEL_2_RESTARTED"));
        Assert.True(g.Hub.succes.ActiveSelf);
    }

    [Fact]
    public void Restart_kills_value_animations_without_completing_and_next_completes_them()
    {
        var g = WithLevels(3).Start();
        // The probe hangs under the level, so its animation belongs to what a restart or a load
        // clears away. At 5 seconds the animation is far from its end when the hub acts, so a
        // completed callback can only come from the hub forcing it.
        var probe = new GameObject(g.World, "probe", g.Level.Transform);
        bool completed = false;
        probe.Transform.ScaleTo(3f, 5f).OnComplete(() => completed = true);
        g.Hub.RestartLevel();
        g.Step();
        Assert.False(completed);
        Assert.False(g.World.Tweens.IsTweening(probe.Transform));
        Assert.NotEqual(3f, probe.Transform.LocalScale.X);
        // The first probe went with the restarted level, so a new one is put under the current
        // level. `completed` is still false from the first half, which lets the same flag serve
        // again.
        probe = new GameObject(g.World, "probe", g.Level.Transform);

        probe.Transform.ScaleTo(3f, 5f).OnComplete(() => completed = true);
        g.Hub.NextLevel();
        // No frame is run after `NextLevel`: the animation is completed inside the call, with the
        // callback run and the scale set to its end value of 3.
        Assert.True(completed);
        Assert.Equal(3f, probe.Transform.LocalScale.X);
    }

    [Fact]
    public void Every_load_destroys_the_objects_tagged_destroy_and_puts_the_new_level_first()
    {
        var g = WithLevels(3).Start();
        // The stray sits under the canvas and not under the level, so it would outlive the old
        // level if the load did not look for its tag.
        var stray = new GameObject(g.World, "stray", g.Hub.CanvasRect) { Tag = "DESTROY" };
        var old = g.Level;
        g.Hub.LoadLevel(2);
        // In this frame both levels exist; the new one is first under the host.
        Assert.Same(g.Hub.MID.Transform.GetChild(0).GameObject, g.Level);
        Assert.Equal("2(Clone)", g.Level.Name);
        // Destruction waits for the frame to run, so the old level is still alive right after the
        // load and gone after one step. Code that searches the host in between can meet both
        // levels.
        Assert.False(old.IsDestroyed);
        g.Step();
        Assert.True(old.IsDestroyed);
        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void A_missing_template_changes_nothing()
    {
        var g = WithLevels(2).Start();
        // Winning first opens the success cover, and the tagged stray is added after it. Both
        // would be cleared by a normal load, so they reveal a load that starts tidying up before
        // it knows that the template exists.
        g.Hub.LevelFinished();
        g.Step();
        var stray = new GameObject(g.World, "stray", g.Hub.CanvasRect) { Tag = "DESTROY" };
        g.Hub.LoadLevel(9);
        g.Step();
        Assert.True(g.Hub.succes.ActiveSelf);
        Assert.False(stray.IsDestroyed);
        Assert.Equal(1, g.Hub.GetCurrentLevel());
        Assert.True(g.World.Log.Contains("There is no level + 9"));
    }

    [Fact]
    public void Tick_and_cross_marks_grow_and_a_new_cross_replaces_the_old()
    {
        var g = WithLevels(3).Start();
        var target = new GameObject(g.World, "target", g.Level.Transform);
        target.Transform.SizeDelta = new Vector2(300, 180);
        g.Hub.ShowCorrectionAlert(target, true);
        var tick = GameHarness.FindBelow(target.Transform, "Tick(Clone)")!;
        // The mark is a square whose side equals the target's height, 180, which is also the
        // shorter side of this 300 by 180 target.
        Assert.Equal(new Vector2(180, 180), tick.Transform.SizeDelta);
        g.StepSeconds(0.6);
        g.Step();
        Assert.Equal(1f, tick.Transform.LocalScale.X, 4);

        g.Hub.ShowCorrectionAlert(target, false);
        var cross = GameHarness.FindBelow(target.Transform, "Cross(Clone)")!;
        g.StepSeconds(0.6);
        Assert.True(cross.Transform.LocalScale.X > 0.95f);
        // A second cross on the same target removes the first, so exactly one object tagged
        // `Cross` remains after the frame.
        g.Hub.ShowCorrectionAlert(target, false);
        g.Step();
        Assert.True(cross.IsDestroyed);
        Assert.Single(g.World.FindAllWithTag("Cross"));

        var second = g.World.FindWithTag("Cross")!;
        // The cross is still there after about 1.2 seconds and gone after about 2.45, so its
        // lifetime ends between the two. The tick, which is older, has no such limit and must
        // remain.
        g.StepSeconds(1.2);
        Assert.False(second.IsDestroyed);
        g.StepSeconds(1.25);
        Assert.True(second.IsDestroyed);
        Assert.False(tick.IsDestroyed);
    }

    /// <summary>
    /// The object is 100 by 40 and the area 100 by 60, both placed by their centres. They touch
    /// when the centres are 50 + 50 = 100 apart across or 20 + 30 = 50 apart upwards, so 99.9 and
    /// 49.9 still overlap while 100 and 50 do not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(100, 0, false)]  // edges touch: not inside
    [InlineData(99.9f, 0, true)]
    [InlineData(0, 50, false)]
    [InlineData(0, 49.9f, true)]
    public void Objects_are_in_an_area_only_when_they_overlap_strictly(float dx, float dy, bool expected)
    {
        var g = WithLevels(1).Start();
        var a = new GameObject(g.World, "a");
        a.Transform.SizeDelta = new Vector2(100, 40);
        a.Transform.Position = new Vector3(500 + dx, 500 + dy, 0);
        var area = new GameObject(g.World, "area");
        area.Transform.SizeDelta = new Vector2(100, 60);
        area.Transform.Position = new Vector3(500, 500, 0);
        Assert.Equal(expected, g.Hub.IsObjectInTheArea(a, area));
    }

    /// <summary>
    /// The screen is 1080 by 1920. An x of 0 counts as on the screen, while 1080 across and 1920 up
    /// are already outside. The object gets no size here, as the position alone decides.
    /// </summary>
    [Theory]
    [InlineData(1080, 500, true)]
    [InlineData(0, 500, false)]
    [InlineData(-0.1f, 500, true)]
    [InlineData(1079.9f, 1919.9f, false)]
    [InlineData(500, 1920, true)]
    public void Out_of_screen_is_judged_on_the_world_position(float x, float y, bool expected)
    {
        var g = WithLevels(1).Start();
        var a = new GameObject(g.World, "a");
        a.Transform.Position = new Vector3(x, y, 0);
        Assert.Equal(expected, g.Hub.IsObjectOutOfScreen(a));
    }

    [Fact]
    public void Level_233_disables_hint_and_skip_and_any_other_load_enables_them()
    {
        // Only levels 232 to 234 exist, so the harness is built by hand instead of through
        // `WithLevels`. The stored level is written after construction but before `Start`, which
        // is early enough for the hub to open on 233.
        var g = new GameHarness(realLevels: false);
        g.AddFixtureLevel(232);
        g.AddFixtureLevel(233);
        g.AddFixtureLevel(234);
        var prefs = g.World.Prefs;
        prefs.SetInt("UserLastLevel", 233);
        g.Start();
        Assert.False(g.Hub.hintButton.Interactable);
        Assert.False(g.Hub.skipButton.Interactable);
        g.Hub.LoadLevel(234);
        Assert.True(g.Hub.hintButton.Interactable);
        Assert.True(g.Hub.skipButton.Interactable);
    }

    [Fact]
    public void The_level_passed_cover_takes_the_pointer_so_a_won_level_gets_no_input()
    {
        var g = new GameHarness(realLevels: false);
        g.AddFixtureLevel(1, root =>
        {
            // The listener receives the counter as an argument and captures nothing. The level
            // being played is a copy of this template, and the test reads the counter on that
            // copy, so a press there must reach the copy's own counter.
            var counter = root.AddComponent<ClickCounter>();
            var b = UiKit.Button(root.Transform, "Win", Vector2.Zero, new Vector2(300, 300), UiStyle.Accent);
            b.OnClick.Add(counter, static c => c.Count++);
        });
        g.Start();
        var clicks = g.Level.GetComponent<ClickCounter>()!;
        // This first tap proves that the button can be reached. Without it, the unchanged count
        // after the win could just as well come from a button that never worked.
        g.Pointer.Tap(g.FindInLevel("Win"));
        Assert.Equal(1, clicks.Count);
        g.Hub.LevelFinished();
        g.Step();
        g.Pointer.Tap(g.FindInLevel("Win"));
        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void A_second_hub_removes_its_own_object_and_does_nothing_else()
    {
        var g = WithLevels(3).Start();
        var first = g.Hub;
        var level = g.Level;
        int loads = g.Events.Count("LEVEL_1_LOADED");
        // Copying the hub's object brings a second controller to life beside the first. After one
        // frame the copy must be gone, with `Instance`, the current level and the number of load
        // events as they were.
        var copy = g.World.Instantiate(first.GameObject);
        g.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, GameController.Instance);
        Assert.Same(level, g.Level);
        Assert.Equal(loads, g.Events.Count("LEVEL_1_LOADED"));
    }

    private sealed class ClickCounter : Behaviour
    {
        public int Count;
    }
}
