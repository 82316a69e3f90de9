/*
 * Taps cells of level 90 and checks both what is seen, faces and active cells, and the grid's own
 * lists and click count. Two taps put two faces up and switch ClickLock on; half a second later
 * the pair is judged, and the cells either leave or turn face down. Tests therefore look just
 * before and just after that half second.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The pairs game, played on level 90's grid: pizza 1 and 9, cake 2 and 7, apple 3 and 6, banana 4 and 8.</summary>
public class MemoryMatchGridTests
{
    private static GameObject Cell(GameHarness g, int n) => g.FindInLevel("Cell" + n);

    /// <summary>
    /// A face is up when its own object is active, which is separate from the cell being active; a
    /// matched cell is switched off as a whole.
    /// </summary>
    private static bool FaceUp(GameHarness g, int n) => MemoryMatchCards.FaceOf(Cell(g, n)).GameObject.ActiveSelf;

    private static MemoryMatchGrid Grid(GameHarness g) => g.FindInLevel("Grid").GetComponent<Level90_MatchGame>()!;

    [Fact]
    public void Two_equal_pictures_leave_the_grid_together_half_a_second_later()
    {
        var g = Open(90);
        g.Pointer.Tap(Cell(g, 1));
        g.Pointer.Tap(Cell(g, 9));
        Assert.True(FaceUp(g, 1) && FaceUp(g, 9));
        Assert.True(g.FindInLevel("ClickLock").ActiveSelf);

        // 0.45 s is just short of the judgement and the further 0.1 s just past it, so the pair
        // must go between the two looks.
        g.StepSeconds(0.45);
        Assert.True(Cell(g, 1).ActiveSelf && Cell(g, 9).ActiveSelf);
        g.StepSeconds(0.1);
        Assert.False(Cell(g, 1).ActiveSelf);
        Assert.False(Cell(g, 9).ActiveSelf);
        // Nine cells less the matched two leaves seven.
        Assert.Equal(7, Grid(g).allCells.Count);
        Assert.False(g.FindInLevel("ClickLock").ActiveSelf);
    }

    [Fact]
    public void Two_different_pictures_turn_face_down_again_and_stay_in_play()
    {
        var g = Open(90);
        g.Pointer.Tap(Cell(g, 1));
        g.Pointer.Tap(Cell(g, 2));
        g.StepSeconds(0.45);
        Assert.True(FaceUp(g, 1) && FaceUp(g, 2));
        g.StepSeconds(0.1);
        Assert.False(FaceUp(g, 1) || FaceUp(g, 2));
        Assert.True(Cell(g, 1).FindBack().ActiveSelf);
        Assert.Equal(9, Grid(g).allCells.Count);
        // The count must be back at zero, or the next pair would be judged after the wrong number
        // of taps.
        Assert.Equal(0, Grid(g).clickCount);
    }

    [Fact]
    public void A_second_tap_on_a_turned_up_cell_turns_it_down_and_frees_its_place()
    {
        var g = Open(90);
        g.Pointer.Tap(Cell(g, 1));
        g.Pointer.Tap(Cell(g, 1));
        Assert.False(FaceUp(g, 1));
        Assert.Equal(0, Grid(g).clickCount);

        // The freed place takes a new pair, judged as usual.
        g.Pointer.Tap(Cell(g, 2));
        g.Pointer.Tap(Cell(g, 7));
        // Cakes 2 and 7 match, so they are gone after the wait, while cell 1, turned down earlier,
        // took no part and stays.
        g.StepSeconds(0.6);
        Assert.False(Cell(g, 2).ActiveSelf);
        Assert.True(Cell(g, 1).ActiveSelf);
    }

    [Fact]
    public void A_third_tap_while_two_faces_are_up_reaches_no_cell()
    {
        var g = Open(90);
        g.Pointer.Tap(Cell(g, 1));
        g.Pointer.Tap(Cell(g, 2));
        g.Pointer.Tap(Cell(g, 3));
        Assert.False(FaceUp(g, 3));
        // The two pictures waiting to be judged are still the first two; a third entry here would
        // mean the tap had got past the lock.
        Assert.Equal(2, Grid(g).matchSprites.Count);
        g.StepSeconds(0.6);
        Assert.False(FaceUp(g, 3));
        Assert.Empty(Grid(g).matchSprites);
    }
}

internal static class CellExtensions
{
    public static GameObject FindBack(this GameObject cell) => cell.Transform.Find(MemoryMatchCards.BackName)!.GameObject;
}
