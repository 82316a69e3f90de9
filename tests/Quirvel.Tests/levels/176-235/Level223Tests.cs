/*
 * Plays level 223, where meat dropped in the aquarium grows the shark until the third piece makes
 * it jump. Eaten pieces stay in the scene under the same name, so FreshMeat picks the one that is
 * still draggable and Feed waits for its successor before returning. PlayWin feeds three times and
 * runs on until the level is finishing. Banana and carrot are sent back with a cross and cost no
 * restart.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level223Tests
{
    /// <summary>The piece of meat on the table: the one that can still be dragged.</summary>
    private static GameObject FreshMeat(GameHarness g)
    {
        var parent = g.FindInLevel("Aquarium").Transform.Parent!;
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var c = parent.GetChild(i).GameObject;
            // The name alone is not enough: eaten pieces are still called Meat but can no longer
            // be dragged.
            if (c.Name == "Meat" && c.GetComponent<DraggableObject>()!.isDraggable) return c;
        }
        throw new InvalidOperationException("no piece of meat on the table");
    }

    private static void Feed(GameHarness g)
    {
        DragOnto(g, FreshMeat(g), g.FindInLevel("Aquarium"));
        // A new piece is not there 0.4 seconds after a drop but is by 0.9; without this wait the
        // next FreshMeat call could throw.
        g.StepSeconds(1.2);
    }

    internal static void PlayWin(GameHarness g)
    {
        for (int i = 0; i < 3; i++) Feed(g);
        // The third Feed returns before the jump has ended, so the finish has to be waited for.
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the shark to jump out");
    }

    [Fact]
    public void Win_three_pieces_grow_the_shark_and_it_jumps_out_and_the_tick_comes_at_the_end_of_the_jump()
    {
        var g = Open(223);
        var shark = g.FindInLevel("Shark").Transform;
        float start = shark.LocalScale.X;
        Feed(g);
        Feed(g);
        Assert.Equal(start + 2 * Level223.Growth, shark.LocalScale.X, 3);
        Assert.False(g.Level.GetComponent<Animator>()!.IsInState("Jump"));
        // Done by hand instead of with Feed, to look in mid-jump: 1.05 seconds after the drop the
        // animator is in Jump with no finish yet, and by 2.35 the tick is there.
        DragOnto(g, FreshMeat(g), g.FindInLevel("Aquarium"));
        g.StepSeconds(1.05);
        Assert.True(g.Level.GetComponent<Animator>()!.IsInState("Jump"));
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(1.3);
        Assert.Equal(1, Ticks(g.FindInLevel("Aquarium")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(223));
    }

    [Fact]
    public void Each_new_piece_pops_up_where_the_first_one_lay_after_the_last_has_faded()
    {
        var g = Open(223);
        var first = FreshMeat(g);
        var home = first.Transform.Position;
        DragOnto(g, first, g.FindInLevel("Aquarium"));
        g.StepSeconds(0.4);
        // FreshMeat throwing is the proof that no draggable piece exists while the eaten one
        // fades.
        Assert.Throws<InvalidOperationException>(() => FreshMeat(g));
        g.StepSeconds(0.5);
        var next = FreshMeat(g);
        Assert.NotSame(first, next);
        Assert.Equal(home, next.Transform.Position);
        // Full scale and full alpha show that the pop-up has finished by now.
        Assert.Equal(1, next.Transform.LocalScale.X, 2);
        Assert.Equal(1, next.GetComponent<Image>()!.Color.A);
        // The eaten piece lies in the aquarium unseen; the new one is dropped right on it.
        DragTo(g, next, GameHarness.Center(first));
        g.StepSeconds(1.2);
        // Two growth steps mean that the second drop was counted, although the eaten piece lies at
        // the same spot.
        Assert.Equal(Level223Template.StartScale + 2 * Level223.Growth, g.FindInLevel("Shark").Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("Banana")]
    [InlineData("Carrot")]
    public void Anything_but_meat_returns_with_a_cross_even_from_the_aquarium(string item)
    {
        var g = Open(223);
        var veg = g.FindInLevel(item);
        var home = veg.Transform.Position;
        DragOnto(g, veg, g.FindInLevel("Aquarium"));
        // Checked without stepping time after the drop: the return is immediate, not a slow slide.
        Assert.Equal(home, veg.Transform.Position);
        Assert.Equal(1, Crosses(veg));
        DragBy(g, FreshMeat(g), new Vector2(0, 100));
        g.StepSeconds(1);
        // FreshMeat would already throw had the missed drop used up the meat.
        Assert.True(FreshMeat(g).GetComponent<DraggableObject>()!.isDraggable);
        Assert.Equal(0, Restarts(g, 223));
    }
}
