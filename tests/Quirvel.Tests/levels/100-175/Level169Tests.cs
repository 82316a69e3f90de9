/*
 * Plays level 169, where a boy runs along a road after JumpButton is tapped and a swipe on a
 * handle over him sets his direction. Running ahead ends at a wall and a restart, while a swipe to
 * the left sends him to the exit behind him and wins. The tests read the direction from the sign
 * of the script's roadSpeed, which is positive at the start. They also check the swipe limit, the
 * handle's return and that the two exit signs agree.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level169Tests
{
    private static Level169 Script(GameHarness g) => g.Level.GetComponent<Level169>()!;

    /// <summary>
    /// Swipes drag this handle and not the boy, so it must be put back on him after each one.
    /// </summary>
    private static GameObject Handle(GameHarness g) => g.FindInLevel("BoySwipeArea");

    private static void Swipe(GameHarness g, float dx) => DragBy(g, Handle(g), new Vector2(dx, 0));

    internal static void PlayWin(GameHarness g)
    {
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        // The swipe has to follow the start, because an earlier one moves nothing but the handle.
        Swipe(g, -300);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 3000, "the boy to run back to the exit behind him");
    }

    [Fact]
    public void Win_swiped_left_after_the_start_the_boy_runs_back_to_the_exit_behind_him_once()
    {
        var g = Open(169);
        PlayWin(g);
        Assert.True(Script(g).roadSpeed < 0);
        Assert.False(Handle(g).GetComponent<DraggableObject>()!.isDraggable);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, g.PassedEvents(169));
        Assert.Equal(0, Restarts(g, 169));
    }

    [Fact]
    public void Lose_running_on_to_the_exit_ahead_the_boy_hits_the_wall_and_the_level_restarts()
    {
        var g = Open(169);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        // The loss shows as a cross in FailArea, while a win puts its tick in TickArea.
        g.Host.RunUntil(() => Crosses(g.FindInLevel("FailArea")) > 0, 3000, "the boy to hit the wall");
        g.StepSeconds(0.6);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 169));
    }

    /// <summary>
    /// The limit itself is excluded: 150 to the left leaves him running on, and 160 turns him.
    /// </summary>
    [Theory]
    [InlineData(-150, false)]
    [InlineData(-160, true)]
    public void A_swipe_turns_the_boy_only_beyond_150_and_the_handle_always_comes_back(float dx, bool turns)
    {
        var g = Open(169);
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        Swipe(g, dx);
        Assert.Equal(turns, Script(g).roadSpeed < 0);
        Assert.Equal(Script(g).boyRect.LocalPosition, Handle(g).Transform.LocalPosition);
    }

    [Fact]
    public void A_swipe_before_the_start_only_puts_the_handle_back_and_two_swipes_left_keep_him_running_left()
    {
        var g = Open(169);
        Swipe(g, -300);
        Assert.False(Script(g).isGameStarted);
        Assert.True(Script(g).roadSpeed > 0);
        Assert.Equal(Script(g).boyRect.LocalPosition, Handle(g).Transform.LocalPosition);

        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        Swipe(g, -300);
        Swipe(g, -300);
        // A second swipe left must keep the speed at minus RoadSpeed: the swipe sets the direction
        // and does not flip it.
        Assert.Equal(-Level169Template.RoadSpeed, Script(g).roadSpeed);
        Swipe(g, 300);
        Assert.Equal(Level169Template.RoadSpeed, Script(g).roadSpeed);
    }

    [Fact]
    public void Both_exit_signs_always_read_alike()
    {
        var g = Open(169);
        Assert.Equal(Script(g).rightExitText.Text, Script(g).leftExitText.Text);
        // Just the right sign is changed, so the left one can match after a step only if the level
        // keeps copying the text across.
        Script(g).rightExitText.Text = "FINISH";
        g.Step();
        Assert.Equal("FINISH", Script(g).leftExitText.Text);
    }
}
