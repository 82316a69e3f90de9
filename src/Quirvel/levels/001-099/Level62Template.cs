using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A pencil case with one pencil-shaped gap, slanted, and a desk of things around it: pencils, a pen, a
/// ruler, a brush. Only one pencil moves and turns; set to the gap's slant, it drops in.
/// </summary>
public static class Level62Template
{
    public const float PencilSize = 220;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 62, "One of the objects below can be rotated. Find the rotating pen and put it back correctly.",
            "The pen is mightier than the sword.");
        var level = LevelKit.Script<Level62>(root);
        LevelPieces.Question(root.Transform, "Bring the pen into the empty space");

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -135), new Vector2(1080, 900));
        var t = scene.Transform;
        LevelKit.Shape(t, "Desk", UiStyle.RoundedPanel, new Vector2(0, 0), new Vector2(1000, 880), Color.FromHex("#E9D8BD"));
        LevelKit.Shape(t, "Case", UiStyle.RoundedPanel, new Vector2(0, 230), new Vector2(420, 320), Color.FromHex("#3D5A80"));

        // The gap: the pencil's own outline at the angle it fits, dark in the case.
        var slot = LevelKit.Item(t, "Slot", "pencil", new Vector2(0, 230), PencilSize, raycast: false);
        slot.Color = new Color(0, 0, 0, 0.35f);
        slot.Transform.LocalEulerAngles = new Vector3(0, 0, Level62.FitAngle);
        level.TargetCollider = LevelPieces.Contact(slot.GameObject);

        foreach (var (name, emoji, x, y, angle, size) in new[]
        {
            ("Pencil2", "pencil", -330f, -110f, 100f, PencilSize), ("Pen", "pen", 360f, 10f, 20f, 190f),
            ("Ruler", "ruler", -300f, -290f, 0f, 190f), ("Brush", "paintbrush", 320f, -280f, 250f, 190f),
            ("Pencil3", "pencil", -20f, -300f, 160f, 200f),
        })
            LevelKit.Item(t, name, emoji, new Vector2(x, y), size, raycast: false).Transform.LocalEulerAngles = new Vector3(0, 0, angle);

        var pencil = LevelKit.Item(t, "Pencil", "pencil", new Vector2(20, -90), PencilSize);
        pencil.Transform.LocalEulerAngles = new Vector3(0, 0, 200);
        level.Pencil = pencil.GameObject.AddComponent<HoldTouch>();
        var drag = LevelPieces.Draggable(pencil.GameObject);
        drag.FunctionOnPointerUp.Add(level, static l => l.LevelCheck());
        LevelPieces.Contact(pencil.GameObject);
        return root;
    }
}
