/*
 * Plays level 55, which is won by dropping the magnifier on the object named Cheat. Drops on
 * another kid or paper must leave the level open, and the content's scale is checked for three
 * screen shapes.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level55Tests
{
    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, g.FindInLevel("Magnifier"), g.FindInLevel("Cheat"));
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_the_magnifier_over_the_note_settles_ticks_and_finishes_once()
    {
        var g = Open(55);
        var magnifier = g.FindInLevel("Magnifier");
        DragOnto(g, magnifier, g.FindInLevel("Cheat"));
        // The positions must match exactly: the magnifier snaps to Target and does not rest where
        // the finger let go.
        Assert.Equal(g.FindInLevel("Target").Transform.Position, magnifier.Transform.Position);
        Assert.Equal(1, Ticks(magnifier));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(55));
    }

    [Theory]
    [InlineData("Kid2")]
    [InlineData("Paper4")]
    public void The_magnifier_over_anyone_else_finds_nothing(string other)
    {
        var g = Open(55);
        DragOnto(g, g.FindInLevel("Magnifier"), g.FindInLevel(other));
        // Waits as long as a finish would take, so a delayed tick or finish would be caught.
        WaitPastFinish(g);
        Assert.Equal(0, Ticks(g.FindInLevel("Magnifier")));
        Assert.False(RealLevels.Finishing(g));
    }

    /// <summary>
    /// Height over width decides: 1600/1200 is 1.33 and shrinks the content to 0.8, while
    /// 1500/1000, exactly 1.5, already keeps full size.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1000, 1500, 1f)]
    [InlineData(1080, 1920, 1f)]
    public void On_a_wide_screen_the_class_is_scaled_to_four_fifths(int width, int height, float scale)
    {
        var g = Open(55, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
