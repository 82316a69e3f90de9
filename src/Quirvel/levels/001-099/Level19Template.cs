/*
 * Builds the page and wires the word to erase itself: a pointer entering it calls EraseByHand, and
 * FinishLevel runs after the erasing is done. Level19 receives both the word and the eraser,
 * because it switches the word's erasing off while the eraser is dragged.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A lined notebook page with a word written across it, and an eraser beside it.</summary>
public static class Level19Template
{
    public const float Swipes = 5;

    private static readonly Color Line = Color.FromHex("#C7DDF2");
    private static readonly Color Margin = Color.FromHex("#F2A7A7");
    private static readonly Color Pen = Color.FromHex("#2B4C9B");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 19, "You can clean it by dragging your finger over the word.", "Did you try to use the eraser? Lol.");
        var script = LevelKit.Script<Level19>(root);
        LevelKit.Question(root.Transform, "Clean the page!");

        // 16 larger than the page in both directions, which leaves a rim of 8 on each side.
        LevelKit.Shape(root.Transform, "PageEdge", UiStyle.RoundedPanel, new Vector2(0, -70), new Vector2(836, 796), UiStyle.Locked);
        var page = LevelKit.Shape(root.Transform, "Page", UiStyle.RoundedPanel, new Vector2(0, -70), new Vector2(820, 780), UiStyle.Panel).Transform;
        // Nine lines, 80 apart, from y 320 down to 320 - 8 * 80 = -320, which keeps them inside
        // the page's height of 780.
        for (int i = 0; i < 9; i++)
            LevelKit.Shape(page, "Line" + (i + 1), UiStyle.Plain, new Vector2(0, 320 - i * 80), new Vector2(780, 4), Line);
        LevelKit.Shape(page, "Margin", UiStyle.Plain, new Vector2(-300, 0), new Vector2(4, 760), Margin);

        var word = UiKit.Text(page, "Word", "Money", new Vector2(40, 80), new Vector2(640, 200), 150, Pen);
        // The word has to take raycasts for a pointer to enter it, and entering is what erases.
        word.RaycastTarget = true;
        LevelKit.Collider(word.GameObject);
        var erasable = word.GameObject.AddComponent<ErasableText>();
        erasable.NumberOfSwipes = Swipes;
        erasable.FunctionOnPointerEnter.Add(erasable, static e => e.EraseByHand());
        erasable.FunctionAfterErase.Add(erasable, static e => e.FinishLevel());
        script.type = erasable;

        var eraser = LevelKit.Item(root.Transform, "Eraser", "eraser", new Vector2(250, -360), 220).GameObject;
        script.erase = LevelPieces.Draggable(eraser, hasTarget: false);
        return root;
    }
}
