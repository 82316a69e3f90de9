using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A ship steams towards an iceberg. No script: rubbing the iceberg with a finger melts it away stroke by
/// stroke, and the last stroke wins.
/// </summary>
internal static class Level31Template
{
    public const float Strokes = 6;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 31, "Try melting the iceberg by rubbing it with your finger.", "The Titanic would have sunk.");
        LevelPieces.Question(root.Transform, "Save the ship from crashing into the iceberg");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1000, 1000));
        var c = content.Transform;
        LevelKit.Shape(c, "Sea", UiStyle.RoundedPanel, new Vector2(0, -200), new Vector2(1000, 560), Color.FromHex("#5DA9E9"));
        LevelKit.Shape(c, "Wave", UiStyle.RoundedButton, new Vector2(0, 60), new Vector2(1000, 40), Color.FromHex("#8CC8F2"));
        LevelKit.Item(c, "Ship", "ship", new Vector2(-270, 130), 330, raycast: false);

        var iceberg = LevelKit.Item(c, "Iceberg", "ice", new Vector2(250, 100), 340);
        iceberg.Transform.LocalRotation = QuaternionMath.AroundZ(8);
        var melt = iceberg.GameObject.AddComponent<ErasableObject>();
        melt.NumberOfSwipes = Strokes;
        melt.FunctionOnPointerEnter.Add(melt, static m => m.EraseByHand());
        melt.FunctionAfterErase.Add(melt, static m => m.FinishLevel());
        // Most of an iceberg is under water.
        LevelKit.Shape(c, "WaterOver", UiStyle.Plain, new Vector2(250, -10), new Vector2(420, 140), new Color(0.36f, 0.66f, 0.91f, 0.75f));
        return root;
    }
}
