using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Dry grass under two clouds, an orange chameleon and a bucket of green paint. A shake brings the rain
/// that greens the grass and frees the clouds to be pushed off the screen; the chameleon turns green on
/// the green grass, and the paint turns the question green.
/// </summary>
public static class Level47Template
{
    private static readonly Color DryGrass = Color.FromHex("#D2B05A");
    private static readonly Color Orange = new(1f, 0.55f, 0.25f, 1);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 47,
            "First of all, shake the phone, then put the chameleon on the grass, and then paint the question with the paint bucket. Don't forget to remove the clouds from the screen.",
            "Greenery comes with the clouds");
        var level = LevelKit.Script<Level47>(root);
        var question = LevelPieces.Question(root.Transform, "Make all of it green!");
        LevelPieces.Contact(question.GameObject);
        level.Question = question.GameObject;

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -135), new Vector2(1080, 900));
        var t = scene.Transform;

        var grass = LevelKit.Shape(t, "Grass", UiStyle.RoundedPanel, new Vector2(0, -340), new Vector2(1000, 200), DryGrass);
        LevelKit.Collider(grass.GameObject);
        level.Grass = grass.GameObject;

        var rain = UiKit.Node(t, "Rain", new Vector2(0, 60), new Vector2(900, 400));
        for (int i = 0; i < 9; i++)
            LevelKit.Item(rain.Transform, "Drop" + (i + 1), "droplet", new Vector2(-360 + i * 90, (i % 3) * -70), 56, raycast: false);
        rain.SetActive(false);
        level.Rain = rain;

        var bucket = LevelKit.Item(t, "Paint", "bucket", new Vector2(330, -110), 170);
        LevelKit.Shape(bucket.Transform, "GreenPaint", UiStyle.Round, new Vector2(0, 40), new Vector2(110, 40), Level47.Green);
        var paintDrag = LevelPieces.Draggable(bucket.GameObject);
        paintDrag.FunctionOnPointerUp.Add(level, static l => l.MakeQuestionGreen());
        level.PaintCollider = LevelPieces.Contact(bucket.GameObject);

        var chameleon = LevelKit.Item(t, "Chameleon", "lizard", new Vector2(-300, -110), 200);
        chameleon.Color = Orange;
        var chameleonDrag = LevelPieces.Draggable(chameleon.GameObject);
        chameleonDrag.FunctionOnPointerUp.Add(level, static l => l.MakeChameleonGreen());
        level.ChameleonCollider = LevelPieces.Contact(chameleon.GameObject);
        level.Chameleon = chameleon.GameObject;

        // Last, so they are drawn over everything and can be taken from anywhere.
        foreach (var (name, x, y) in new[] { ("Cloud1", -230f, 250f), ("Cloud2", 230f, 290f) })
        {
            var cloud = LevelKit.Item(t, name, "cloud", new Vector2(x, y), 280);
            cloud.Color = new Color(0.75f, 0.78f, 0.85f, 1);
            var drag = LevelPieces.Draggable(cloud.GameObject);
            drag.isDraggable = false;
            drag.FunctionOnPointerUp.Add(level, static (l, c) => l.MakeCloudsGone(c), cloud.GameObject);
            level.Clouds.Add(cloud.Transform);
        }

        var shake = root.AddComponent<DeviceShakeDetector>();
        shake.FunctionAfterShake.Add(level, static l => l.MakeItRain());
        return root;
    }
}
