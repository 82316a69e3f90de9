using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The sun, a log and the magnifier; the spot over the log is where the glass focuses the sun. The fire waits
/// unseen on the log. Each thing to burn has its burnt look below it, hidden.
/// </summary>
public static class Level118Template
{
    private static readonly Color Char = new(0.12f, 0.08f, 0.06f, 0.85f);
    private static readonly Color Beam = new(1f, 0.93f, 0.45f, 0.55f);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 118,
            "Drag the magnifying glass between the sun and the wood to spark a fire. Then use the fire on the wood to burn everything. You can pass the level by burning everything including the 'Burn everything' text and the sun.",
            "Time to call the fire station!");
        var script = LevelKit.Script<Level118>(root);
        var question = LevelKit.Question(root.Transform, "Burn everything");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1000, 900)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var sun = LevelKit.Item(content, "Sun", "sun", new Vector2(-300, 300), 240, raycast: false);
        script.Sun = sun.Transform;
        var wood = LevelKit.Item(content, "Wood", "wood", new Vector2(220, -260), 260, raycast: false);
        // A faint patch of light where the glass gathers the sun, between the sun and the log.
        LevelKit.Shape(content, "Glow", UiStyle.Round, new Vector2(170, 40), new Vector2(150, 150), new Color(1f, 0.9f, 0.4f, 0.35f));
        script.MagnifiedCollider = LevelKit.Area(content, "FocusSpot", new Vector2(170, 40), new Vector2(120, 120), raycast: false).GameObject;
        LevelKit.Collider(script.MagnifiedCollider);

        script.BurnableObjects = [Burnable(wood.GameObject, "wood", 260), Burnable(question.GameObject, null, 0), Burnable(sun.GameObject, "sun", 240)];

        var glass = LevelKit.Item(content, "Magnifier", "magnifier", new Vector2(-280, -320), 220);
        LevelPieces.Draggable(glass.GameObject, hasTarget: false);
        script.Magnifier = LevelPieces.Contact(glass.GameObject);
        // The glass's own collider is the lens: the focus spot counts only under it.
        glass.GameObject.GetComponent<BoxCollider2D>()!.Size = new Vector2(90, 90);
        glass.GameObject.GetComponent<BoxCollider2D>()!.Offset = new Vector2(-20, 25);
        var magArea = UiKit.Node(glass.Transform, "MagArea", new Vector2(-20, 25), new Vector2(70, 10)).Transform;
        script.MagArea = magArea;
        var beam = LevelKit.Shape(magArea, "Reflection", UiStyle.RoundedButton, Vector2.Zero, new Vector2(70, 560), Beam);
        beam.Transform.Pivot = new Vector2(0.5f, 0);
        beam.Transform.LocalPosition = Vector3.Zero;
        beam.Enabled = false;
        script.Reflection = beam;
        // The glass over its light.
        glass.Transform.SetAsLastSibling();

        var fire = LevelKit.Item(content, "Fire", "fire", new Vector2(220, -200), 200);
        fire.Enabled = false;
        LevelPieces.Draggable(fire.GameObject, hasTarget: false);
        script.FireCol = LevelPieces.Contact(fire.GameObject);
        fire.GameObject.GetComponent<BoxCollider2D>()!.Enabled = false;
        script.Fire = fire;

        script.tickArea = UiKit.Node(content, "TickArea", new Vector2(-80, 80), new Vector2(240, 240));
        return root;
    }

    /// <summary>A thing the fire can burn: a collider to touch, and its charred look and smoke below it.</summary>
    private static GameObject Burnable(GameObject thing, string? emoji, float size)
    {
        LevelKit.Collider(thing);
        var t = thing.Transform;
        Image charred;
        if (emoji != null) charred = LevelKit.Item(t, "Burnt", emoji, Vector2.Zero, size, raycast: false);
        else
        {
            // Over a text that spans the play area's width, whatever that is.
            charred = LevelKit.Shape(t, "Burnt", UiStyle.RoundedButton, Vector2.Zero, Vector2.Zero, Char);
            charred.Transform.StretchOverParent();
            charred.Transform.SizeDelta = new Vector2(-40, -60);
        }
        charred.Color = Char;
        charred.Enabled = false;
        var smoke = LevelKit.Item(t, "Smoke", "dash", new Vector2(0, (size > 0 ? size : LevelKit.QuestionHeight) * 0.45f), 110, raycast: false);
        smoke.Enabled = false;
        return thing;
    }
}
