using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A bare robot body on the left, with the faint outlines of a head, an arm and a leg, and a whole robot on the
/// right whose body takes the shaking finger.
/// </summary>
public static class Level184Template
{
    private static readonly Vector2 LeftAt = new(-250, 40);
    private static readonly Vector2 RightAt = new(250, 40);
    private static readonly Vector2 BodySize = new(190, 210);
    private static readonly Color Body = Color.FromHex("#9AA5B4");
    private static readonly Color DeadBody = Color.FromHex("#C9CED6");

    // Head, arm and leg, where they sit on a robot's body, and where they fall when it breaks apart.
    private static readonly (string name, string emoji, Vector2 at, float size, Vector2 fallen, float turn)[] s_parts =
    [
        ("Head", "robot", new(0, 190), 190, new(-130, -330), 25),
        ("Arm", "mechanicalarm", new(150, 20), 140, new(130, -300), -70),
        ("Leg", "mechanicalleg", new(0, -190), 160, new(0, -380), 90),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 184, "Shake it well and use the pieces to repair it.", "You should have sacrificed someone :(");
        var script = LevelKit.Script<Level184>(root);
        // A tap that misses everything gets a cross.
        script.thisChecker = LevelPieces.WrongTapsAnywhere(root);
        LevelKit.Question(root.Transform, "Repair one of the robots!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -110), new Vector2(1000, 1100)).Transform;
        script.content = content;
        LevelKit.Shape(content, "Floor", UiStyle.RoundedPanel, new Vector2(0, -340), new Vector2(1000, 220), Color.FromHex("#DDE3EA"));

        // The left robot: a body the colour of a switched-off one, whose collider takes the parts anywhere on it.
        var left = LevelKit.Shape(content, "LeftRobot", UiStyle.RoundedPanel, LeftAt, BodySize, DeadBody);
        var leftBox = LevelPieces.Contact(left.GameObject).GetComponent<BoxCollider2D>()!;
        leftBox.Size = new Vector2(380, 560);
        script.leftRobot = left;
        script.repairedRobotColor = Body;
        script.fittings = new Image[s_parts.Length];
        for (int i = 0; i < s_parts.Length; i++)
        {
            var (name, emoji, at, size, _, _) = s_parts[i];
            var fit = LevelKit.Item(left.Transform, "Left" + name, emoji, Mirrored(at), size, raycast: false);
            fit.Color = new Color(0.2f, 0.22f, 0.26f, 0.18f);
            if (name == "Arm") fit.Transform.LocalScale = new Vector3(-1, 1, 1);
            script.fittings[i] = fit;
        }

        var right = UiKit.Node(content, "RightRobot", RightAt, BodySize).Transform;
        script.rightRobot = right;
        LevelKit.Shape(right, "RightBody", UiStyle.RoundedPanel, Vector2.Zero, BodySize, Body);
        script.parts = new GameObject[s_parts.Length];
        var breakClip = new AnimationClip("Break", 0.8f);
        for (int i = 0; i < s_parts.Length; i++)
        {
            var (name, emoji, at, size, fallen, turn) = s_parts[i];
            var part = LevelKit.Item(right, name, emoji, at, size).GameObject;
            LevelKit.Collider(part);
            var drag = LevelPieces.Draggable(part);
            drag.FunctionOnPointerUp.Add(script, static (s, p) => s.RepairPartOnPointerUp(p), part);
            script.parts[i] = part;
            string path = "Content/RightRobot/" + name;
            breakClip.LocalPosition(path, (0, new Vector3(at, 0)), (0.8f, new Vector3(fallen, 0)))
                .Rotation(path, (0, 0), (0.8f, turn));
        }
        // Over the whole robot while it stands: the finger shakes it rather than picking a part.
        var shake = LevelKit.Area(right, "ShakeArea", new Vector2(30, 0), new Vector2(380, 600)).GameObject;
        var shaker = shake.AddComponent<ShakableObject>();
        shaker.shakeThresold = 5;
        shaker.FunctionOnShake.Add(script, static s => s.BrakeTheRobot());
        script.shakeArea = shake;
        // Fallen a little lower, the parts lie on the floor.
        script.afterShake = UiKit.Node(content, "AfterShake", RightAt + new Vector2(0, -40), new Vector2(10, 10)).Transform;

        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", 0));
        animator.AddState("Break", breakClip.Event(0.8f, nameof(Level184.DisableAnimator)));
        animator.AddTransition("Idle", "Break").OnTrigger("brakeTheRobot");
        animator.DefaultState = "Idle";
        script.rightRobotAnimator = animator;
        script.tickArea = UiKit.Node(content, "TickArea", LeftAt, new Vector2(300, 300));
        return root;
    }

    // The left robot is the right one's mirror image: its arm on the other side.
    private static Vector2 Mirrored(Vector2 at) => new(-at.X, at.Y);
}
