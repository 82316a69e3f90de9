/*
 * Tests level 110, where a trampoline is stretched with two fingers so that the kangaroo's next
 * jump clears the building. PlayWin spreads the trampoline, waits for it to grow, presses the jump
 * button and runs until the landing puts a tick on the kangaroo.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level110Tests
{
    internal static void PlayWin(GameHarness g)
    {
        KangarooJumpTests.SpreadOn(g, g.FindInLevel("Touch"));
        g.StepSeconds(0.6);
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        var kangaroo = g.FindInLevel("Kangaroo");
        g.Host.RunUntil(() => Ticks(kangaroo) > 0, 600, "the big jump to land");
    }

    [Fact]
    public void Win_the_trampoline_spread_to_twice_its_size_sends_the_kangaroo_over_the_roof_and_one_landing_wins()
    {
        var g = Open(110);
        KangarooJumpTests.SpreadOn(g, g.FindInLevel("Touch"));
        // The trampoline needs this time to reach its full size, and the jump is pressed only
        // after that.
        g.StepSeconds(0.6);
        Assert.Equal(2, g.FindInLevel("Tramp").Transform.LocalScale.X, 3);
        var kangaroo = g.FindInLevel("Kangaroo");
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        // Free to press again while it flies; only the first landing wins.
        Assert.True(g.FindInLevel("JumpButton").GetComponent<Button>()!.Enabled);
        g.StepSeconds(KangarooJump.JumpSeconds);
        // The kangaroo's lowest edge is compared with the building's highest, so the whole figure
        // must be above the roof at this moment.
        Assert.True(kangaroo.Transform.WorldRect.YMin > g.FindInLevel("Building").Transform.WorldRect.YMax);
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        // Long enough for the landing, so a second tick caused by the extra press would show up in
        // the count.
        g.StepSeconds(2);
        Assert.Equal(1, Ticks(kangaroo));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(110));
    }
}
