using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// "9505 + ▢ = 9550": the box takes 45, the number of the level in the top bar. The bar's label is laid
/// over by a "Lvl." and a "45" of the level's own, the number draggable, so the player can pull it out.
/// </summary>
public static class Level45Template
{
    public const float Row = -60, FontSize = 96;

    /// <summary>Where "Lvl." ends and "45" begins, from the middle of the bar's label.</summary>
    public const float Seam = 22;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 45, "Use the number 85 in the Lv.85 to create 9550.", "You are a true genius.");
        var level = LevelKit.Script<Level45>(root);
        LevelPieces.Question(root.Transform, "How this equation becomes correct?");

        // Apart, so that the numbers keep their order under a right-to-left language; the signs are no words.
        foreach (var (name, text, x) in new[] { ("Left", "9505", -330f), ("Plus", "+", -165f), ("Equals", "=", 165f), ("Right", "9550", 330f) })
        {
            var t = UiKit.Text(root.Transform, name, text, new Vector2(x, Row), new Vector2(text.Length > 1 ? 250 : 80, 210), FontSize, UiStyle.Ink);
            t.AutoSize = false;
            if (text.Length > 1) LevelPieces.KeepLeftToRight(t);
            else t.GameObject.Tag = UiKit.UntranslatedTag;
        }

        var box = LevelKit.Shape(root.Transform, "Target", UiStyle.RoundedButton, new Vector2(0, Row), new Vector2(180, 180), UiStyle.Panel);
        LevelKit.Shape(box.Transform, "Dashes", Sprite.RoundedRect(UiStyle.ButtonRadius), Vector2.Zero, new Vector2(180, 180), UiStyle.Secondary)
            .Transform.SetAsFirstSibling();
        LevelKit.Shape(box.Transform, "Inside", UiStyle.RoundedButton, Vector2.Zero, new Vector2(160, 160), UiStyle.Panel);
        level.Target = box.Transform;
        level.TargetCollider = LevelPieces.Contact(box.GameObject);

        // Offsets from the middle of the bar's label, where the script moves them before the first frame.
        var prefix = UiKit.Node(root.Transform, "LevelPrefix", Vector2.Zero, new Vector2(400, 130));
        BarText(prefix.Transform, "Lvl.", new Vector2(Seam - 150, 0), TextAlignment.Right);
        level.LevelPrefix = prefix.Transform;

        var number = LevelKit.Area(root.Transform, "LevelNumber", Vector2.Zero, new Vector2(110, 120));
        var digits = BarText(number.Transform, "45", Vector2.Zero, TextAlignment.Center);
        digits.Transform.SizeDelta = new Vector2(110, 120);
        number.Transform.LocalPosition = new Vector3(Seam + 42, 0, 0);
        level.LevelNumber = number.Transform;
        var drag = LevelPieces.Draggable(number.GameObject);
        drag.FunctionOnPointerUp.Add(level, static l => l.CheckLevel());
        LevelPieces.Contact(number.GameObject);
        return root;
    }

    /// <summary>A text like the bar's own, under the name the hub's font pass keeps in the base font, left to right.</summary>
    private static TextLabel BarText(Transform parent, string text, Vector2 at, TextAlignment align)
    {
        var label = UiKit.Text(parent, "Level Number", text, at, new Vector2(300, 130), UiStyle.TitleSize, UiStyle.BarText, align);
        label.OutlineWidth = 0.2f;
        label.OutlineColor = UiStyle.Ink;
        label.AutoSize = false;
        label.GameObject.Tag = UiKit.UntranslatedTag;
        return label;
    }
}
