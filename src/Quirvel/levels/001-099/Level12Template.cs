using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two angry dogs face each other over one bone. A tap (or a cut across it) breaks the bone; each half
/// dropped on a dog's head feeds that dog, whose face turns happy and whose anger marks go.
/// </summary>
public static class Level12Template
{
    public const float DogSize = 380;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 12, "Split the bone in to two pieces and feed the dogs to end the fight.", "Fifty-fifty ;)");
        var script = LevelKit.Script<Level12>(root);
        LevelPieces.Question(root.Transform, "Stop the fight..!!");

        // At the root's origin: the layout rule places the bone by the content's world x.
        var content = UiKit.Node(root.Transform, "Content", Vector2.Zero, new Vector2(1080, 1100));
        script.content = content.Transform;
        var bark = world.Resources.Load<AudioClip>("Sounds/Bark");

        Dog(content.Transform, "LeftDog", new Vector2(-270, -30), facingRight: true, "Mouth1", bark, out script.left);
        Dog(content.Transform, "RightDog", new Vector2(270, -30), facingRight: false, "Mouth2", bark, out script.right);
        script.thunders1 = Thunders(content.Transform, "Anger1", -1);
        script.thunders2 = Thunders(content.Transform, "Anger2", +1);
        script.NewDogSprites = [UiStyle.Emoji("smile"), UiStyle.Emoji("smile")];
        script.happyDogSound = bark;

        var bone = LevelKit.Item(content.Transform, "Bone", "bone", new Vector2(0, -470), 280);
        var tap = bone.GameObject.AddComponent<ClickableObject>();
        tap.FunctionOnClick.Add(script, static s => s.BrakeTheBone());
        var cut = bone.GameObject.AddComponent<SwipableObject>();
        cut.FunctionOnSwipeDown.Add(script, static s => s.BrakeTheBone());
        cut.FunctionOnSwipeUp.Add(script, static s => s.BrakeTheBone());
        script.bone = bone.GameObject;

        // Under the bone, so that the pieces lie where the bone lay wherever the layout put it.
        var broken = UiKit.Node(bone.Transform, "brokenBone", Vector2.Zero, new Vector2(280, 280));
        broken.SetActive(false);
        script.brokenBone = broken;
        script.draggedBones =
        [
            Piece(broken.Transform, "brokenPiece1", new Vector2(-95, 0), 0, script),
            Piece(broken.Transform, "brokenPiece2", new Vector2(95, 0), 1, script),
        ];

        script.tickArea = UiKit.Node(content.Transform, "TickArea", new Vector2(0, 150), new Vector2(220, 220));
        return root;
    }

    /// <summary>
    /// A dog with an angry face over its head; the face is the picture the dog's mouth sits under, so feeding
    /// turns it happy. The mouth covers the head, where a piece is dropped.
    /// </summary>
    private static GameObject Dog(Transform parent, string name, Vector2 at, bool facingRight, string mouth, AudioClip? bark,
        out AudioSource whimper)
    {
        var dog = UiKit.Node(parent, name, at, new Vector2(DogSize, DogSize));
        var body = LevelKit.Item(dog.Transform, "Body", "dog", Vector2.Zero, DogSize, raycast: false);
        int side = facingRight ? 1 : -1;
        // The picture looks left; the left dog is mirrored to face its rival.
        if (facingRight) body.Transform.LocalScale = new Vector3(-1, 1, 1);

        var face = LevelKit.Item(dog.Transform, "Face", "angry", new Vector2(side * 120, 150), 110, raycast: false);
        var m = UiKit.Node(face.Transform, mouth, new Vector2(-side * 20, -120), new Vector2(260, 280));
        LevelKit.Collider(m);

        whimper = dog.AddComponent<AudioSource>();
        whimper.Clip = bark;
        whimper.Loop = true;
        whimper.Pitch = 0.75f;
        whimper.Volume = 0.3f;
        return dog;
    }

    private static GameObject[] Thunders(Transform parent, string name, int side) =>
    [
        LevelKit.Item(parent, name + "a", "anger", new Vector2(side * 90, 210), 90, raycast: false).GameObject,
        LevelKit.Item(parent, name + "b", "anger", new Vector2(side * 40, 120), 64, raycast: false).GameObject,
    ];

    /// <summary>Half of the bone: the grab area is the half's own rect, the picture the bone cut by a fill.</summary>
    private static DraggableObject Piece(Transform parent, string name, Vector2 at, int origin, Level12 script)
    {
        var piece = LevelKit.Area(parent, name, at, new Vector2(140, 220));
        var half = LevelKit.Item(piece.Transform, "Half", "bone", new Vector2(origin == 0 ? 70 : -70, 0), 280, raycast: false);
        LevelKit.Filled(half, FillMethod.Horizontal, 0.5f, origin);

        var drag = LevelPieces.Draggable(piece.GameObject);
        drag.FunctionOnPointerUp.Add(script, static (s, p) => s.PointerUpForDrag(p), piece.GameObject);
        LevelPieces.Contact(piece.GameObject);
        return drag;
    }
}
