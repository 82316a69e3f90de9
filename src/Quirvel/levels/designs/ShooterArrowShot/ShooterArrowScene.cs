using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The court of the aimed shot: the backboard and hoop at the top, the ball on the floor with the aim arrow
/// swinging over it, the shooting area the arrow's tip crosses, and the Shoot button. The court's children keep
/// the order the net's moves rely on: board (0, 1), aim (2), net (3), ball (4), rim (5). The ball's animator
/// has the three shots as clips, each played by the trigger of its name.
/// </summary>
public static class ShooterArrowScene
{
    public const float HoopY = 170;
    public const float RotateSpeed = 110;
    public static readonly Vector2 BallStart = new(0, -300);
    public const float ArrowLength = 220;
    /// <summary>The arrow turns about the ball's centre but starts clear of the ball, so that only the areas touch it.</summary>
    public const float ArrowGap = 120;
    /// <summary>The shooting area sits across the arrow's upright tip; at this width it takes about 12° either side.</summary>
    public static readonly Vector2 AreaAt = new(0, -5), AreaSize = new(80, 100);

    private static readonly Color RimColor = Color.FromHex("#E8612C");
    private static readonly Color NetColor = Color.FromHex("#A7AFBC");
    private static readonly Color Floor = Color.FromHex("#E9C46A");

    public sealed record Parts(Transform Stage, Transform Court, Animator BallAnimator, Transform BallParent, GameObject Ball,
        Image ShootArea, Button ShootButton);

    public static Parts Build(GameObject root, ShooterArrowShot level, bool showArea)
    {
        var stage = LevelKit.Stage(root.Transform, 0.8f);
        LevelKit.Shape(stage, "Floor", UiStyle.RoundedPanel, new Vector2(0, -430), new Vector2(1000, 200), Floor);
        var court = UiKit.Node(stage, "Court", Vector2.Zero, new Vector2(1080, 1500)).Transform;

        LevelKit.Shape(court, "BoardEdge", UiStyle.RoundedPanel, new Vector2(0, HoopY + 100), new Vector2(356, 246), UiStyle.InkSoft);
        var board = LevelKit.Shape(court, "Board", UiStyle.RoundedPanel, new Vector2(0, HoopY + 100), new Vector2(340, 230), UiStyle.Panel).Transform;
        LevelKit.Shape(board, "BoardSquare", UiStyle.RoundedButton, new Vector2(0, -30), new Vector2(130, 100), RimColor);
        LevelKit.Shape(board, "BoardSquareInside", UiStyle.RoundedButton, new Vector2(0, -30), new Vector2(106, 76), UiStyle.Panel);

        var aim = UiKit.Node(court, "Aim", Vector2.Zero, new Vector2(1080, 1500));
        var area = LevelKit.Shape(aim.Transform, "ShootArea", UiStyle.RoundedButton, AreaAt, AreaSize,
            showArea ? UiStyle.Positive : Color.Clear);
        var areaCollider = LevelKit.Collider(area.GameObject);
        var arrow = UiKit.Node(aim.Transform, "Arrow", BallStart, new Vector2(44, ArrowLength));
        arrow.Transform.Pivot = new Vector2(0.5f, -ArrowGap / ArrowLength);
        arrow.Transform.LocalPosition = new Vector3(BallStart, 0);
        // Children stand about the pivot, the ball's centre.
        LevelKit.Shape(arrow.Transform, "Shaft", UiStyle.RoundedButton, new Vector2(0, ArrowGap + (ArrowLength - 50) / 2),
            new Vector2(18, ArrowLength - 50), UiStyle.Ink);
        LevelKit.Item(arrow.Transform, "Head", "uptriangle", new Vector2(0, ArrowGap + ArrowLength - 30), 80, raycast: false);
        LevelPieces.Contact(arrow);
        var shooter = aim.AddComponent<Shooter>();
        shooter.arrow = arrow;
        shooter.rightArea = area.Transform;
        shooter.rightAreaCollider = areaCollider;
        shooter.rotateSpeed = RotateSpeed;

        var hoop = new Vector2(0, HoopY);
        var net = Net(court, hoop);

        var ballParent = UiKit.Node(court, "BallParent", BallStart, new Vector2(170, 170));
        var ball = LevelKit.Item(ballParent.Transform, "Ball", "basketball", Vector2.Zero, 160);
        var animator = ballParent.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", 0).LocalPosition("", (0, new Vector3(BallStart, 0))));
        animator.AddState("CorrectShot", CorrectShot());
        animator.AddState("LeftShot", Miss(-1));
        animator.AddState("RightShot", Miss(1));
        foreach (var shot in new[] { "CorrectShot", "LeftShot", "RightShot" })
            animator.AddAnyStateTransition(shot).OnTrigger(shot);

        LevelKit.Shape(court, "Rim", UiStyle.RoundedButton, hoop, new Vector2(240, 20), RimColor);

        var tick = LevelKit.Area(stage, "TickArea", new Vector2(0, HoopY - 60), new Vector2(200, 200), raycast: false);
        var shoot = LevelKit.TextButton(stage, "ShootButton", "Shoot", new Vector2(0, -600), new Vector2(440, 160), UiStyle.Accent);
        shoot.OnClick.Add(level, static l => l.ShootButtonOnPressed());

        level.net = net;
        level.arrow = arrow;
        level.tickArea = tick.GameObject;
        level.thisShooter = shooter;
        level.failSound = root.World.Resources.Load<AudioClip>("Sounds/Wrong");
        return new Parts(stage, court, animator, ballParent.Transform, ball.GameObject, area, shoot);
    }

