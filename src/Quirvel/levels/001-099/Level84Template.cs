using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A tap pours straight down beside the bucket. The question can be twisted and carried: laid slanting
/// between the tap and the bucket, it leads the water in.
/// </summary>
public static class Level84Template
{
    private static readonly Vector2 Spout = new(-310, 90);
    // Down to the floor; turned 45° it reaches the bucket's rim.
    private const float StreamLength = 570;
    private static readonly Color Stream = Color.FromHex("#7CC3EE");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 84,
            "Flip the “fill the bucket with water” text with two fingers. Put it between the tap and the bucket.",
            "Bet you didn’t think of that one, did you?");
        var script = LevelKit.Script<Level84>(root);

        LevelKit.Shape(root.Transform, "Floor", UiStyle.RoundedPanel, new Vector2(0, -505), new Vector2(1040, 50), UiStyle.Locked);
        LevelKit.Item(root.Transform, "Puddle", "droplet", new Vector2(Spout.X, -465), 80, raycast: false);

        // The stream hangs from the spout and turns about it.
        var water = UiKit.Node(root.Transform, "Water", Spout, new Vector2(40, 40));
        LevelKit.Shape(water.Transform, "Stream", UiStyle.RoundedButton, new Vector2(0, -StreamLength / 2), new Vector2(34, StreamLength), Stream);
        script.water = water;
        LevelKit.Item(root.Transform, "Tap", "tap", Spout + new Vector2(-20, 70), 160, raycast: false);

        // The bucket in two halves of one picture, so the stream pours in between them.
        var bucket = new Vector2(110, -390);
        script.bucketUp = Half(root.Transform, "BucketUp", bucket, origin: 1);
        script.water.Transform.SetAsLastSibling();
        script.bucketDown = Half(root.Transform, "BucketDown", bucket, origin: 0);
        script.fullBucketUp = script.fullBucketDown = LevelKit.Picture("fullbucket");

        var drop = LevelKit.Area(root.Transform, "DropArea", new Vector2(-110, -110), new Vector2(300, 300), raycast: false);
        LevelKit.Collider(drop.GameObject);
        script.dropArea = drop.GameObject;

        var question = LevelPieces.Question(root.Transform, "Fill the bucket with water");
        question.RaycastTarget = true;
        LevelPieces.Contact(question.GameObject);
        var drag = LevelPieces.Draggable(question.GameObject);
        drag.FunctionOnPointerUp.Add(script, static (s, q) => s.QuestionPointerUp(q), question.GameObject);
        script.question = question.GameObject;
        return root;
    }

    private static Image Half(Transform parent, string name, Vector2 at, int origin)
    {
        var half = LevelKit.Item(parent, name, "bucket", at, 220, raycast: false);
        LevelKit.Filled(half, FillMethod.Vertical, origin == 1 ? 0.35f : 0.65f, origin);
        return half;
    }
}
