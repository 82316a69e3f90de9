/*
 * Checks the cross drawn when the player taps the background instead of an answer. The tests tap a
 * point known to miss, then follow the cross through its animation and removal, the safe area that
 * draws none, and its replacement by later taps. Crosses are found by the tag "Cross", which the
 * one from a wrong choice carries as well, so either kind can be cleared by the next background
 * tap.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class WrongClickCheckerTests
{
    private static readonly Vector2 Miss = AnswerLevels.PlayCenter + new Vector2(120, 400);

    [Fact]
    public void A_tap_on_the_background_draws_a_cross_at_the_tap_that_pops_and_goes()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Choice(root));
        var bg = g.FindInLevel("Background");
        g.Pointer.Tap(Miss);

        var cross = Assert.Single(AnswerLevels.MarksBelow(bg, "Cross(Clone)"));
        Assert.Equal("Cross", cross.Tag);
        Assert.Equal(Miss.X, cross.Transform.Position.X, 3);
        Assert.Equal(Miss.Y, cross.Transform.Position.Y, 3);
        Assert.Equal(0f, cross.Transform.Position.Z, 3);
        Assert.Equal(Quaternion.Identity, cross.Transform.Rotation);
        Assert.Equal(new Vector2(150, 150), cross.Transform.SizeDelta);
        // The animation starts from the mark template's own small scale and comes back to it.
        float start = g.World.Resources.Load<GameObject>(MarkTemplates.CrossPath)!.Transform.LocalScale.X;

        // The waits add up: full size at about 0.6 s, back to the starting scale at 1.2 s, still
        // present at 2.3 s and gone by 2.5 s.
        g.StepSeconds(0.6);
        Assert.Equal(1f, cross.Transform.LocalScale.X, 2);
        Assert.Equal(1f, cross.Transform.LocalScale.Y, 2);
        g.StepSeconds(0.6);
        Assert.Equal(start, cross.Transform.LocalScale.X, 2);
        g.StepSeconds(1.1);
        Assert.False(cross.IsDestroyed);
        g.StepSeconds(0.2);
        Assert.True(cross.IsDestroyed);

        // Never a restart, whatever the player taps.
        Assert.Equal(0, g.Events.Count("LEVEL_1_RESTARTED"));
    }

    /// <summary>
    /// The safe area reaches 100 to each side and 50 up and down from its centre. A tap exactly on
    /// the edge counts as outside, so (100, 0) and (0, 50) draw a cross while (99, 0) does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(99, 0, false)]
    [InlineData(100, 0, true)]   // on the edge: outside
    [InlineData(-101, 0, true)]
    [InlineData(-99, 49, false)]
    [InlineData(0, 50, true)]
    [InlineData(0, -49.5f, false)]
    [InlineData(0, -51, true)]
    public void A_tap_clears_the_old_cross_and_draws_a_new_one_only_outside_the_safe_area(float dx, float dy, bool drawn)
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Choice(root));
        var bg = g.FindInLevel("Background");
        var safe = g.FindInLevel("SafeArea").Transform.Position;
        g.Pointer.Tap(Miss);
        var old = g.World.FindWithTag("Cross")!;

        g.Pointer.Tap(new Vector2(safe.X + dx, safe.Y + dy));
        g.Step();
        // The old cross goes in every case, so a tap inside the safe area clears without drawing.
        Assert.True(old.IsDestroyed);
        Assert.Equal(drawn ? 1 : 0, AnswerLevels.MarksBelow(bg, "Cross(Clone)").Count);
    }

    [Fact]
    public void One_cross_at_a_time_shared_with_the_hub_and_none_once_switched_off()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Choice(root, withSafeArea: false));
        var bg = g.FindInLevel("Background");
        g.Pointer.Tap(g.FindInLevel("WrongChoice"));
        var hubCross = g.World.FindWithTag("Cross")!;

        g.Pointer.Tap(Miss);
        g.Pointer.Tap(Miss + new Vector2(-300, 0));
        g.Step();
        Assert.True(hubCross.IsDestroyed);
        var last = Assert.Single(g.World.FindAllWithTag("Cross"));
        Assert.Equal(Miss.X - 300, last.Transform.Position.X, 3);

        // With the checker disabled a tap neither draws nor clears: the cross still found must be
        // the same object as before.
        bg.GetComponent<WrongClickChecker>()!.Enabled = false;
        g.Pointer.Tap(Miss);
        g.Step();
        Assert.Same(last, Assert.Single(g.World.FindAllWithTag("Cross")));
    }
}
