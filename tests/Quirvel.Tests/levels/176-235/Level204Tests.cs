/*
 * Checks level 204, where rubbing the bottom of a sack tears it, its three things fall to their
 * places and the thief runs off. Rub strokes the patch from left to right; PlayWin uses the
 * default three strokes and runs on until the level is finishing. Taps must not count as rubbing.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level204Tests
{
    /// <summary>A finger rubs across the sack's bottom, once per stroke.</summary>
    private static void Rub(GameHarness g, int strokes = 3)
    {
        var patch = GameHarness.Center(g.FindInLevel("TearArea"));
        for (int i = 0; i < strokes; i++)
        {
            g.Pointer.Swipe(patch - new Vector2(150, 0), patch + new Vector2(150, 0), moves: 6);
            g.Step(3);
        }
    }

    internal static void PlayWin(GameHarness g)
    {
        Rub(g);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the thief to run off");
    }

    [Fact]
    public void Win_the_rubbed_out_sack_spills_each_thing_onto_its_place_the_thief_runs_and_the_tick_comes_a_second_and_a_half_later()
    {
        var g = Open(204);
        // Two strokes leave Item0 hidden and the third brings it out, so three is the least that
        // works here.
        Rub(g, 2);
        Assert.False(g.FindInLevel("Item0").ActiveSelf);
        Rub(g, 1);
        Assert.True(g.FindInLevel("Item0").ActiveSelf);
        Assert.Equal("emoji/runner", g.FindInLevel("Thief").GetComponent<Image>()!.Sprite!.Name);
        g.StepSeconds(1.05);
        for (int i = 0; i < 3; i++)
            Assert.Equal(g.FindInLevel("Place" + i).Transform.Position, g.FindInLevel("Item" + i).Transform.Position);
        Assert.True(g.FindInLevel("Thief").Transform.WorldRect.XMax <= 0);
        Assert.Equal("emoji/smile", g.FindInLevel("Kid").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        // The first 1.05 seconds take in the falls and the run; 0.5 more make 1.55, just past the
        // tick at 1.5.
        g.StepSeconds(0.5);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(204));
    }

    [Fact]
    public void Taps_on_the_sack_rub_nothing_away()
    {
        var g = Open(204);
        // Five taps outnumber the strokes that tear the sack, and the two seconds after them
        // outlast the 1.5 to a tick.
        for (int i = 0; i < 5; i++) g.Pointer.Tap(g.FindInLevel("TearArea"));
        g.StepSeconds(2);
        Assert.False(g.FindInLevel("Item0").ActiveSelf);
        Assert.False(RealLevels.Finishing(g));
    }
}
