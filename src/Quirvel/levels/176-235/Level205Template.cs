/*
 * Builds two robots with antennae, the target pose and the hidden hearts for level 205. Robot
 * draws either robot, and only the right one takes touches, drags and turns. Ear marks the still
 * robot's antenna tips and Plug the moving one's, at the same offsets from each robot's middle, so
 * that the tips meet when the moving robot is turned over. Level205 compares these contacts at
 * each release.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two robots side by side, each with two antennae. The right one can be dragged and turned with two fingers;
/// upside down over the other's head, its left antenna meets the other's right one and its right the left.
/// </summary>
public static class Level205Template
{
    public const float RobotSize = 300;
    public static readonly Vector2 LeftRobotAt = new(-230, -250), RightRobotAt = new(250, -250);
    /// <summary>The antennae's tips from a robot's middle.</summary>
    public static readonly Vector2 AntennaLeft = new(-70, 190), AntennaRight = new(70, 190);
    private static readonly Color Wire = Color.FromHex("#7D8B99");
    private static readonly Color Tip = Color.FromHex("#F05454");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 205, "Flip one of the robots and touch their antennae against each other.", "Susceptible.");
        var script = LevelKit.Script<Level205>(root);

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, 0), new Vector2(1080, 1000)).Transform;
        LevelPieces.ScaledOnWideScreens(root, scene);

        var still = Robot(scene, "LeftRobot", LeftRobotAt, raycast: false);
        script.leftEarRotatingCol = Ear(still, "LeftEar", AntennaLeft);
        script.rightEarRotatingCol = Ear(still, "RightEar", AntennaRight);
        script.tickArea = UiKit.Node(scene, "TickArea", LeftRobotAt, new Vector2(240, 240));
        // Upside down just over the other's head, antennae tip to tip.
        var settle = UiKit.Node(scene, "PointerUpTarget", LeftRobotAt + new Vector2(0, 2 * AntennaLeft.Y), new Vector2(40, 40));
        // Half a turn maps an offset (x, y) to (-x, -y). The target stands at (-230, 130), so the
        // moving robot's left tip, offset (-70, 190), lands at (-160, -60), which is exactly where
        // the still robot's right tip is.
        settle.Transform.LocalRotation = QuaternionMath.AroundZ(180);
        script.pointerUpTarget = settle;

        var robot = Robot(scene, "RotatingRobot", RightRobotAt, raycast: true);
        var drag = LevelPieces.Draggable(robot.GameObject);
        drag.FunctionOnPointerUp.Add(script, static s => s.RightRobotPointerUp());
        robot.GameObject.AddComponent<HoldTouch>();
        robot.GameObject.AddComponent<RotatableObjWithTwoFinger>();
        script.rotatingRobot = robot.GameObject;
        script.leftPlug = Plug(robot, "LeftPlug", AntennaLeft);
        script.rightPlug = Plug(robot, "RightPlug", AntennaRight);

        var hearts = new GameObject[5];
        for (int i = 0; i < hearts.Length; i++)
        {
            // The hearts run from x = -490 to 30 in steps of 130, with y at 310 for even indexes
            // and 380 for odd ones.
            var heart = LevelKit.Item(scene, "Heart" + i, "heart", LeftRobotAt + new Vector2(-260 + 130 * i, 560 + (i % 2) * 70), 110,
                raycast: false).Transform;
            // Zero scale keeps a heart unseen until the level grows it to 1; the object itself
            // stays active.
            heart.LocalScale = Vector3.Zero;
            hearts[i] = heart.GameObject;
        }
        script.allHearths = hearts;

        LevelKit.Question(root.Transform, "Make the robots fall in love with each other.");
        return root;
    }

    private static Transform Robot(Transform parent, string name, Vector2 at, bool raycast)
    {
        var robot = LevelKit.Area(parent, name, at, new Vector2(RobotSize, RobotSize), raycast).Transform;
        foreach (var tip in new[] { AntennaLeft, AntennaRight })
        {
            // For a tip at height 190 the wire is centred at 150 and 90 long, so it runs from 105
            // to 195. Its upper end lies within the tip's circle, and its foot reaches below the
            // top of the face at 140, so no gap shows.
            LevelKit.Shape(robot, "Wire", UiStyle.Plain, new Vector2(tip.X * 0.8f, (tip.Y + 110) / 2), new Vector2(12, tip.Y - 100), Wire);
            LevelKit.Shape(robot, "Tip", UiStyle.Round, tip, new Vector2(40, 40), Tip);
        }
        LevelKit.Item(robot, "Face", "robot", new Vector2(0, -10), RobotSize, raycast: false);
        return robot;
    }

    private static GameObject Ear(Transform robot, string name, Vector2 at)
    {
        // The 50 unit node is a little larger than the 40 unit tip drawn at the same place, so
        // tips that only nearly touch can still count.
        var ear = UiKit.Node(robot, name, at, new Vector2(50, 50));
        LevelKit.Collider(ear);
        return ear;
    }

    /// <summary>
    /// Unlike an ear, which only gets a collider to be found by, a plug carries the
    /// CollidableObject whose CollidedObject the level reads.
    /// </summary>
    private static CollidableObject Plug(Transform robot, string name, Vector2 at) =>
        LevelPieces.Contact(UiKit.Node(robot, name, at, new Vector2(50, 50)));
}
