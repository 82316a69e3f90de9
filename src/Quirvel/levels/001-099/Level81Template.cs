using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A car splashed with mud: the mud is one picture over the car, and it fades a step with each stroke of the
/// finger across it until the car shines.
/// </summary>
public static class Level81Template
{
    public const int Strokes = 6;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 81, "You need to clean the car with your finger.", "Sparkling clean.");
        var script = LevelKit.Script<Level81>(root);
        LevelPieces.Question(root.Transform, "Clean the car");

        LevelKit.Shape(root.Transform, "Road", UiStyle.RoundedPanel, new Vector2(0, -330), new Vector2(1000, 90), UiStyle.Locked);
        var car = LevelKit.Item(root.Transform, "Car", "car", new Vector2(0, -40), 620, raycast: false);
        script.truck = car.GameObject;

        var mud = LevelKit.Shape(car.Transform, "Mud", LevelKit.Picture("mud"), Vector2.Zero, new Vector2(620, 620), Color.White, raycast: true);
        mud.PreserveAspect = true;
        var eraser = mud.GameObject.AddComponent<ErasableObject>();
        eraser.NumberOfSwipes = Strokes;
        eraser.FunctionOnPointerEnter.Add(eraser, static e => e.EraseByHand());
        eraser.FunctionAfterErase.Add(script, static s => s.CleanTruck());
        return root;
    }
}
