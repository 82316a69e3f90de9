/*
 * Plays level 156, in which the right finger has to be tapped in six groups one after another.
 * FirstFive answers the first five, and the sixth is right only after a wait, when the finger that
 * was "Right" has become "Left". A wrong tap leads to a cross and then a reload, and the tests
 * measure these delays in game time.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level156Tests
{
    /// <summary>
    /// Entry i is the answer for the group numbered i + 1, so "Index" belongs to Group1 and "Thumb"
    /// to Group5. The sixth group is left out because its answer depends on time.
    /// </summary>
    private static readonly string[] Answers = ["Index", "Victory", "Horns", "Call", "Thumb"];

    /// <summary>
    /// Looks below one group because finger names recur in several of them, so a search of the
    /// whole level could return the wrong hand. A missing finger throws with its group and name.
    /// </summary>
    private static GameObject InGroup(GameHarness g, int group, string finger) =>
        GameHarness.FindBelow(g.FindInLevel("Group" + group).Transform, finger)
        ?? throw new InvalidOperationException($"Group {group} has no {finger}.");

    private static void FirstFive(GameHarness g)
    {
        for (int i = 0; i < 5; i++)
        {
            // The pause before each tap lets the previous answer take effect and the next group
            // come up.
            g.StepSeconds(0.3);
            g.Pointer.Tap(InGroup(g, i + 1, Answers[i]));
        }
        g.StepSeconds(0.3);
    }

    internal static void PlayWin(GameHarness g)
    {
        FirstFive(g);
        g.StepSeconds(Level156.LastFingerWait + 0.1);
        g.Pointer.Tap(InGroup(g, 6, "Left"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300, "the last group to go and the level to finish");
    }

    [Fact]
    public void Win_five_right_fingers_then_the_last_one_once_it_points_left_finishes_once()
    {
        var g = Open(156);
        Assert.True(g.FindInLevel("ObjectsOrder").ActiveSelf);
        FirstFive(g);
        Assert.False(g.FindInLevel("ObjectsOrder").ActiveSelf);
        // The same object is kept throughout: its name changes from "Right" to "Left" once
        // LastFingerWait has passed.
        var last = g.Level.GetComponent<Level156>()!.lastFinger;
        Assert.Equal("Right", last.Name);
        g.StepSeconds(Level156.LastFingerWait + 0.1);
        Assert.Equal("Left", last.Name);
        Assert.Equal(1, last.Transform.LocalScale.X);
        g.Pointer.Tap(last);
        // The second tap on the last finger must not finish the level twice, as the counts below
        // confirm.
        g.Pointer.Tap(last);
        g.StepSeconds(0.3);
        Assert.True(RealLevels.Finishing(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, g.PassedEvents(156));
        Assert.Equal(0, Restarts(g, 156));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Lose_a_wrong_finger_crosses_after_a_quarter_second_and_restarts_after_half_a_second(int step)
    {
        var g = Open(156);
        var level = g.Level;
        for (int i = 0; i < step - 1; i++)
        {
            g.StepSeconds(0.3);
            g.Pointer.Tap(InGroup(g, i + 1, Answers[i]));
        }
        g.StepSeconds(0.3);
        // Takes the first listed finger that is not the answer and exists in this group. For step
        // 3 the answer is "Horns", so "Thumb" is tried first, then "Call".
        var wrong = Array.Find(["Thumb", "Horns", "Call", "Victory", "Index"], f =>
            f != Answers[step - 1] && GameHarness.FindBelow(g.FindInLevel("Group" + step).Transform, f) != null)!;
        g.Pointer.Tap(InGroup(g, step, wrong));
        // Time after the wrong tap adds up to 0.2 seconds with no cross, 0.3 with one, and 0.55
        // with a new level loaded.
        g.StepSeconds(0.2);
        Assert.Equal(0, Crosses(g.FindInLevel("TickArea")));
        g.StepSeconds(0.1);
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        g.StepSeconds(0.25);
        Assert.NotSame(level, g.Level);
        Assert.True(g.FindInLevel("ObjectsOrder").ActiveSelf);
        Assert.Equal(1, Restarts(g, 156));
    }

    [Fact]
    public void Mend_the_last_finger_before_the_wait_is_judged_by_its_first_name_a_miss_and_nothing_after_it_counts()
    {
        var g = Open(156);
        FirstFive(g);
        // Tapped before the wait is over, the finger still bears its first name and counts as a
        // miss. The later tap, when the wait has passed, must not turn that into a win.
        g.Pointer.Tap(InGroup(g, 6, "Right"));
        g.StepSeconds(Level156.LastFingerWait);
        g.Pointer.Tap(g.Level.GetComponent<Level156>()!.lastFinger);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(1, Restarts(g, 156));
        Assert.Equal(0, g.PassedEvents(156));
    }
}
