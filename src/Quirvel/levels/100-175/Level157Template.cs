/*
 * Builds the scene around one draggable node that is button and toy at once. The teddy and the
 * plate are children of that node, so they move together, and the node carries both the drag and
 * the contact that Level157 checks against the crying child. The calm child waits hidden in the
 * same place until the level swaps the two.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A crying child and, below, a watch-video button with a teddy behind it; the button itself is dragged.</summary>
public static class Level157Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 157, "The toy is hidden under the button. Give it to the child.", "It's really awesome.");
        var level = LevelKit.Script<Level157>(root);
        LevelPieces.Question(root.Transform, "Hush the child");
        var t = LevelKit.FittedContent(root);

        var crying = UiKit.Picture(t, "CryingChild", LevelKit.Picture("babycrying"), new Vector2(0, 170), new Vector2(380, 380));
        LevelKit.Collider(crying.GameObject);
        level.CryingChild = crying.GameObject;
        // Holds a teddy of its own, because the dragged one is hidden when the children are
        // swapped.
        var calm = LevelKit.Item(t, "NormalChild", "baby", new Vector2(0, 170), 380, raycast: false);
        LevelKit.Item(calm.Transform, "Teddy", "teddy", new Vector2(150, -130), 170, raycast: false);
        calm.GameObject.SetActive(false);
        level.NormalChild = calm.GameObject;

        var button = UiKit.Node(t, "WatchVideoButton", new Vector2(0, -380), new Vector2(480, 150));
        // Behind the button, one ear showing.
        LevelKit.Item(button.Transform, "Teddy", "teddy", new Vector2(200, 40), 150, raycast: false);
        // Added after the teddy, so it covers most of it: the plate ends at x = 240, the teddy at
        // 275. It also takes the touches, which the teddy and the icon do not.
        var plate = LevelKit.Shape(button.Transform, "Plate", UiStyle.RoundedButton, Vector2.Zero, new Vector2(480, 150), UiStyle.Positive,
            raycast: true);
        LevelKit.Item(plate.Transform, "Icon", "video", new Vector2(-170, 0), 92, raycast: false);
        UiKit.Text(plate.Transform, "Text", "Watch video", new Vector2(50, 0), new Vector2(330, 126), UiStyle.ButtonTextSize, UiStyle.BarText);
        level.watchVideoButton = button;

        var drag = LevelPieces.Draggable(button);
        drag.isClickable = true;
        drag.FunctionOnPointerDown.Add(level, static l => l.ButtonOnPointerDown());
        drag.FunctionOnClick.Add(level, static l => l.ButtonOnClick());
        // Two handlers share the release: this one records where the button stopped, the next
        // looks for the child.
        drag.FunctionOnPointerUp.Add(level, static l => l.ButtonOnPointerUp());
        drag.FunctionOnPointerUp.Add(level, static l => l.IsToyInGirl());
        level.Toy = LevelPieces.Contact(button);
        return root;
    }
}
