using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The thief runs off with a sack. Its bottom is a picture of its own that a finger tears away, stroke by
/// stroke; torn, the belongings drop out and the level is won.
/// </summary>
public static class Level119Template
{
    public const int Strokes = 3;
    public const float SackSize = 360;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 119, "Try to tear the bottom of the thief's bag. Tear it with your finger.",
            "The thief escaped, but you managed to get your belongings back.");
        var script = LevelKit.Script<Level119>(root);
        LevelKit.Question(root.Transform, "The thief stole your belongings.");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -150), new Vector2(1000, 800)).Transform;
        script.content = content;
        LevelKit.Item(content, "Thief", "villain", new Vector2(-230, 120), 380, raycast: false);

        var sack = UiKit.Node(content, "Sack", new Vector2(220, 100), new Vector2(SackSize, SackSize)).Transform;
        var top = LevelKit.Item(sack, "SackTop", "money", Vector2.Zero, SackSize, raycast: false);
        Cut(top, fromTop: true);
        var bottom = LevelKit.Item(sack, "SackBottom", "money", Vector2.Zero, SackSize);
        Cut(bottom, fromTop: false);
        // Only the torn part takes the finger: the rect of the lower part of the sack.
        var tear = LevelKit.Area(sack, "BagBottom", new Vector2(0, -SackSize * 0.3f), new Vector2(SackSize * 0.8f, SackSize * 0.4f));
        bottom.RaycastTarget = false;
        var eraser = tear.GameObject.AddComponent<ErasableObject>();
        eraser.NumberOfSwipes = Strokes;
        eraser.FunctionOnPointerEnter.Add(eraser, static e => e.EraseByHand());
        eraser.FunctionAfterErase.Add(eraser, static e => e.FinishLevel());

        // What the thief took, held up inside the sack until it tears.
        var loot = UiKit.Node(content, "Belongings", new Vector2(220, -270), new Vector2(500, 160));
        LevelKit.Item(loot.Transform, "Phone", "phone", new Vector2(-170, 0), 130, raycast: false);
        LevelKit.Item(loot.Transform, "Purse", "purse", new Vector2(-55, -10), 130, raycast: false);
        LevelKit.Item(loot.Transform, "Ring", "gemring", new Vector2(60, 0), 110, raycast: false);
        LevelKit.Item(loot.Transform, "Watch", "wristwatch", new Vector2(170, -10), 120, raycast: false);
        loot.SetActive(false);
        eraser.FunctionAfterErase.Add(loot, static l => l.SetActive(true));

        // The sack's bottom fades with the tear area: the picture of the lower part is what shows the tear.
        eraser.FunctionOnPointerEnter.Add(bottom, static (b, e) => b.FadeTo(MathF.Max(0, e.Transparency), 0.3f), eraser);
        return root;
    }

    /// <summary>The upper or lower part of the sack's picture, cut across where it is torn.</summary>
    private static void Cut(Image part, bool fromTop)
    {
        LevelKit.Filled(part, FillMethod.Vertical, fromTop ? 0.62f : 0.38f, fromTop ? 1 : 0);
    }
}
