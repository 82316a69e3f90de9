using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A meadow: freshly sown soil on the left, hay on the right, and a cow between them heading for the soil.
/// A drag to the right turns it round; it walks back and another cow comes to the hay and eats.
/// </summary>
public static class Level75Template
{
    public const float GroundY = -260, CowSpeed = 70;

    private static readonly Color Soil = Color.FromHex("#8B5E3C");
    private static readonly Color Grass = Color.FromHex("#9CD08F");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 75, "Turn the cow in the other direction before it reaches the soil.", "Where there’s a will, there’s a way.");
        var script = LevelKit.Script<Level75>(root);
        script.speed = CowSpeed;
        LevelPieces.Question(root.Transform, "Help the cow to eat the hay");

        var field = UiKit.Node(root.Transform, "Field", new Vector2(0, -80), new Vector2(1080, 900));
        LevelPieces.ScaledOnWideScreens(root, field.Transform);
        var f = field.Transform;
        LevelKit.Shape(f, "Meadow", UiStyle.RoundedPanel, new Vector2(0, GroundY + 130), new Vector2(1040, 560), Grass);
        LevelKit.Shape(f, "Soil", UiStyle.RoundedPanel, new Vector2(-400, GroundY + 130), new Vector2(240, 560), Soil);
        for (int i = 0; i < 6; i++)
            LevelKit.Item(f, "Seedling" + (i + 1), "seedling", new Vector2(-455 + (i % 2) * 110, GroundY + 330 - (i / 2) * 170), 80, raycast: false);
        LevelKit.Item(f, "Hay", "hay", new Vector2(310, GroundY + 290), 190, raycast: false);
        LevelKit.Item(f, "Sun", "sun", new Vector2(-330, 330), 150, raycast: false);

        // The soil's edge: the cow that touches it has trampled the seedlings.
        var edge = UiKit.Node(f, "SoilEdge", new Vector2(-300, GroundY + 130), new Vector2(40, 560));
        script.CowTarget1 = LevelPieces.Contact(edge);

        script.CowTarget2 = UiKit.Node(f, "CowTarget2", new Vector2(330, GroundY + 40), new Vector2(10, 10)).Transform;
        // The second cow comes in from beyond the right edge to the hay.
        script.CowTarget3 = UiKit.Node(f, "CowTarget3", new Vector2(440, GroundY + 300), new Vector2(220, 220)).Transform;
        script.Cow2 = LevelKit.Offstage(LevelKit.Item(f, "Cow2", "cow", new Vector2(1000, GroundY + 300), 220, raycast: false)).Transform;
        script.CowEating = LevelKit.Picture("coweating");
        script.cowSound = world.Resources.Load<AudioClip>("Sounds/Moo");

        var cow = LevelKit.Item(f, "Cow", "cow", new Vector2(180, GroundY + 40), 260);
        LevelKit.Collider(cow.GameObject).Size = new Vector2(200, 200);
        var drag = LevelPieces.Draggable(cow.GameObject);
        drag.FunctionOnBeginDrag.Add(script, static l => l.OnDragBegin());
        drag.FunctionOnPointerUp.Add(script, static l => l.OnDragEnd());
        drag.FunctionOnPointerUp.Add(script, static l => l.HasCowInterupted());
        script.Cow = cow.Transform;
        return root;
    }
}
