using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Builds a runner's scene: a window onto a road (ground, cones, walls, the finish with its exit sign and
/// door), the boy in it with his animator, and the jump button below; every field of the script is set.
/// The animator has "Run" (the default) and "Jump" on the trigger "Jump"; a level adds its own states.
/// </summary>
public static class JumpingRunnerScene
{
    public const float Width = 1000, Height = 640, GroundY = -240, BoySize = 160, JumpHeight = 300, JumpSeconds = 1.1f;
    public const float ConeSize = 90, WallBrick = 110;

    public enum Block { Cone, Wall }

    private static readonly Color Sky = Color.FromHex("#D8EEF9");
    private static readonly Color Ground = Color.FromHex("#9B7653");

    /// <summary>The boy's resting place on the ground, in the window's frame.</summary>
    public static float BoyRestY => GroundY + BoySize / 2;

    /// <summary>What a level adds its own objects to: the window, the road in it, the boy's rect, the finish's exit sign.</summary>
    public readonly record struct Parts(GameObject Scene, Transform Window, Transform Road, Transform Runner, TextLabel FinishSign);

    public static Parts Build(Transform parent, JumpingRunner script, Vector2 at, float boyX, float roadSpeed, float finishX,
        (float x, Block kind)[] blocks)
    {
        var scene = UiKit.Node(parent, "Runner scene", at, new Vector2(Width, Height + 260));
        var window = LevelKit.Shape(scene.Transform, "Window", UiStyle.RoundedPanel, new Vector2(0, 110), new Vector2(Width, Height), Sky);
        window.GameObject.AddComponent<RectMask>();
        var w = window.Transform;

        // The walls wait beyond the right edge and run in.
        var road = LevelKit.Offstage(UiKit.Node(w, "Road", Vector2.Zero, new Vector2(Width, Height)));
        var body = road.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0;
        script.road = body;
        script.roadSpeed = roadSpeed;
        float far = MathF.Max(MathF.Abs(finishX), 2000) + Width;
        LevelKit.Backdrop(LevelKit.Shape(road.Transform, "Ground", UiStyle.Plain, new Vector2(0, GroundY - 60), new Vector2(2 * far, 120), Ground));

        for (int i = 0; i < blocks.Length; i++)
        {
            var (x, kind) = blocks[i];
            if (kind == Block.Cone)
            {
                var cone = LevelKit.Item(road.Transform, "Cone" + (i + 1), "construction", new Vector2(x, GroundY + ConeSize / 2), ConeSize, raycast: false);
                LevelKit.Collider(cone.GameObject, trigger: false);
                continue;
            }
            var wall = UiKit.Node(road.Transform, "Wall" + (i + 1), new Vector2(x, GroundY + 1.5f * WallBrick), new Vector2(WallBrick, 3 * WallBrick));
            for (int b = 0; b < 3; b++)
                LevelKit.Item(wall.Transform, "Brick" + (b + 1), "brick", new Vector2(0, (b - 1) * WallBrick), WallBrick, raycast: false);
            LevelKit.Collider(wall, trigger: false);
        }

        script.finish = Finish(road.Transform, finishX, out var finishSign);

        var runner = UiKit.Node(w, "Runner", new Vector2(boyX, BoyRestY), new Vector2(BoySize, BoySize));
        var boy = UiKit.Node(runner.Transform, "Boy", Vector2.Zero, new Vector2(BoySize, BoySize));
        // The picture runs to the left; the run starts facing right.
        var picture = LevelKit.Item(boy.Transform, "Picture", "runner", Vector2.Zero, BoySize, raycast: false);
        picture.Transform.LocalScale = new Vector3(roadSpeed >= 0 ? -1 : 1, 1, 1);
        var contact = LevelPieces.Contact(boy);
        contact.isCollision = true;
        contact.FunctionOnCollisionEnter.Add(script, static s => s.BoyOnCollisionEnter());
        contact.FunctionOnTriggerEnter.Add(script, static s => s.OnReachToFinish());
        script.boy = contact;

        var animator = runner.AddComponent<Animator>();
        animator.AddState("Run", new AnimationClip("Run", 0.4f, loop: true)
            .LocalPosition("Boy", (0, Vector3.Zero), (0.2f, new Vector3(0, 8, 0)), (0.4f, Vector3.Zero)));
        animator.AddState("Jump", new AnimationClip("Jump", JumpSeconds).LocalPosition("Boy",
            (0, Vector3.Zero), (JumpSeconds * 0.25f, new Vector3(0, JumpHeight * 0.75f, 0)), (JumpSeconds * 0.5f, new Vector3(0, JumpHeight, 0)),
            (JumpSeconds * 0.75f, new Vector3(0, JumpHeight * 0.75f, 0)), (JumpSeconds, Vector3.Zero)));
        animator.AddTransition("Run", "Jump").OnTrigger("Jump");
        animator.AddTransition("Jump", "Run").AtEnd();
        script.boyParentAnimator = animator;

        script.tickArea = UiKit.Node(w, "TickArea", new Vector2(0, 120), new Vector2(220, 220));
        script.failArea = UiKit.Node(w, "FailArea", new Vector2(boyX, 100), new Vector2(220, 220));

        var jump = LevelKit.TextButton(scene.Transform, "JumpButton", "JUMP", new Vector2(0, -Height / 2 - 40), new Vector2(380, 150), UiStyle.Accent);
        jump.OnClick.Add(script, static s => s.BoyJump());
        script.jumpButton = jump;
        script.jumpSound = parent.GameObject.World.Resources.Load<AudioClip>("Sounds/Pop");
        return new Parts(scene, w, road.Transform, runner.Transform, finishSign);
    }

    /// <summary>The finish line across the whole road, its flag, the door and the exit sign over it.</summary>
    private static GameObject Finish(Transform road, float x, out TextLabel sign)
    {
        var finish = UiKit.Node(road, "Finish", new Vector2(x, 0), new Vector2(60, Height));
        LevelKit.Collider(finish);
        float side = x >= 0 ? 1 : -1;
        LevelKit.Item(finish.Transform, "Door", "door", new Vector2(side * 90, GroundY + 120), 240, raycast: false);
        LevelKit.Item(finish.Transform, "Flag", "flag", new Vector2(0, GroundY + 60), 120, raycast: false);
        sign = ExitSign(finish.Transform, "ExitSign", new Vector2(side * 90, GroundY + 310));
        return finish;
    }

    /// <summary>A green sign reading "Exit".</summary>
    public static TextLabel ExitSign(Transform parent, string name, Vector2 at)
    {
        var plate = LevelKit.Shape(parent, name, UiStyle.RoundedButton, at, new Vector2(230, 90), UiStyle.Positive);
        return UiKit.Text(plate.Transform, "Text", "Exit", Vector2.Zero, new Vector2(210, 80), UiStyle.ButtonTextSize, UiStyle.BarText);
    }
}
