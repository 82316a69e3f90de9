/*
 * Checks the arithmetic of BeyondRightEdge on a fixture level holding a single object. Place puts
 * the object out past the right edge, and ScaleShowing and SlideShowing each give a way to bring
 * its right edge back to Margin inside the level.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class BeyondRightEdgeTests
{
    /// <summary>A fixture level of the given screen with one object of that width straight under its root.</summary>
    private static (GameHarness g, Transform root, Transform hidden) Level(int width, float objectWidth)
    {
        var g = new GameHarness(width, 1920, options: new GameOptions { StartLevel = 1 });
        // Starts at x 0 and y 120, so a later y of 120 shows that Place moves it sideways only.
        g.AddFixtureLevel(1, root => UiKit.Node(root.Transform, "Hidden", new Vector2(0, 120), new Vector2(objectWidth, 150)));
        g.Start();
        return (g, g.Level.Transform, g.FindInLevel("Hidden").Transform);
    }

    /// <summary>
    /// The expected x is half the screen width plus the object's width, less the pull back: 1080 /
    /// 2 + 200 - 150 = 590.
    /// </summary>
    [Theory]
    [InlineData(1080, 200, 0, 740)]
    [InlineData(1080, 200, 150, 590)]
    [InlineData(1200, 200, 0, 800)]
    [InlineData(1080, 160, 0, 700)]
    public void Its_own_width_past_the_left_edge_puts_it_past_the_right_one_its_height_kept(int width, float w, float pulledBack, float x)
    {
        var (_, root, hidden) = Level(width, w);
        BeyondRightEdge.Place(hidden, root, pulledBack);
        Assert.Equal(x, hidden.LocalPosition.X, 3);
        Assert.Equal(120, hidden.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(720)]
    [InlineData(1080)]
    [InlineData(1200)]
    public void At_the_scale_and_the_slide_it_gives_the_object_ends_just_inside_the_level(int width)
    {
        var (_, root, hidden) = Level(width, 200);
        BeyondRightEdge.Place(hidden, root);
        float right = BeyondRightEdge.RightEdge(hidden);
        float half = width / 2f;
        Assert.Equal(half - BeyondRightEdge.Margin, right * BeyondRightEdge.ScaleShowing(hidden, root), 2);
        Assert.Equal(half - BeyondRightEdge.Margin, right - BeyondRightEdge.SlideShowing(right, root), 2);
        // With the scale already applied the right edge is where it should be, so no slide is left
        // over.
        Assert.Equal(0, BeyondRightEdge.SlideShowing(right, root, BeyondRightEdge.ScaleShowing(hidden, root)), 2);
    }
}
