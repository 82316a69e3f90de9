using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A boy holding a small balloon on a rope; the balloon takes the held finger, and grows from its knot.</summary>
public static class Level190Template
{
    public const float BalloonSize = 190;
    private static readonly Vector2 BoyAt = new(-170, -320);
    private static readonly Vector2 HandAt = new(-30, -330);
    private const float RopeLength = 300;
    private static readonly Color RopeColor = Color.FromHex("#5C677D");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 190, "You can inflate the balloon with just one finger.", "Your breath is like a wind.");
        var script = LevelKit.Script<Level190>(root);
        LevelKit.Question(root.Transform, "Fly the balloon.");

        // The boy stands on the bottom bar's edge: on a short, wide screen the scene shrinks to stay above it.
        var stage = LevelKit.Stage(root.Transform, 0.8f);
        var content = UiKit.Node(stage, "Content", new Vector2(0, -120), new Vector2(1000, 1100)).Transform;
        script.boy = LevelKit.Item(content, "Boy", "boy", BoyAt, 300, raycast: false);
        script.suprisedBoy = UiStyle.Emoji("surprised");

        // Hanging from the hand upwards; turned over, it falls from the hand once the balloon is gone.
        var rope = LevelKit.Shape(content, "Rope", UiStyle.Plain, HandAt, new Vector2(6, RopeLength), RopeColor);
        rope.Transform.Pivot = new Vector2(0.5f, 0);
        rope.Transform.LocalPosition = new Vector3(HandAt, 0);
        script.rope = rope.GameObject;
        LevelKit.Item(content, "Hand", "fist", HandAt, 90, raycast: false);

        var knot = HandAt + new Vector2(0, RopeLength);
        var balloon = LevelKit.Item(content, "Balloon", "balloon", knot, BalloonSize, raycast: false);
        balloon.Transform.Pivot = new Vector2(0.5f, 0.08f);
        balloon.Transform.LocalPosition = new Vector3(knot, 0);
        script.balloon = balloon.GameObject;
        script.balloonTarget = UiKit.Node(content, "BalloonTarget", knot, new Vector2(10, 10));

        // The finger presses where the small balloon hangs, and a little around it.
        var hold = LevelKit.Area(content, "BalloonHoldArea", knot + new Vector2(0, BalloonSize * 0.45f), new Vector2(300, 300));
        script.balloonHtArea = hold.GameObject.AddComponent<HoldTouch>();
        script.tickArea = UiKit.Node(content, "TickArea", BoyAt, new Vector2(280, 280));
        return root;
    }
}
