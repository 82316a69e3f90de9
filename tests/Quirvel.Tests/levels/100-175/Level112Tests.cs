/*
 * Tests level 112, which is won by dragging the man onto the cloud. He snaps to the cloud's
 * position and his look changes by enabling one image and disabling the other. A drop elsewhere
 * changes neither his face nor the state of the level.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level112Tests
{
    internal static void PlayWin(GameHarness g) => DragOnto(g, g.FindInLevel("Man"), g.FindInLevel("Cloud"));

    [Fact]
    public void Win_the_man_carried_onto_the_cloud_sits_on_it_happy_and_the_level_finishes_once()
    {
        var g = Open(112);
        var man = g.FindInLevel("Man");
        PlayWin(g);
        Assert.Equal(g.FindInLevel("Cloud").Transform.Position, man.Transform.Position);
        Assert.True(g.FindInLevel("HappyMan").GetComponent<Image>()!.Enabled);
        Assert.False(g.FindInLevel("NormalMan").GetComponent<Image>()!.Enabled);
        Assert.Equal(1, Ticks(man));
        // Repeating the winning drag after the finish must leave him in place and must not count a
        // second pass.
        PlayWin(g);
        Assert.Equal(g.FindInLevel("Cloud").Transform.Position, man.Transform.Position);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(112));
    }

    [Fact]
    public void The_man_let_go_off_the_cloud_stays_there_glum()
    {
        var g = Open(112);
        var man = g.FindInLevel("Man");
        DragBy(g, man, new System.Numerics.Vector2(300, 0));
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.True(g.FindInLevel("NormalMan").GetComponent<Image>()!.Enabled);
    }
}