    // Strings from the rim narrowing down, tied across twice; the basketball hoop of level 2 has it too.
    public static GameObject Net(Transform court, Vector2 at)
    {
        var net = UiKit.Node(court, "Net", at, new Vector2(220, 130));
        for (int i = 0; i < 5; i++)
        {
            var top = new Vector2(-100 + 50 * i, -5);
            var bottom = new Vector2(-64 + 32 * i, -115);
            var d = bottom - top;
            var s = LevelKit.Shape(net.Transform, "String" + (i + 1), UiStyle.Plain, (top + bottom) / 2, new Vector2(6, d.Length()), NetColor);
            s.Transform.LocalRotation = QuaternionMath.AroundZ(MathF.Atan2(d.Y, d.X) * 180 / MathF.PI + 90);
        }
        LevelKit.Shape(net.Transform, "Knot1", UiStyle.Plain, new Vector2(0, -50), new Vector2(168, 6), NetColor);
        LevelKit.Shape(net.Transform, "Knot2", UiStyle.Plain, new Vector2(0, -90), new Vector2(142, 6), NetColor);
        return net;
    }

    private static Vector3 P(float x, float y) => new(x, y, 0);

    // Up over the rim, then down through the net while it is drawn in front.
    private static AnimationClip CorrectShot() => new AnimationClip("CorrectShot", 1f)
        .LocalPosition("", (0, P(BallStart.X, BallStart.Y)), (0.45f, P(0, HoopY + 200)), (0.7f, P(0, HoopY)), (1f, P(0, HoopY - 110)))
        .Scale("", (0, Vector3.One), (0.45f, new Vector3(0.85f, 0.85f, 1)), (1f, new Vector3(0.75f, 0.75f, 1)))
        .Rotation("", (0, 0), (1f, -360));

    // Off the board's edge on the side the arrow leaned to, and down to the floor.
    private static AnimationClip Miss(float side) => new AnimationClip(side < 0 ? "LeftShot" : "RightShot", 1.2f)
        .LocalPosition("", (0, P(BallStart.X, BallStart.Y)), (0.4f, P(side * 220, HoopY + 170)), (0.55f, P(side * 260, HoopY + 60)),
            (1.2f, P(side * 380, BallStart.Y)))
        .Rotation("", (0, 0), (1.2f, side * 540));
}
