/*
 * Taps JumpButton on level 110 and follows the kangaroo's height up to Target1 and back to the
 * ground, with the button disabled in between. The waits are built from KangarooJump.JumpSeconds,
 * so they follow a change of that constant. SpreadOn and PinchOn make the two opposite two-finger
 * gestures around an object's centre.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The kangaroo jump, played on level 110.</summary>
public class KangarooJumpTests
{
    internal static void SpreadOn(GameHarness g, GameObject what) => Pinch(g, GameHarness.Center(what), 60, 260);

    internal static void PinchOn(GameHarness g, GameObject what) => Pinch(g, GameHarness.Center(what), 260, 40);

    [Fact]
    public void A_normal_jump_rises_short_of_the_roof_in_seven_tenths_falls_back_by_a_second_and_a_half_and_locks_the_button_meanwhile()
    {
        var g = Open(110);
        var kangaroo = g.FindInLevel("Kangaroo").Transform;
        float ground = kangaroo.Position.Y;
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        Assert.False(g.FindInLevel("JumpButton").GetComponent<Button>()!.Enabled);
        g.StepSeconds(KangarooJump.JumpSeconds);
        // Heights are compared to the whole unit at the top and to one decimal on the ground.
        Assert.Equal(g.FindInLevel("Target1").Transform.Position.Y, kangaroo.Position.Y, 0);
        Assert.True(kangaroo.Position.Y < g.FindInLevel("Building").Transform.WorldRect.YMax);
        // The fall gets the same time as the rise plus 0.05 s of slack, so the landing and the
        // unlocking are over when they are checked.
        g.StepSeconds(KangarooJump.JumpSeconds + 0.05);
        Assert.Equal(ground, kangaroo.Position.Y, 1);
        Assert.True(g.FindInLevel("JumpButton").GetComponent<Button>()!.Enabled);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
    }
}
