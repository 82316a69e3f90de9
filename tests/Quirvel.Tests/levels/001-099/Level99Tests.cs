/*
 * Drags the front row of level 99 away from the desk and checks that this catches the cheater,
 * once. Only where the row is let go decides: clear of the desk it wins, still on the desk nothing
 * happens. A last test checks the classroom's scale by screen shape.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level99Tests
{
    internal static void PlayWin(GameHarness g)
    {
        DragBy(g, g.FindInLevel("FrontRow"), new Vector2(0, -380));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the cheater to be caught");
    }

    [Fact]
    public void Win_the_front_row_dragged_clear_of_the_desk_catches_the_cheater_once()
    {
        var g = Open(99);
        var front = g.FindInLevel("FrontRow");
        PlayWin(g);
        Assert.Equal(1, Ticks(front));
        // Moving the row again after the win must add neither a tick nor a second pass.
        DragBy(g, front, new Vector2(0, -100));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(front));
        Assert.Equal(1, g.PassedEvents(99));
    }

    [Fact]
    public void Letting_go_of_the_row_while_it_still_lies_on_the_desk_does_nothing()
    {
        var g = Open(99);
        // Too short a move to clear the desk, unlike the 380 down that wins.
        DragBy(g, g.FindInLevel("FrontRow"), new Vector2(60, -20));
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, g.PassedEvents(99));
    }

    /// <summary>
    /// Height over width is about 1.78 in the first row and 1.33 in the second, which counts as
    /// wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1200, 1600, 0.8f)]
    public void Wide_screens_shrink_the_classroom(int width, int height, float scale)
    {
        var g = Open(99, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
