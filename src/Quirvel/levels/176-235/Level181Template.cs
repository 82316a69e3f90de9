/*
 * Builds the object tree for level 181 and hands its pieces to the Level181 script on the same
 * root. Play then takes one of two paths. The jump button fires a trigger on the root's animator,
 * whose clip moves the dog and calls back into the script by method name. Holding both mountains
 * lets the script unlock the left one's drag, and its contact handler starts the merge. The dog is
 * a child of the left mountain, so it travels with it.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two mountains either side of a street, the dog on the left one's top and its bone on the right one's; a jump
/// button, and the jump that falls short into the street.
/// </summary>
public static class Level181Template
{
    public const float MountainSize = 380;
    /// <summary>
    /// Local to the left mountain. It places the dog and is also the first key of both clips, so
    /// the jump starts where the dog stands.
    /// </summary>
    private static readonly Vector3 DogAt = new(20, 215, 0);
    private static readonly Color Street = Color.FromHex("#8D99AE");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 181, "Hold the mountain on the right with your finger, drag the mountain on the left onto it.",
            "Finally...");
        var script = LevelKit.Script<Level181>(root);
        LevelKit.Question(root.Transform, "The dog wants to cross the street.");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1000, 1100)).Transform;
        script.content = content;
        LevelKit.Shape(content, "Street", UiStyle.Plain, new Vector2(0, -210), new Vector2(110, 300), Street);
        for (int i = 0; i < 4; i++)
            LevelKit.Shape(content, "Line" + (i + 1), UiStyle.Plain, new Vector2(0, -320 + 75 * i), new Vector2(10, 40), Color.White);

        // At x 270 and -270 with a size of 380, the pictures' inner edges lie at 80 and -80,
        // leaving 160 between them at the start.
        var right = Mountain(content, "RightMountain", 270);
        right.AddComponent<HoldTouch>();
        LevelKit.Collider(right);
        script.rightMountain = right;
        script.bone = LevelKit.Item(right.Transform, "Bone", "bone", new Vector2(20, 205), 100, raycast: false).GameObject;

        var left = Mountain(content, "LeftMountain", -270);
        left.AddComponent<HoldTouch>();
        var contact = LevelPieces.Contact(left);
        contact.FunctionOnTriggerEnter.Add(script, static s => s.LeftMountainOnTriggerEnter());
        // Locked from the start: Level181.OnUpdate rewrites this flag each frame until the merge,
        // true while both mountains are touched.
        LevelPieces.Draggable(left, hasTarget: false).isDraggable = false;
        script.leftMountain = left;
        script.patch = LevelKit.Shape(left.Transform, "Patch", UiStyle.Round, new Vector2(20, 150), new Vector2(110, 24),
            new Color(0, 0, 0, 0.2f)).GameObject;
        var dog = LevelKit.Item(left.Transform, "Dog", "dog", new Vector2(DogAt.X, DogAt.Y), 140, raycast: false);
        // Facing its bone.
        dog.Transform.LocalScale = new Vector3(-1, 1, 1);
        script.dog = dog.GameObject;
        script.dogWithBoneSprite = LevelKit.Picture("dog-bone");

        script.correctionArea = UiKit.Node(content, "CorrectionArea", new Vector2(0, 120), new Vector2(280, 280));
        var jump = UiKit.IconButton(content, "JumpButton", "arrowup", new Vector2(0, -440), 150, UiStyle.Accent);
        jump.OnClick.Add(script, static s => s.DogJump());
        script.jumpButton = jump.Transform;

        // The jump: up towards the bone, short of it, and down into the street. Events: in the air, and fallen.
        var jumper = root.AddComponent<Animator>();
        // Built from the node names given above, starting below the root; renaming one of those
        // nodes means changing this path too.
        const string path = "Content/LeftMountain/Dog";
        // MergeMountains plays this state directly, so its single keys put the dog back upright on
        // its top if a jump had begun.
        jumper.AddState("Idle", new AnimationClip("Idle", 0).LocalPosition(path, (0, DogAt)).Rotation(path, (0, 0)));
        // Positions are local to the mountain at (-270, -150): the last key's x of 250 is -20 in
        // the content, within the street's -55 to 55, while the bone is at 290. The fail event at
        // 1.5 comes just before the clip's end at 1.6.
        jumper.AddState("Jump", new AnimationClip("Jump", 1.6f)
            .LocalPosition(path, (0, DogAt), (0.45f, new Vector3(150, 330, 0)), (0.7f, new Vector3(240, 300, 0)),
                (1.3f, new Vector3(250, -240, 0)), (1.6f, new Vector3(250, -260, 0)))
            .Rotation(path, (0, 0), (0.7f, -20), (1.3f, -80))
            .Event(0.3f, nameof(Level181.OnAnimThresholdPass))
            .Event(1.5f, nameof(Level181.OnLevelFailRoutine)));
        jumper.AddTransition("Idle", "Jump").OnTrigger("jump");
        script.leftAnimator = jumper;
        return root;
    }

    private static GameObject Mountain(Transform content, string name, float x) =>
        LevelKit.Item(content, name, "mountain", new Vector2(x, -150), MountainSize).GameObject;
}
