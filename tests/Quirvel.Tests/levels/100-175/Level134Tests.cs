/*
 * Plays level 134 as a chain of steps: shaking both clouds makes rain, the rain brings the worm
 * out, the worm is dropped on the rod, and the baited hook laid over the fish finishes the level.
 * ShakeCloud, RodOverFish and Rain each perform one link, and PlayWin runs them in that order. The
 * other tests leave out or swap a link and check through the Level134 component that the chain
 * does not go on without it.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level134Tests
{
    /// <summary>Drags the cloud back and forth, one turn of direction a frame, and lets go.</summary>
    private static void ShakeCloud(GameHarness g, string cloud, int turns = Level134Template.ShakeTurns + 5)
    {
        var c = GameHarness.Center(g.FindInLevel(cloud));
        g.Pointer.Down(c);
        // This first move goes just past the drag threshold, so the drag has begun before the
        // turns start. The moves then alternate between 40 right and 40 left of this point, which
        // makes each one after the first a reversal; the default count is five above ShakeTurns.
        var start = c + new Vector2(0, g.World.Events.DragThreshold + 2);
        g.Pointer.Move(start);
        for (int i = 0; i < turns; i++) g.Pointer.Move(start + new Vector2(i % 2 == 0 ? 40 : -40, 0));
        g.Pointer.Up();
    }

    /// <summary>Drops the rod so that its hook lies over the fish.</summary>
    private static void RodOverFish(GameHarness g)
    {
        var rod = g.FindInLevel("Rod");
        // The rod is moved by the gap between hook and fish, not to the fish itself, because the
        // hook sits away from the rod's centre. The gap is measured at each call, so it holds
        // wherever the rod lies.
        var by = GameHarness.Center(g.FindInLevel("FishArea")) - GameHarness.Center(g.FindInLevel("Hook"));
        DragBy(g, rod, by);
    }

    private static void Rain(GameHarness g)
    {
        ShakeCloud(g, "Cloud1");
        ShakeCloud(g, "Cloud2");
        // Covers the delay, the crawl and 0.2 s to spare. The worm must have arrived before it is
        // dragged, and the win test compares its position exactly.
        g.StepSeconds(Level134.CrawlDelay + Level134.CrawlSeconds + 0.2);
    }

    internal static void PlayWin(GameHarness g)
    {
        Rain(g);
        // Bait first: a bare hook over the fish catches nothing.
        DragOnto(g, g.FindInLevel("Worm"), g.FindInLevel("RodArea"));
        RodOverFish(g);
    }

    [Fact]
    public void Win_rain_brings_the_worm_out_the_baited_hook_catches_the_fish_and_the_level_finishes_once()
    {
        var g = Open(134);
        var level = g.Level.GetComponent<Level134>()!;
        Rain(g);
        Assert.False(level.Rain.ActiveSelf);
        Assert.Equal(level.WormTarget.Position, level.Worm.Transform.Position);
        Assert.Equal(0.5f, level.Cloud1.Color.R, 2);
        DragOnto(g, g.FindInLevel("Worm"), g.FindInLevel("RodArea"));
        Assert.True(level.isAttached);
        Assert.Equal("pictures/fishingpole-worm", level.Rod.Sprite!.Name);
        RodOverFish(g);
        // The sprite without the worm is back, which marks the catch.
        Assert.Equal("emoji/fishingpole", level.Rod.Sprite!.Name);
        // Dropped on the fish again: no second finish.
        DragBy(g, level.Rod.GameObject, new Vector2(0, 40));
        DragBy(g, level.Rod.GameObject, new Vector2(0, -40));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(level.Rod.GameObject));
        Assert.Equal(1, g.PassedEvents(134));
    }

    [Fact]
    public void One_cloud_makes_no_rain_and_the_hidden_worm_cannot_be_taken()
    {
        var g = Open(134);
        var level = g.Level.GetComponent<Level134>()!;
        ShakeCloud(g, "Cloud1");
        // The same cloud again: these are as many turns as Rain makes in all, but the rain asks
        // for both clouds and not for a total.
        ShakeCloud(g, "Cloud1");
        g.StepSeconds(3);
        Assert.False(level.isRained);
        var worm = level.Worm.Transform;
        var at = worm.Position;
        // Aimed at the rod, so a worm that could be taken would both move and be attached.
        g.Pointer.Drag(worm.GameObject, GameHarness.Center(level.Rod.GameObject));
        g.StepSeconds(0.5);
        Assert.Equal(at, worm.Position);
        Assert.False(level.isAttached);
    }

    [Fact]
    public void The_hook_on_the_fish_without_the_worm_catches_nothing_and_the_moved_rod_still_takes_the_worm()
    {
        var g = Open(134);
        var level = g.Level.GetComponent<Level134>()!;
        Rain(g);
        RodOverFish(g);
        g.StepSeconds(1);
        Assert.False(level.isCatched);
        Assert.False(RealLevels.Finishing(g));

        DragOnto(g, g.FindInLevel("Worm"), g.FindInLevel("RodArea"));
        Assert.True(level.isAttached);
        // The rod already lies over the fish. Moving it 40 up and 40 back drops it there a second
        // time, now with the worm on.
        DragBy(g, level.Rod.GameObject, new Vector2(0, 40));
        DragBy(g, level.Rod.GameObject, new Vector2(0, -40));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(134));
    }

    [Theory]
    [InlineData(1200, 1600, 0.8f, -150f)]
    [InlineData(1080, 1920, 1f, -75f)]
    [InlineData(1080, 2160, 1f, -75f)]   // r = 2.0
    [InlineData(1080, 2340, 1f, -90f)]
    public void The_layout_shrinks_the_scene_on_wide_screens_and_raises_it_on_tall_ones(int width, int height, float scale, float y)
    {
        // 1600 / 1200 = 1.33 gives scale 0.8 and height -150. At 1.78 and at exactly 2.0 the
        // height is -75, and only above that, at 2.17, does it become -90.
        var g = Open(134, width, height);
        var content = g.FindInLevel("Content").Transform;
        Assert.Equal(scale, content.LocalScale.X, 3);
        Assert.Equal(y, content.LocalPosition.Y, 2);
    }
}
