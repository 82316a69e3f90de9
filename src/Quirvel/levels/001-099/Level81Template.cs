using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A car under a coat of mud: the mud is the car's own picture tinted brown over the clean one, and it
/// fades a step with each stroke of the finger across it until the car shines.
/// </summary>
public static class Level81Template
{
    public const int Strokes = 6;

    private static readonly Color Mud = Color.FromHex("#6B4A2B");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 81, "You need to clean the car with your finger.", "Sparkling clean.");
        var script = LevelKit.Script<Level81>(root);
        LevelPieces.Question(root.Transform, "Clean the car");

        LevelKit.Shape(root.Transform, "Road", UiStyle.RoundedPanel, new Vector2(0, -330), new Vector2(1000, 90), UiStyle.Locked);
        var car = LevelKit.Item(root.Transform, "Car", "car", new Vector2(0, -40), 620, raycast: false);
        script.truck = car.GameObject;

        var mud = LevelKit.Item(car.Transform, "Mud", "car", Vector2.Zero, 620);
        mud.Color = Mud;
        var eraser = mud.GameObject.AddComponent<ErasableObject>();
        eraser.NumberOfSwipes = Strokes;
        eraser.FunctionOnPointerEnter.Add(eraser, static e => e.EraseByHand());
        eraser.FunctionAfterErase.Add(script, static s => s.CleanTruck());
        return root;
    }
}
