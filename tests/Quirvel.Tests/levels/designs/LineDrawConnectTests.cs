/*
 * Drags the handles Col1 and Col2 of level 56 and reads the result from the Line image: FillOrigin
 * tells which end it grows from and FillAmount how far it has come. A drop on the other handle
 * starts the fill, and a drop elsewhere sends the handle home.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The line between two handles, drawn on level 56.</summary>
public class LineDrawConnectTests
{
    private static Image Line(GameHarness g) => g.FindInLevel("Line").GetComponent<Image>()!;

    [Theory]
    [InlineData("Col1")]
    [InlineData("Col2")]
    public void A_handle_dropped_anywhere_but_on_the_other_goes_back_at_once(string handle)
    {
        var g = Open(56);
        var h = g.FindInLevel(handle);
        var home = h.Transform.Position;
        DragBy(g, h, new Vector2(250, 0));
        Assert.Equal(home, h.Transform.Position);
        // Waiting longer than the one-second fill shows that no line was started late or slowly.
        g.StepSeconds(1.2);
        Assert.Equal(0, Line(g).FillAmount);
    }

    [Theory]
    [InlineData("Col1", "Col2", 1)]
    [InlineData("Col2", "Col1", 0)]
    public void Dropped_on_the_other_handle_the_line_fills_from_its_end_over_one_second(string from, string to, int origin)
    {
        var g = Open(56);
        DragOnto(g, g.FindInLevel(from), g.FindInLevel(to));
        Assert.Equal(origin, Line(g).FillOrigin);
        // Right after the drop the fill has begun but is still under 0.3; half a second on it is
        // partway, and after the full second it is exactly 1.
        Assert.InRange(Line(g).FillAmount, 0.001f, 0.3f);
        g.StepSeconds(0.5);
        Assert.InRange(Line(g).FillAmount, 0.3f, 0.99f);
        g.StepSeconds(0.5);
        Assert.Equal(1, Line(g).FillAmount);
    }

    [Fact]
    public void Once_the_line_is_drawn_neither_handle_moves_and_the_other_drop_draws_nothing_again()
    {
        var g = Open(56);
        var col1 = g.FindInLevel("Col1");
        var col2 = g.FindInLevel("Col2");
        var home2 = col2.Transform.Position;
        DragOnto(g, col1, col2);
        // The second drag comes while the line is still filling. Had it counted, the origin would
        // have changed from 1 to 0, as it does for a drag from Col2.
        g.StepSeconds(0.3);
        DragOnto(g, col2, col1);
        Assert.Equal(home2, col2.Transform.Position);
        Assert.Equal(1, Line(g).FillOrigin);
    }
}
