using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A boy holding a small balloon on a rope; the balloon takes the held finger, and grows from its knot.</summary>
public static class Level190Template
{
    public const float BalloonSize = 150;
    private static readonly Vector2 HandAt = new(-60, -260);
    private const float RopeLength = 260;
    private static readonly Color RopeColor = Color.FromHex("#5C677D");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 190, "You can inflate the balloon with just one finger.", "Your breath is like a wind.");
        var script = LevelKit.Script<Level190>(root);
        LevelKit.Question(root.Transform, "Fly the balloon.");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(1000, 1100)).Transform;
        script.boy = LevelKit.Item(content, "Boy", "boy", new Vector2(-170, -380), 300, raycast: false);
        script.suprisedBoy = UiStyle.Emoji("surprised");

        // Hanging from the hand upwards; turned over, it falls from the hand once the balloon is gone.
        var rope = LevelKit.Shape(content, "Rope", UiStyle.Plain, HandAt, new Vector2(6, RopeLength), RopeColor);
        rope.Transform.Pivot = new Vector2(0.5f, 0);
        rope.Transform.LocalPosition = new Vector3(HandAt, 0);
        script.rope = rope.GameObject;

        var knot = HandAt + new Vector2(0, RopeLength);
        var balloon = LevelKit.Item(content, "Balloon", "balloon", knot, BalloonSize, raycast: false);
        balloon.Transform.Pivot = new Vector2(0.5f, 0.08f);
        balloon.Transform.LocalPosition = new Vector3(knot, 0);
        script.balloon = balloon.GameObject;
        script.balloonTarget = UiKit.Node(content, "BalloonTarget", knot, new Vector2(10, 10));

        // The finger presses where the small balloon hangs, and a little around it.
        var hold = LevelKit.Area(content, "BalloonHoldArea", knot + new Vector2(0, BalloonSize * 0.45f), new Vector2(300, 300));
        script.balloonHtArea = hold.GameObject.AddComponent<HoldTouch>();
        script.tickArea = UiKit.Node(content, "TickArea", new Vector2(-170, -380), new Vector2(280, 280));
        return root;
    }
}
