/*
 * Plays level 72 through the game harness, dragging the plug and reading the scale of the water to
 * see whether and how far the tub drains. PlayWin makes one straight drag and waits for the level
 * to begin finishing, while the tests step time themselves to look in mid-drain.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level72Tests
{
    internal static void PlayWin(GameHarness g)
    {
        DragBy(g, g.FindInLevel("Plug"), new Vector2(0, 250));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300 * 11, "the tub to drain");
    }

    [Fact]
    public void Win_the_pulled_plug_drains_the_tub_in_ten_seconds_then_ticks_and_finishes_once()
    {
        var g = Open(72);
        var water = g.FindInLevel("Water").Transform;
        var tick = g.FindInLevel("TickArea");
        DragBy(g, g.FindInLevel("Plug"), new Vector2(150, 200));
        g.StepSeconds(5);
        Assert.InRange(water.LocalScale.Y, 0.01f, 0.9f);
        // Pulled about again, it starts no second drain.
        DragBy(g, g.FindInLevel("Plug"), new Vector2(-300, 0));
        Assert.Equal(0, Ticks(tick));

        // With the 5 s already stepped this passes ten seconds, so a drain begun afresh by the
        // second drag would still show water here.
        g.StepSeconds(5.1);
        Assert.Equal(Vector3.Zero, water.LocalScale);
        Assert.Equal(1, Ticks(tick));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(72));
    }

    [Theory]
    [InlineData(0, 90, false)]
    [InlineData(60, 80, false)]  // exactly 100 away
    [InlineData(0, 101, true)]
    [InlineData(-101, 0, true)]
    public void Only_a_plug_more_than_100_from_its_seat_drains_the_tub(float x, float y, bool drains)
    {
        // Distance counts, not direction: (60, 80) is √(3600 + 6400) = 100 and must not drain.
        var g = Open(72);
        DragBy(g, g.FindInLevel("Plug"), new Vector2(x, y));
        g.StepSeconds(1);
        Assert.Equal(drains, g.FindInLevel("Water").Transform.LocalScale.X < 1);
    }
}
