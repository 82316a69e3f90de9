using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two wrestlers at a table, their arms locked, a Push button below. The opponent on the right sweats: a drop
/// runs down his forehead every 1.5 s, and that drop can be picked off him and put in his eye.
/// </summary>
public static class Level208Template
{
    public const float WrestlersSize = 760;
    public static readonly Vector2 WrestlersAt = new(0, 60);
    /// <summary>Where the opponent's sweat forms, and his eyes, from the wrestlers' picture's middle.</summary>
    public static readonly Vector2 ForeheadAt = new(140, 290), EyesAt = new(190, 175);
    private static readonly Color Table = Color.FromHex("#A0703F");
    private static readonly Color TableTop = Color.FromHex("#C48E55");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 208, "Take your sweat into your eyes.", "This is not fair!");
        var script = LevelKit.Script<Level208>(root);

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -90), new Vector2(1080, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, scene);

        var men = LevelKit.Item(scene, "Wrestlers", "wrestlers", WrestlersAt, WrestlersSize, raycast: false);
        men.Sprite = LevelKit.Picture("wrestlers");
        script.forcedMens = men;
        script.bloodEyeSprite = LevelKit.Picture("wrestlers-blinded");
        script.blondWinSprite = LevelKit.Picture("wrestlers-leftwins");
        script.blackWinSprite = LevelKit.Picture("wrestlers-rightwins");
        var eye = LevelKit.Area(men.Transform, "Eye", EyesAt, new Vector2(220, 90), raycast: false).GameObject;
        LevelKit.Collider(eye);
        script.blackGuyEye = eye;

        // Short enough that the push button below stands clear of it.
        LevelKit.Shape(scene, "Table", UiStyle.RoundedButton, new Vector2(0, -310), new Vector2(820, 140), Table);
        LevelKit.Shape(scene, "TableTop", UiStyle.RoundedButton, new Vector2(0, -250), new Vector2(900, 60), TableTop);
        // The arm-wrestling sways the locked arms; it stands still until the first push.
        var wrestle = UiKit.Node(scene, "Wrestle", new Vector2(0, -240), new Vector2(10, 10)).Transform;
        var arms = UiKit.Node(wrestle, "Arms", Vector2.Zero, new Vector2(10, 10)).Transform;
        var left = LevelKit.Item(arms, "LeftArm", "muscle", new Vector2(-95, 120), 240, raycast: false).Transform;
        left.LocalScale = new Vector3(-1, 1, 1);
        LevelKit.Item(arms, "RightArm", "muscle", new Vector2(95, 120), 240, raycast: false);
        wrestle.GameObject.AddComponent<Animator>().AddState("Wrestle", new AnimationClip("Wrestle", 1.2f, loop: true)
            .Rotation("Arms", (0, 0), (0.3f, 9), (0.9f, -9), (1.2f, 0)));
        script.arms = arms.GameObject;
        script.tickArea = UiKit.Node(scene, "TickArea", new Vector2(0, -120), new Vector2(240, 240));

        // His sweat: a drop that forms on the forehead and runs down it.
        var sweat = UiKit.Node(men.Transform, "Sweat", ForeheadAt, new Vector2(10, 10)).Transform;
        var drop = LevelKit.Item(sweat, "Drop", "droplet", Vector2.Zero, 70, raycast: false);
        drop.Color = new Color(1, 1, 1, 0);
        var sweating = sweat.GameObject.AddComponent<Animator>();
        sweating.AddState("Dry", new AnimationClip("Dry", 0).Alpha("Drop", (0, 0)));
        sweating.AddState("Sweating", new AnimationClip("Sweating", 1.2f)
            .Alpha("Drop", (0, 0), (0.2f, 1), (0.9f, 1), (1.2f, 0))
            .LocalPosition("Drop", (0, new Vector3(0, 20, 0)), (1.2f, new Vector3(-10, -50, 0))));
        sweating.AddAnyStateTransition("Sweating").OnTrigger(Level208.SweatTrigger);
        sweating.AddTransition("Sweating", "Dry").AtEnd();
        script.mensAnimator = sweating;
        script.dropImg = drop;

        // What the finger picks off his forehead: the drop the player carries, shown once the drag begins.
        var grab = LevelKit.Area(men.Transform, "DropGrab", ForeheadAt, new Vector2(150, 150)).GameObject;
        LevelKit.Collider(grab).Size = new Vector2(60, 60);
        var drag = LevelPieces.Draggable(grab);
        var contact = LevelPieces.Contact(grab);
        drag.FunctionOnBeginDrag.Add(script, static s => s.OnDropBeginDrag());
        drag.FunctionOnPointerUp.Add(script, static (s, c) => s.OnDropPointerUp(c), contact);
        var carried = UiKit.Node(grab.Transform, "Carried", Vector2.Zero, new Vector2(10, 10));
        script.dropParent = carried;
        var caught = LevelKit.Item(men.Transform, "CaughtDrop", "droplet", ForeheadAt, 90, raycast: false).GameObject;
        caught.SetActive(false);
        script.catchedDrop = caught;

        var push = LevelKit.TextButton(scene, "Push", "Push", new Vector2(0, -480), new Vector2(380, 150), UiStyle.Positive);
        push.OnClick.Add(script, static s => s.PushButtonOnClick());
        script.pushButton = push;

        LevelKit.Question(root.Transform, "Which one will win? Help the one on the left!");
        return root;
    }
}
