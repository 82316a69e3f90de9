/*
 * Checks level 203: the small picture NiceWeather is dragged into the window, spread with two
 * fingers to about the size of BadWeather, and dropped on it to win. Spread and GrowToFull do the
 * enlarging. PlayWin grows the picture before the last drop, since a drop at too small a size does
 * not win. A picture dropped too small stays draggable, so it can be grown and dropped again.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level203Tests
{
    private static GameObject Picture(GameHarness g) => g.FindInLevel("NiceWeather");
    private static GameObject Storm(GameHarness g) => g.FindInLevel("BadWeather");

    /// <summary>Two fingers on the picture spread apart by <paramref name="by"/> pixels.</summary>
    private static void Spread(GameHarness g, float by) => Pinch(g, GameHarness.Center(Picture(g)), 60, 60 + by, steps: 12);

    /// <summary>Spreads again, as a player would, until the picture is as large as the storm.</summary>
    private static void GrowToFull(GameHarness g)
    {
        // Stops within 0.01 of the storm's scale; the limit of six spreads ends the loop if the
        // picture does not grow.
        for (int i = 0; i < 6 && Picture(g).Transform.LocalScale.X < Storm(g).Transform.LocalScale.X - 0.01f; i++)
        {
            Spread(g, 700);
            g.StepSeconds(0.05);
        }
    }

    internal static void PlayWin(GameHarness g)
    {
        DragTo(g, Picture(g), GameHarness.Center(Storm(g)) + new Vector2(0, -40));
        GrowToFull(g);
        DragOnto(g, Picture(g), Storm(g));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300, "the boy to go for his walk");
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1200, 1600)]
    public void Win_the_picture_dragged_into_the_window_grown_to_its_size_and_dropped_on_the_storm_settles_and_wins_once(int width, int height)
    {
        var g = Open(203, width, height);
        // Even 40 pixels off the storm's centre, the drop makes the picture a child of the window.
        DragTo(g, Picture(g), GameHarness.Center(Storm(g)) + new Vector2(0, -40));
        Assert.Same(g.FindInLevel("Window").Transform, Picture(g).Transform.Parent);
        GrowToFull(g);
        Assert.Equal(1, Picture(g).Transform.LocalScale.X, 3);
        DragOnto(g, Picture(g), Storm(g));
        // Settling takes half a second: the boy is still hidden at 0.45 seconds and shown at 0.55.
        g.StepSeconds(0.45);
        Assert.False(g.FindInLevel("HappyBoy").ActiveSelf);
        g.StepSeconds(0.1);
        Assert.Equal(Storm(g).Transform.Position, Picture(g).Transform.Position);
        Assert.True(g.FindInLevel("HappyBoy").ActiveSelf);
        Assert.True(g.FindInLevel("HappyDog").ActiveSelf);
        Assert.False(g.FindInLevel("SadDog").ActiveSelf);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(203));
    }

    /// <summary>
    /// Between the two cases, 150 pixels more add 0.15 to the scale, about 0.001 a pixel; 0.95 is
    /// within the tenth and 0.8 is not.
    /// </summary>
    [Theory]
    [InlineData(500, true)]  // 0.95: 0.05 short of the storm's size
    [InlineData(350, false)] // 0.8: 0.2 short
    public void Dropped_on_the_storm_the_picture_counts_as_big_enough_within_a_tenth_of_its_size(float spread, bool wins)
    {
        var g = Open(203);
        DragTo(g, Picture(g), GameHarness.Center(Storm(g)) + new Vector2(0, -40));
        Spread(g, spread);
        DragOnto(g, Picture(g), Storm(g));
        // Longer than the half second of settling, so the winning case has begun to finish by the
        // check.
        g.StepSeconds(0.6);
        Assert.Equal(wins, RealLevels.Finishing(g));
    }

    [Fact]
    public void A_pinch_that_would_shrink_the_picture_leaves_it_as_it_is()
    {
        var g = Open(203);
        Spread(g, 200);
        float grown = Picture(g).Transform.LocalScale.X;
        // The least size follows the picture at the fixed steps, a moment behind the fingers.
        g.StepSeconds(0.1);
        Pinch(g, GameHarness.Center(Picture(g)), 400, 60);
        Assert.Equal(grown, Picture(g).Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Too_small_on_the_storm_it_stays_put_and_grown_after_a_second_drop_wins()
    {
        var g = Open(203);
        DragOnto(g, Picture(g), Storm(g));
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.True(Picture(g).GetComponent<DraggableObject>()!.isDraggable);
        // The spread is made while the picture lies on the storm, and the drop that follows is
        // onto the same place.
        Spread(g, 700);
        DragOnto(g, Picture(g), Storm(g));
        g.StepSeconds(0.6);
        Assert.True(RealLevels.Finishing(g));
    }
}
