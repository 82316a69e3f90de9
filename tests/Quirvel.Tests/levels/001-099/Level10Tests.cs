/*
 * Plays level 10, which is won by dragging one girl to the right place beside the other.
 * PlaceSecondGirl turns a wanted offset into a drag, and the tests then count ticks, crosses,
 * restarts and passes. A wrong place has no penalty, so the player can try again in the same
 * level.
 */
using System.Numerics;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level10Tests
{
    /// <summary>Drags the second girl to stand at this offset from the first, in their parent's units.</summary>
    private static void PlaceSecondGirl(GameHarness g, float dx, float dy, bool check = true)
    {
        var girl1 = g.FindInLevel("Girl1").Transform;
        var girl2 = g.FindInLevel("Girl2");
        var target = new Vector2(girl1.LocalPosition.X + dx, girl1.LocalPosition.Y + dy);
        var now = new Vector2(girl2.Transform.LocalPosition.X, girl2.Transform.LocalPosition.Y);
        var scale = girl2.Transform.Parent!.LossyScale;
        // The offset is in the parent's units but the drag is not, so it is multiplied by the
        // parent's overall scale: at a scale of 0.5, 100 units need a drag of 50.
        DragBy(g, girl2, (target - now) * new Vector2(scale.X, scale.Y));
        // The winning limits are tested one unit apart, so the placement is confirmed first. It is
        // skipped for a drag made after the win, when the girl need not land there.
        if (!check) return;
        var placed = girl2.Transform.LocalPosition - girl1.LocalPosition;
        Assert.Equal(dx, placed.X, 2);
        Assert.Equal(dy, placed.Y, 2);
    }

    internal static void PlayWin(GameHarness g)
    {
        PlaceSecondGirl(g, 400, 0);
        g.Step(2); // the check waits a frame
    }

    [Fact]
    public void Win_face_to_face_ticks_and_finishes_once()
    {
        var g = Open(10);
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // Another try while the success sequence runs finishes nothing more.
        PlaceSecondGirl(g, 420, 10, check: false);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, g.PassedEvents(10));
    }

    /// <summary>
    /// Winning needs dx above 350 and dy strictly between −150 and 150: (351, 149) wins, while
    /// (350, 0) and (351, 150) each miss by touching a limit.
    /// </summary>
    [Theory]
    [InlineData(351, 149, true)]
    [InlineData(351, -149, true)]
    [InlineData(350, 0, false)]
    [InlineData(351, 150, false)]
    [InlineData(351, -150, false)]
    [InlineData(-400, 0, false)] // still west of her sister
    [InlineData(0, 200, false)]
    public void The_second_girl_must_stand_well_east_at_the_same_height(float dx, float dy, bool wins)
    {
        var g = Open(10);
        PlaceSecondGirl(g, dx, dy);
        WaitPastFinish(g);
        Assert.Equal(wins ? 1 : 0, g.PassedEvents(10));
        Assert.Equal(wins ? 1 : 0, Ticks(g.FindInLevel("TickArea")));
    }

    [Fact]
    public void Lose_there_is_none_a_wrong_place_leaves_the_level_as_it_is()
    {
        var g = Open(10);
        var level = g.Level;
        PlaceSecondGirl(g, 200, 0);
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Crosses(g.FindInLevel("TickArea")));
        Assert.Equal(0, Restarts(g, 10));

        PlaceSecondGirl(g, 380, 40);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(10));
    }
}
