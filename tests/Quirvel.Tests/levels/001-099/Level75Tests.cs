/*
 * Follows the walking cow of level 75, which must be turned by a drag to the right before it
 * reaches the soil. A turned cow goes back to CowTarget2, and then Cow2 gets to the hay and the
 * tick appears; a cow left alone earns a cross and a restart. Facing is read from the sign of the
 * X scale, 1 while walking left and -1 once turned.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level75Tests
{
    internal static void PlayWin(GameHarness g)
    {
        DragBy(g, g.FindInLevel("Cow"), new Vector2(150, 0));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300 * 3, "the second cow at the hay");
    }

    [Fact]
    public void Win_a_drag_to_the_right_turns_the_cow_and_the_other_cow_gets_to_the_hay()
    {
        var g = Open(75);
        var cow = g.FindInLevel("Cow").Transform;
        g.StepSeconds(1.5);
        // By now the cow has passed CowTarget2 on its way left, so reaching it later proves a walk
        // back.
        Assert.True(cow.Position.X < GameHarness.Center(g.FindInLevel("CowTarget2")).X);
        float before = cow.Position.X;
        g.StepSeconds(0.5);
        Assert.True(cow.Position.X < before, "the cow walks toward the soil");

        DragBy(g, cow.GameObject, new Vector2(120, 0));
        Assert.Equal(-1, cow.LocalScale.X);
        // The win comes in two legs of about a second; stopping between them shows that the tick
        // waits for the second cow.
        g.StepSeconds(1.05);
        Assert.Equal(g.FindInLevel("CowTarget2").Transform.Position.X, cow.Position.X, 1);
        var target = g.FindInLevel("CowTarget3");
        Assert.Equal(0, Ticks(target));
        g.StepSeconds(1.05);
        Assert.Equal("pictures/coweating", g.FindInLevel("Cow2").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1, Ticks(target));

        // Another drag to the right replays nothing.
        DragBy(g, cow.GameObject, new Vector2(100, 0));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(75));
    }

    [Fact]
    public void Lose_the_cow_on_the_soil_gets_a_cross_and_the_level_restarts_after_the_wait()
    {
        var g = Open(75);
        var cow = g.FindInLevel("Cow");
        g.Host.RunUntil(() => Crosses(cow) > 0, 300 * 10, "the cow to reach the soil");
        // The cross comes first and the restart follows within 0.6 s, which leaves a gap to try a
        // late drag in.
        Assert.Equal(0, Restarts(g, 75));
        // Turned now, it is too late.
        DragBy(g, cow, new Vector2(150, 0));
        Assert.Equal(1, cow.Transform.LocalScale.X);
        g.StepSeconds(0.6);
        Assert.Equal(1, Restarts(g, 75));
        Assert.Equal(0, g.PassedEvents(75));
    }

    [Fact]
    public void A_drag_to_the_left_changes_nothing_and_the_cow_walks_on()
    {
        var g = Open(75);
        var cow = g.FindInLevel("Cow");
        g.StepSeconds(0.6);
        DragBy(g, cow, new Vector2(-60, 0));
        Assert.Equal(1, cow.Transform.LocalScale.X);
        float x = cow.Transform.Position.X;
        // A lower X after another half second shows that the drag did not stop the walk either.
        g.StepSeconds(0.5);
        Assert.True(cow.Transform.Position.X < x);
    }
}
