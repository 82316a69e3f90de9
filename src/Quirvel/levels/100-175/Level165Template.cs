using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two robots, one missing its right arm. No script: a shake of the phone breaks the whole robot apart (the
/// template's shake detector), and its right arm, carried to the broken robot's empty shoulder, repairs it (the
/// shoulder's contact and the answer component).
/// </summary>
public static class Level165Template
{
    private static readonly Vector2 BrokenAt = new(-240, 60), WholeAt = new(240, 60);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 165, "Shake it well and use the pieces to repair it.", "You should have sacrificed someone :(");
        var answer = root.AddComponent<ChoiceController>();
        LevelPieces.Question(root.Transform, "Repair one of the robots!");
        var t = LevelKit.FittedContent(root);

        var broken = Robot(t, "BrokenRobot", BrokenAt, withRightArm: false);
        var repaired = Arm(broken.Transform, "RepairedArm", right: true);
        repaired.SetActive(false);
        var shoulder = LevelKit.Area(broken.Transform, "Shoulder", new Vector2(150, -40), new Vector2(150, 170), raycast: false);
        LevelKit.Shape(shoulder.Transform, "Gap", UiStyle.RoundedButton, Vector2.Zero, new Vector2(110, 130), new Color(0.36f, 0.4f, 0.49f, 0.25f));
        LevelKit.Collider(shoulder.GameObject);

        var whole = Robot(t, "WholeRobot", WholeAt, withRightArm: true);

        // What the shake leaves of the whole robot, strewn below it.
        var pieces = UiKit.Node(t, "Pieces", Vector2.Zero, new Vector2(1000, 1000));
        LevelKit.Item(pieces.Transform, "Head", "robot", new Vector2(300, -250), 170, raycast: false).Transform.LocalEulerAngles = new Vector3(0, 0, 25);
        LevelKit.Item(pieces.Transform, "Gear", "gear", new Vector2(120, -420), 110, raycast: false);
        LevelKit.Item(pieces.Transform, "Bolt", "bolt", new Vector2(420, -430), 90, raycast: false);
        var leftArm = LevelKit.Item(pieces.Transform, "LooseLeftArm", "mecharm", new Vector2(-60, -430), 140, raycast: false);
        leftArm.Transform.LocalScale = new Vector3(-1, 1, 1);
        var rightArm = LevelKit.Item(pieces.Transform, "LooseRightArm", "mecharm", new Vector2(260, -470), 140).GameObject;
        LevelPieces.Draggable(rightArm, hasTarget: false);
        // The arm reports what it touches: nothing but the shoulder can be touched, while a robot standing in the
        // same place (the level's next copy, during a restart) is no contact at all.
        var fit = LevelPieces.Contact(rightArm);
        pieces.SetActive(false);

        var shaker = root.AddComponent<DeviceShakeDetector>();
        shaker.ShakeTreshold = 3;
        shaker.FunctionAfterShake.Add(whole, static w => w.SetActive(false));
        shaker.FunctionAfterShake.Add(pieces, static p => p.SetActive(true));

        fit.FunctionOnTriggerEnter.Add(rightArm, static a => a.SetActive(false));
        fit.FunctionOnTriggerEnter.Add(repaired, static a => a.SetActive(true));
        fit.FunctionOnTriggerEnter.Add(answer, static (c, r) => c.Right(r), broken);
        return root;
    }

    private static GameObject Robot(Transform parent, string name, Vector2 at, bool withRightArm)
    {
        var robot = UiKit.Node(parent, name, at, new Vector2(420, 420));
        Arm(robot.Transform, "LeftArm", right: false);
        if (withRightArm) Arm(robot.Transform, "RightArm", right: true);
        LevelKit.Shape(robot.Transform, "Body", UiStyle.RoundedPanel, new Vector2(0, -60), new Vector2(200, 170), UiStyle.Secondary);
        LevelKit.Item(robot.Transform, "Head", "robot", new Vector2(0, 110), 200, raycast: false);
        return robot;
    }

    private static GameObject Arm(Transform robot, string name, bool right)
    {
        var arm = LevelKit.Item(robot, name, "mecharm", new Vector2(right ? 150 : -150, -40), 140, raycast: false);
        // The picture is a right arm flexed to the left; the left one is its mirror.
        if (!right) arm.Transform.LocalScale = new Vector3(-1, 1, 1);
        return arm.GameObject;
    }
}
