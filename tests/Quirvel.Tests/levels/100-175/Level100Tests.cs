/*
 * Drags the glasses of level 100 onto the eyes and checks that they snap there, grow and lock,
 * finishing the level once. Dropped elsewhere, they stay where they were let go and nothing
 * finishes.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level100Tests
{
    private static GameObject Glasses(GameHarness g) => g.FindInLevel("Glasses");

    internal static void PlayWin(GameHarness g) => DragOnto(g, g.FindInLevel("Glasses"), g.FindInLevel("Eyes"));

    [Fact]
    public void Win_the_zeros_go_onto_the_eyes_grown_a_fifth_and_stay_there_for_a_single_finish()
    {
        var g = Open(100);
        PlayWin(g);
        var glasses = Glasses(g);
        // The snap works by a change of parent: the glasses move under TextEyes, and a local
        // position of zero centres them there.
        Assert.Same(g.FindInLevel("TextEyes").Transform, glasses.Transform.Parent);
        Assert.Equal(Vector3.Zero, glasses.Transform.LocalPosition);
        Assert.Equal(1.2f, glasses.Transform.LocalScale.X);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // Locked on the eyes: dragged again they neither move nor finish a second time.
        var at = glasses.Transform.Position;
        // One drag goes back to the target and one goes 400 up, so both a repeated drop and a
        // removal are tried.
        DragOnto(g, glasses, g.FindInLevel("Eyes"));
        DragBy(g, glasses, new Vector2(0, 400));
        Assert.Equal(at, glasses.Transform.Position);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(100));
    }

    [Fact]
    public void The_zeros_let_go_beside_the_child_stay_where_they_fell_and_the_question_is_drawn_on_top()
    {
        var g = Open(100);
        // Later siblings are drawn over earlier ones, so the last index puts the question on top.
        Assert.Equal(g.Level.Transform.ChildCount - 1, g.FindInLevel("Question").Transform.GetSiblingIndex());
        var to = new Vector2(300, 1200);
        DragTo(g, Glasses(g), to);
        // The wait gives a delayed finish time to show before its absence is asserted.
        WaitPastFinish(g);
        Assert.True(Vector2.Distance(to, GameHarness.Center(Glasses(g))) < 1);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
    }
}
