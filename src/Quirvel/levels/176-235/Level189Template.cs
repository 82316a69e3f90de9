/*
 * Builds level 189: a shivering child, a hidden calm child in the same place, and two draggable
 * items. A looping animator on the root shakes the child; on a win the script switches it off and
 * swaps the two figures. Letting go of an item calls Level189.ItemOnPointerUp, which fails the
 * level if something is touching the child.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A shivering child on a rug, and a teddy and a scarf that look like the help it needs.</summary>
public static class Level189Template
{
    private static readonly Vector2 ChildAt = new(0, 80);
    private const float ChildSize = 380;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 189, "Enter the settings of the game in the upper left and turn off the vibration.",
            "He was shivering so much his teeth nearly fell off.");
        var script = LevelKit.Script<Level189>(root);
        LevelKit.Question(root.Transform, "Stop the child from shivering.");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(1000, 1000)).Transform;
        LevelKit.Shape(content, "Rug", UiStyle.Round, ChildAt + new Vector2(0, -190), new Vector2(520, 110), Color.FromHex("#CFE3F2"));
        var child = LevelKit.Item(content, "Child", "coldface", ChildAt, ChildSize, raycast: false).GameObject;
        LevelPieces.Contact(child);
        script.child = child;
        var calm = LevelKit.Item(content, "HappyChild", "relieved", ChildAt, ChildSize, raycast: false).GameObject;
        calm.SetActive(false);
        script.happyChild = calm;

        script.allDraggables =
        [
            Item(content, script, "Teddy", "teddy", new Vector2(-280, -340)),
            Item(content, script, "Scarf", "scarf", new Vector2(280, -340)),
        ];

        // A quick shake from side to side, over and over.
        var shiver = root.AddComponent<Animator>();
        // Runs from the root, which holds the animator, so it must match the node names given
        // above.
        const string path = "Content/Child";
        // The keys are whole positions, not offsets, hence ChildAt in each: x goes 0, -9, 9, 0 in
        // 0.16 seconds, about six shakes a second, ending where it began so the loop does not
        // jump.
        shiver.AddState("Shiver", new AnimationClip("Shiver", 0.16f, loop: true).LocalPosition(path,
            (0, new Vector3(ChildAt, 0)), (0.04f, new Vector3(ChildAt + new Vector2(-9, 0), 0)),
            (0.12f, new Vector3(ChildAt + new Vector2(9, 0), 0)), (0.16f, new Vector3(ChildAt, 0))));
        shiver.DefaultState = "Shiver";
        script.childAnimator = shiver;
        return root;
    }

    private static DraggableObject Item(Transform content, Level189 script, string name, string emoji, Vector2 at)
    {
        var item = LevelKit.Item(content, name, emoji, at, 200).GameObject;
        LevelKit.Collider(item);
        var drag = LevelPieces.Draggable(item);
        // The item is passed along so that the script can put the cross on the one let go.
        drag.FunctionOnPointerUp.Add(script, static (s, i) => s.ItemOnPointerUp(i), item);
        return drag;
    }
}
