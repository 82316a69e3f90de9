using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A boy waits for his drink, a tube of it stands stoppered beside him. Shaken with a finger on the cap it
/// mixes; shaken without, the cap flies off and the drink spills. The mixed drink is dragged to the boy.
/// </summary>
public static class Level77Template
{
    /// <summary>Shake frames to count: a short shake, not a bump.</summary>
    public const int ShakeFrames = 5;

    public const float TubeSize = 300;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 77, "Hold the bottle cap with your finger, shake your phone, and give the bottle to the child.",
            "Shake before drink!");
        var script = LevelKit.Script<Level77>(root);
        LevelPieces.Question(root.Transform, "Shake the drink and help the child drink it");

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -100), new Vector2(1000, 900));
        LevelPieces.ScaledOnWideScreens(root, scene.Transform);
        var s = scene.Transform;
        LevelKit.Shape(s, "Table", UiStyle.RoundedPanel, new Vector2(0, -310), new Vector2(960, 60), Color.FromHex("#C89B6D"));

        var boy = LevelKit.Item(s, "Boy", "boy", new Vector2(230, 20), 380, raycast: false);
        LevelKit.Collider(boy.GameObject);
        script.boy = boy.GameObject;
        script.correctionArea = UiKit.Node(s, "CorrectionArea", new Vector2(0, 300), new Vector2(200, 200));

        var splash = LevelKit.Item(s, "PouredWater", "splashdrops", new Vector2(-250, -220), 260, raycast: false);
        splash.GameObject.SetActive(false);
        script.pouredWater = splash.GameObject;

        // The picture leans; turned upright, its mouth is at the top, where the cap sits.
        var tube = LevelKit.Item(s, "Tube", "testtube", new Vector2(-250, -110), TubeSize);
        tube.Transform.LocalRotation = QuaternionMath.AroundZ(45);
        var drag = LevelPieces.Draggable(tube.GameObject);
        drag.FunctionOnPointerUp.Add(script, static l => l.DrinkWaterToBoy());
        LevelPieces.Contact(tube.GameObject).GetComponent<BoxCollider2D>()!.Size = new Vector2(120, 120);
        script.tube = tube.GameObject;
        script.mixedTubeSprite = LevelKit.Picture("tubemixed");
        script.emptyTubeSprite = LevelKit.Picture("tubeempty");

        var cap = LevelKit.Shape(tube.Transform, "TubeCover", UiStyle.RoundedButton, new Vector2(0.37f * TubeSize, 0.37f * TubeSize),
            new Vector2(110, 60), UiStyle.Accent, raycast: true);
        cap.Transform.LocalRotation = QuaternionMath.AroundZ(-45);
        cap.GameObject.AddComponent<HoldTouch>();
        script.tubeCover = cap.GameObject;

        var shaker = root.AddComponent<DeviceShakeDetector>();
        shaker.ShakeTreshold = ShakeFrames;
        shaker.FunctionAfterShake.Add(script, static l => l.DeviceShakeRoutine());
        return root;
    }
}
