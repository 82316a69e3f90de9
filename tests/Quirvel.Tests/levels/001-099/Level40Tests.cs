/*
 * Runs level 40, where the player wins by leaving a bomb alone: it counts down from thirty
 * seconds, falls silent, and a second later the level is won. PlayWin therefore touches nothing
 * and only waits, with a step limit two seconds longer than the count. Dropping an item on the
 * ticking bomb restarts the level, and tapping the bomb winds it back to the start. The tests read
 * progress from the counter's text and from whether the bomb's sound is playing.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level40Tests
{
    private static string Counter(GameHarness g) => g.FindInLevel("Counter").GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// The sound doubles as a state signal: its stopping marks the moment from which the last
    /// second before the win is measured.
    /// </summary>
    private static AudioSource Ticking(GameHarness g) => g.FindInLevel("Bomb").GetComponent<AudioSource>()!;

    /// <summary>Hands off: the bomb runs down by itself.</summary>
    internal static void PlayWin(GameHarness g) =>
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, (int)((Level40Template.Count + 2) * 300), "the bomb to run down");

    [Fact]
    public void Win_left_alone_the_bomb_counts_thirty_seconds_down_stops_ticking_and_a_second_later_the_level_is_won()
    {
        var g = Open(40);
        Assert.Equal("0:30", Counter(g));
        Assert.True(Ticking(g).IsPlaying);
        // With 8.5 seconds left the counter shows 0:09, so part seconds are rounded up.
        g.StepSeconds(21.5);
        Assert.Equal("0:09", Counter(g));
        g.Host.RunUntil(() => Counter(g) == "0:00", 3600, "the counter to reach 0:00");
        // 0:00 shows for the last second, then the bomb goes quiet.
        Assert.True(Ticking(g).IsPlaying);
        // The limit of 320 steps is a little over a second, so the test fails if the bomb ticks on
        // much longer at 0:00.
        g.Host.RunUntil(() => !Ticking(g).IsPlaying, 320, "the ticking to stop");
        Assert.Equal("0:00", Counter(g));
        // The two waits enclose the one-second delay: no win after 0.9 seconds, a win by 1.05.
        g.StepSeconds(0.9);
        Assert.False(g.Hub.succes.ActiveSelf);
        g.StepSeconds(0.15);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(40));
    }

    [Fact]
    public void After_0_00_the_win_comes_a_second_of_real_time_later_even_when_game_time_runs_slow()
    {
        var g = Open(40);
        g.Host.RunUntil(() => !Ticking(g).IsPlaying, 10000, "the bomb to go quiet");
        // Slowed only once the bomb is quiet, so the countdown itself runs at normal speed. In
        // scaled time the last second would take four times as long.
        g.World.Time.TimeScale = 0.25f;
        // 290 steps end just short of a real second and 20 more just past it. A delay that
        // followed the game's time scale would not be over by then.
        g.Host.Step(290);
        Assert.False(g.Hub.succes.ActiveSelf);
        g.Host.Step(20);
        Assert.True(g.Hub.succes.ActiveSelf);
        g.World.Time.TimeScale = 1;
    }

    [Theory]
    [InlineData("Scissors")]
    [InlineData("Hammer")]
    public void Lose_an_item_dropped_on_the_bomb_locks_every_item_crosses_it_and_restarts_once_half_a_second_later(string item)
    {
        var g = Open(40);
        var level = g.Level;
        var dropped = g.FindInLevel(item);
        DragOnto(g, dropped, g.FindInLevel("Bomb"));
        Assert.Equal(1, Crosses(dropped));
        // The lock covers the children of Draggables, not just the item dropped, so the next drag
        // cannot set off a second loss.
        Assert.All(g.FindInLevel("Draggables").Transform.Children, c => Assert.False(c.GameObject.GetComponent<DraggableObject>()!.isDraggable));

        // A second drop in the wait adds nothing.
        DragOnto(g, g.FindInLevel("Water"), g.FindInLevel("Bomb"));
        // No cross on the water shows that the second drop was ignored, and the restart count at
        // the end confirms it.
        Assert.Equal(0, Crosses(g.FindInLevel("Water")));
        g.Host.RunUntil(() => g.Level != level, 300, "the restart");
        // One more step lets the new level run a frame before its counter is read.
        g.Step();
        Assert.Equal("0:30", Counter(g));
        WaitPastFinish(g);
        Assert.Equal(1, Restarts(g, 40));
    }

    [Fact]
    public void An_item_dropped_beside_the_bomb_is_harmless()
    {
        var g = Open(40);
        var level = g.Level;
        // Moves the water 180 units up, away from the bomb, so the drop touches nothing that could
        // restart the level.
        DragBy(g, g.FindInLevel("Water"), new System.Numerics.Vector2(0, 180));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 40));
    }

    [Fact]
    public void Mended_an_item_dropped_on_the_silent_bomb_after_0_00_neither_crosses_nor_restarts()
    {
        var g = Open(40);
        var level = g.Level;
        // The limit of 10000 steps leaves room for the whole countdown; the drop has to fall in
        // the second between silence and win.
        g.Host.RunUntil(() => !Ticking(g).IsPlaying, 10000, "the bomb to go quiet");
        var item = g.FindInLevel("Extinguisher");
        DragOnto(g, item, g.FindInLevel("Bomb"));
        Assert.Equal(0, Crosses(item));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        // The same level object and a restart count of 0 show that the late drop did not cancel
        // the win.
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 40));
        Assert.Equal(1, g.PassedEvents(40));
    }

    [Fact]
    public void A_tap_on_the_bomb_winds_it_back_to_thirty_seconds()
    {
        var g = Open(40);
        g.StepSeconds(10);
        Assert.Equal("0:20", Counter(g));
        g.Pointer.Tap(g.FindInLevel("Bomb"));
        Assert.Equal("0:30", Counter(g));
        // A further second must bring 0:29, which shows that the tap restarts the countdown and
        // does not stop it.
        g.StepSeconds(1);
        Assert.Equal("0:29", Counter(g));
    }

    [Fact]
    public void The_ticking_follows_the_sound_setting_every_frame()
    {
        var g = Open(40);
        g.Hub.isSoundOn = false;
        // The setting is applied during a step, so one must pass before the sound is read. It is
        // paused, not stopped, and plays again one step after the setting returns.
        g.Step();
        Assert.True(Ticking(g).IsPaused);
        g.Hub.isSoundOn = true;
        g.Step();
        Assert.True(Ticking(g).IsPlaying);
    }
}
