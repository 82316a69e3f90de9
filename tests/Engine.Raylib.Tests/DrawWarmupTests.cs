using System.Numerics;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class DrawWarmupTests(Fonts fonts) : IClassFixture<Fonts>
{
    [Fact]
    public void A_ring_about_to_show_is_made_by_a_worker_ahead_of_its_first_draw_and_once_for_its_ratio()
    {
        // A ring made by its first draw cost that frame 8 ms: a level picked in the menu opened on it.
        using var shapes = new ShapeTextures();
        var warmup = new DrawWarmup(new PictureCache(AssetFolder.Locate(), null), new TextCache(fonts.Library, null), shapes);
        var world = new World();
        var level = new GameObject(world, "level");
        Image Ring(string name, float side, float stroke)
        {
            var go = new GameObject(world, name, level.Transform);
            go.Transform.SizeDelta = new Vector2(side, side);
            var image = go.AddComponent<Image>();
            image.Sprite = Sprite.Ring(stroke);
            return image;
        }
        var small = Ring("small", 100, 10);
        var large = Ring("large", 300, 30);   // the same ratio: the same texture
        var hidden = Ring("hidden", 100, 40);
        hidden.GameObject.SetActive(false);   // shown later in the level, still made ahead

        warmup.Warm(level);
        warmup.Warm(level);

        int step = SceneRenderer.RingStep(small), other = SceneRenderer.RingStep(hidden);
        Assert.Equal(step, SceneRenderer.RingStep(large));
        Assert.NotEqual(step, other);
        Assert.Equal(2, warmup.Pending);
        Assert.True(SpinWait.SpinUntil(() => shapes.IsRingReady(step) && shapes.IsRingReady(other), TimeSpan.FromSeconds(20)),
            "the workers made the rings");
        Assert.False(shapes.HasRing(step));   // on the GPU only when a frame's slice takes it
    }
}
