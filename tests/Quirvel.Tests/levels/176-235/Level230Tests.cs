/*
 * Plays level 230, where four files go into the bin, then the bin is dragged off a side of the
 * screen, and last the computer. Each stage unlocks the next, so DeleteFiles must run before the
 * bin is moved, and the bin must be gone before the computer is. ToEdge does the dragging for
 * both, and the waits after it cover the time an object takes to leave.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level230Tests
{
    private static void DeleteFiles(GameHarness g, int count = 4)
    {
        // Files are named from 1, so a count of 3 drops File1 to File3 and leaves File4 for the
        // test to handle.
        for (int i = 1; i <= count; i++)
        {
            DragOnto(g, g.FindInLevel("File" + i), g.FindInLevel("Bin"));
            g.StepSeconds(0.4);
        }
    }

    /// <summary>Drags a thing to the middle of one edge strip of the screen.</summary>
    private static void ToEdge(GameHarness g, string name, bool left)
    {
        var edge = g.FindInLevel(left ? "LeftOut" : "RightOut");
        var item = g.FindInLevel(name);
        // Takes only X from the edge strip and keeps the item's own Y, so the drag is purely
        // sideways.
        DragTo(g, item, new Vector2(GameHarness.Center(edge).X, GameHarness.Center(item).Y));
    }

    internal static void PlayWin(GameHarness g)
    {
        DeleteFiles(g);
        ToEdge(g, "Bin", left: false);
        g.StepSeconds(1.1);
        ToEdge(g, "PC", left: true);
        g.StepSeconds(1.1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Win_files_in_the_bin_then_the_bin_and_the_computer_off_either_edge_and_the_tick_comes_once_it_has_gone(bool left)
    {
        var g = Open(230);
        DeleteFiles(g);
        ToEdge(g, "Bin", left);
        g.StepSeconds(1.1);
        Assert.False(GameHarness.FindBelow(g.Level.Transform, "Bin")!.ActiveSelf);
        ToEdge(g, "PC", !left);
        // The computer needs about a second to leave: at 0.9 s the level must not be finishing,
        // and at 1.1 s it is gone and ticked.
        g.StepSeconds(0.9);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.2);
        Assert.False(GameHarness.FindBelow(g.Level.Transform, "PC")!.ActiveSelf);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(230));
    }

    [Fact]
    public void The_bin_moves_only_after_the_fourth_file_and_the_computer_only_after_the_bin_has_gone()
    {
        var g = Open(230);
        DeleteFiles(g, 3);
        var bin = g.FindInLevel("Bin");
        var at = GameHarness.Center(bin);
        ToEdge(g, "Bin", left: false);
        // Exact equality, because a locked bin must not move at all, not even by a small drag
        // offset.
        Assert.Equal(at, GameHarness.Center(bin));
        var pcAt = GameHarness.Center(g.FindInLevel("PC"));
        ToEdge(g, "PC", left: true);
        Assert.Equal(pcAt, GameHarness.Center(g.FindInLevel("PC")));

        DragOnto(g, g.FindInLevel("File4"), bin);
        g.StepSeconds(0.4);
        ToEdge(g, "Bin", left: false);
        g.StepSeconds(1.1);
        PlayPc(g);
        Assert.True(RealLevels.Finishing(g));
    }

    private static void PlayPc(GameHarness g)
    {
        // The same side the bin left by, whereas the win theory uses opposite sides; either is
        // accepted.
        ToEdge(g, "PC", left: false);
        g.StepSeconds(1.1);
    }

    [Fact]
    public void A_file_put_down_beside_the_bin_stays_where_it_is()
    {
        var g = Open(230);
        var file = g.FindInLevel("File1");
        DragBy(g, file, new Vector2(0, -150));
        // Read after the drop, so the test shows the file resting where it was released, with no
        // slide back and no deletion.
        var at = GameHarness.Center(file);
        g.StepSeconds(0.5);
        Assert.True(file.ActiveSelf);
        Assert.Equal(at, GameHarness.Center(file));
    }
}
