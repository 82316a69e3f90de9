using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The cow on one side of a heap of soil, the hay on the other; shaking the phone spreads the heap flat.</summary>
public static class Level87Template
{
    private static readonly Color Soil = Color.FromHex("#8B5A2B");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 87, "Try spreading the soil by shaking your phone", "We’re covered in dirt.");
        var script = LevelKit.Script<Level87>(root);
        LevelPieces.Question(root.Transform, "Help the cow to eat the hay");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1000, 900));
        script.content = content.Transform;
        var c = content.Transform;
        LevelKit.Shape(c, "Meadow", UiStyle.RoundedPanel, new Vector2(0, -300), new Vector2(1000, 110), UiStyle.Positive);
        LevelKit.Item(c, "Hay", "hay", new Vector2(-390, -160), 200, raycast: false);

        // The heap stands on the meadow: it flattens toward its foot, so its pivot is at the bottom.
        var earth = LevelKit.Shape(c, "Earth", UiStyle.Round, new Vector2(0, -255), new Vector2(420, 520), Soil);
        earth.Transform.Pivot = new Vector2(0.5f, 0);
        script.Earth = earth.Transform;

        var cow = LevelKit.Item(c, "Cow", "cow", new Vector2(330, -130), 300, raycast: false);
        script.Cow = cow.Transform;
        script.CowEating = LevelKit.Picture("coweating");
        script.CowTarget = UiKit.Node(c, "CowTarget", new Vector2(-220, -130), new Vector2(300, 300)).Transform;

        var shaker = root.AddComponent<DeviceShakeDetector>();
        shaker.ShakeTreshold = 3;
        shaker.FunctionAfterShake.Add(script, static s => s.ShakeEarth());
        return root;
    }
}
