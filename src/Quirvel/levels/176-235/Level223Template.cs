/*
 * Builds the aquarium scene and wires it to a Level223 script. Each item reports the start of its
 * drag, so its place is remembered, and its release, on which anything but meat is crossed and put
 * back, while meat touching the aquarium is eaten. After the third feeding the script fires the
 * sharkJump trigger, and the Jump clip built here ends by calling LevelFinish, which wins the
 * level.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A small shark in an aquarium, a piece of meat and some vegetables on the table below.</summary>
public static class Level223Template
{
    public const float StartScale = 0.5f;
    private static readonly Vector3 SharkAt = new(0, 40, 0);
    private static readonly Color Water = Color.FromHex("#7FC8F8");
    private static readonly Color Glass = Color.FromHex("#3D5A80");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 223, "Throw the meat into the aquarium!", "Now it's free ... It'll have to find an ocean for itself.");
        var script = LevelKit.Script<Level223>(root);
        LevelKit.Question(root.Transform, "Take the shark out of the aquarium!");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        LevelKit.Shape(stage, "Glass", UiStyle.RoundedPanel, new Vector2(0, 60), new Vector2(840, 620), Glass);
        var aquarium = LevelKit.Shape(stage, "Aquarium", UiStyle.RoundedPanel, new Vector2(0, 60), new Vector2(810, 590), Water).GameObject;
        LevelKit.Collider(aquarium);
        script.Aquarium = aquarium;
        LevelKit.Item(aquarium.Transform, "Weed", "herb", new Vector2(-300, -200), 150, raycast: false);
        LevelKit.Item(aquarium.Transform, "Bubbles", "bubbles", new Vector2(280, 150), 110, raycast: false);

        var shark = LevelKit.Item(aquarium.Transform, "Shark", "shark", new Vector2(SharkAt.X, SharkAt.Y), 400, raycast: false).GameObject;
        // Each feeding adds Level223.Growth, 0.45, to the scale, so feedings that do not overlap
        // take it from 0.5 to 0.95, 1.4 and 1.85.
        shark.Transform.LocalScale = new Vector3(StartScale, StartScale, StartScale);
        script.Shark = shark;

        var animator = root.AddComponent<Animator>();
        animator.AddState("Swim", new AnimationClip("Swim", 0));
        // The path runs by node name from the root, which holds the animator, so renaming or
        // moving the shark or a node above it leaves the clip without its target. The first key
        // repeats SharkAt, where the shark already sits, so the leap starts without a jerk.
        animator.AddState("Jump", new AnimationClip("Jump", 1.2f)
            .LocalPosition("StageFit/Stage/Aquarium/Shark", (0, SharkAt), (0.5f, new Vector3(150, 520, 0)), (1.2f, new Vector3(900, 200, 0)))
            .Rotation("StageFit/Stage/Aquarium/Shark", (0, 0), (0.5f, 25), (1.2f, -30))
            .Event(1.2f, "LevelFinish"));
        animator.AddTransition("Swim", "Jump").OnTrigger("sharkJump");
        script.aquariumAnimator = animator;

        // ReleaseObject takes an item as food only if it is named Meat, so this name is a rule and
        // not just a label.
        var meat = Item(stage, script, "Meat", "meat", new Vector2(-300, -470));
        script.Meat = meat;
        Item(stage, script, "Banana", "banana", new Vector2(50, -480));
        Item(stage, script, "Carrot", "carrot", new Vector2(330, -470));
        return root;
    }

    private static GameObject Item(Transform stage, Level223 script, string name, string emoji, Vector2 at)
    {
        var item = LevelKit.Item(stage, name, emoji, at, 180).GameObject;
        var drag = LevelPieces.Draggable(item);
        LevelPieces.Contact(item);
        drag.FunctionOnBeginDrag.Add(script, static (s, t) => s.GetInitialPosition(t), item.Transform);
        drag.FunctionOnPointerUp.Add(script, static (s, t) => s.ReleaseObject(t), item.Transform);
        return item;
    }
}
