using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A cow looks at the hay across a heap of earth it cannot climb. The cloud above holds the rain that
/// washes the heap away; tapped five times it turns grey and rains.
/// </summary>
public static class Level65Template
{
    public const float GroundY = -330;

    private static readonly Color Earth = Color.FromHex("#8B5E3C");
    private static readonly Color Grass = Color.FromHex("#7CC36E");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 65, "Try to get rain from the cloud.", "Rain, rain, go away, come again another day");
        var script = LevelKit.Script<Level65>(root);
        LevelPieces.Question(root.Transform, "Help the cow to eat the hay");

        var field = UiKit.Node(root.Transform, "Field", new Vector2(0, -80), new Vector2(1080, 1000));
        LevelPieces.ScaledOnWideScreens(root, field.Transform);
        var f = field.Transform;
        LevelKit.Shape(f, "Grass", UiStyle.RoundedPanel, new Vector2(0, GroundY - 110), new Vector2(1040, 220), Grass);

        // The heap is the top half of a disc whose centre lies on the ground: scaled to nothing it sinks into it.
        var heap = LevelKit.Shape(f, "Earth", UiStyle.Round, new Vector2(-40, GroundY), new Vector2(440, 560), Earth);
        LevelKit.Filled(heap, FillMethod.Vertical, 0.5f, 1);
        script.Earth = heap.Transform;

        LevelKit.Item(f, "Hay", "hay", new Vector2(-420, GroundY + 90), 200, raycast: false);
        script.CowTarget = UiKit.Node(f, "CowTarget", new Vector2(-220, GroundY + 120), new Vector2(10, 10)).Transform;
        script.Cow = LevelKit.Item(f, "Cow", "cow", new Vector2(330, GroundY + 120), 280, raycast: false).Transform;
        script.CowEating = LevelKit.Picture("coweating");
        script.cowSound = world.Resources.Load<AudioClip>("Sounds/Moo");

        var rain = UiKit.Node(f, "Rain", new Vector2(-40, 70), new Vector2(400, 300));
        for (int i = 0; i < 7; i++)
            LevelKit.Item(rain.Transform, "Drop" + (i + 1), "droplet", new Vector2(-150 + i * 50, 60 - (i % 3) * 70), 60, raycast: false);
        rain.SetActive(false);
        script.Rain = rain;

        var cloud = LevelKit.Item(f, "Cloud", "cloud", new Vector2(-40, 300), 320);
        cloud.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static s => s.ShrinkEarth());
        script.Cloud = cloud;
        return root;
    }
}
