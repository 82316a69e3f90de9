/*
 * Checks that the raster size chosen for a picture depends on its scaled side and not on its
 * angle, by turning it through a full circle.
 */
using System.Numerics;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class PictureBucketTests
{
    /// <summary>
    /// The size is rounded up: 100 at 1.28 gives 128, while 129 needs 256.
    /// </summary>
    [Theory]
    [InlineData(64, 1f, 64)]
    [InlineData(128, 1f, 128)]
    [InlineData(100, 1.28f, 128)]
    [InlineData(256, 0.5f, 128)]
    [InlineData(129, 1f, 256)]
    public void A_turning_picture_keeps_one_raster_size_at_every_angle(float side, float scale, int bucket)
    {
        // A picture exactly a raster size across, turning, once flickered between two rasters on rounding.
        var world = new World();
        var holder = new GameObject(world, "holder");
        holder.Transform.LocalScale = new Vector3(scale, scale, 1);
        var picture = new GameObject(world, "picture", holder.Transform);
        picture.Transform.SizeDelta = new Vector2(side, side);

        for (int degrees = 0; degrees < 360; degrees += 3)
        {
            // The odd fraction avoids exact right angles, so the sines and cosines bring rounding
            // errors.
            picture.Transform.LocalEulerAngles = new Vector3(0, 0, degrees + 0.37f);
            Assert.Equal(bucket, SceneRenderer.PictureBucket(picture.Transform));
        }
    }
}
