using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A tap runs straight down onto the floor beside an empty bucket. Tilting the phone leans the stream over into
/// the bucket, which it fills. The bucket is drawn in two layers, its back behind the stream and its front
/// before it, so the water goes in.
/// </summary>
internal static class Level35Template
{
    public const float StreamLength = 520;
    private static readonly Vector2 Mouth = new(-205, 290);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 35, "Try to turn the phone. You will see that the direction of water will change.",
            "Nature will take its course.");
        var level = LevelKit.Script<Level35>(root);
        LevelPieces.Question(root.Transform, "Fill the bucket with water");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1000, 1000));
        // Shorter play areas of wide screens take the scene a size smaller, the tap clear of the question.
        LevelPieces.ScaledOnWideScreens(root, content.Transform);
        var c = content.Transform;
        LevelKit.Shape(c, "Wall", UiStyle.RoundedPanel, new Vector2(-300, 330), new Vector2(120, 160), Color.FromHex("#C9C3B6"));
        LevelKit.Shape(c, "Floor", UiStyle.RoundedPanel, new Vector2(0, -330), new Vector2(960, 60), Color.FromHex("#D7B98E"));
        LevelKit.Shape(c, "Puddle", UiStyle.Round, new Vector2(Mouth.X, -295), new Vector2(200, 34), Color.FromHex("#9CC9E8"));

        var bucketAt = new Vector2(Mouth.X + StreamLength * 0.7071f, Mouth.Y - StreamLength * 0.7071f - 110);
        var full = LevelKit.Picture("bucketfull");
        level.bucketUp = LevelKit.Item(c, "BucketBack", "bucket", bucketAt, 300, raycast: false);
        level.fullBucketUp = full;

        // Hangs from the tap's mouth: turning it about its top swings its end to the right.
        var stream = LevelKit.Shape(c, "Water", UiStyle.RoundedButton, Mouth, new Vector2(44, StreamLength), Color.FromHex("#5DA9E9"));
        stream.Transform.Pivot = new Vector2(0.5f, 1);
        level.water = stream.GameObject;

        var front = LevelKit.Item(c, "BucketFront", "bucket", bucketAt, 300, raycast: false);
        front.Type = ImageType.Filled;
        front.FillMethod = FillMethod.Vertical;
        front.FillOrigin = 0;
        front.FillAmount = 0.74f;
        level.bucketDown = front;
        level.fullBucketDown = full;

        LevelKit.Item(c, "Tap", "tap", Mouth + new Vector2(-40, 90), 230, raycast: false);
        return root;
    }
}
