/*
 * Plays level 165, where a shake replaces the whole robot with pieces and its loose right arm,
 * dropped on the other robot's shoulder, repairs that one. PlayWin runs the shake and the drag in
 * that order, and the tests check the objects switched on and off and that a misplaced arm does
 * nothing.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level165Tests
{
    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.Shake();
        // A few frames for the shake to be noticed and the pieces to appear before the arm is
        // dragged.
        g.Step(5);
        DragOnto(g, g.FindInLevel("LooseRightArm"), g.FindInLevel("Shoulder"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the robot to be repaired");
    }

    [Fact]
    public void Win_a_shake_breaks_the_whole_robot_and_its_right_arm_repairs_the_other_once()
    {
        var g = Open(165);
        Assert.True(g.FindInLevel("WholeRobot").ActiveSelf);
        Assert.False(g.FindInLevel("Pieces").ActiveSelf);
        PlayWin(g);
        Assert.False(g.FindInLevel("WholeRobot").ActiveSelf);
        Assert.True(g.FindInLevel("RepairedArm").ActiveSelf);
        Assert.False(g.FindInLevel("LooseRightArm").ActiveSelf);
        // The level is already finishing, so this shake must not lead to another tick or passed
        // event.
        g.Host.Device.Shake();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("BrokenRobot")));
        Assert.Equal(1, g.PassedEvents(165));
    }

    [Fact]
    public void Lose_there_is_none_the_arm_dropped_beside_the_shoulder_repairs_nothing()
    {
        var g = Open(165);
        g.Host.Device.Shake();
        g.Step(5);
        DragBy(g, g.FindInLevel("LooseRightArm"), new System.Numerics.Vector2(-100, 0));
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Restarts(g, 165));
    }
}
