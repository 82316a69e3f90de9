using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Basketball, with no script of its own: a marker swings across a power bar, and the Shoot button scores
/// only while the marker is over the green zone. Two identical buttons share the place; the swing's own
/// clip shows the right one exactly while the marker is on green, so which one a press meets is the pose
/// of the clip at that moment and can never drift from it. A shot is judged on the press, as a timing
/// game must be, not on the release a moment later.
/// </summary>
internal static class Level2Template
{
    private const float SwingHalf = 380;   // the marker's reach either side of the bar's centre
    private const float SwingSeconds = 1.2f; // one way across
    private const float GreenHalf = 80;

    private const float HoopY = 160;
    private static readonly Vector3 BallStart = new(0, -170, 0);
    private static readonly Color RimColor = Color.FromHex("#E8612C");
    private static readonly Color BarColor = Color.FromHex("#E57373");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 2, "To shoot, you need to press the shoot button when it reaches green.", "Nice shot.");
        var choice = root.AddComponent<ChoiceController>();
        LevelKit.Question(root.Transform, "Throw the basketball into the hoop");
        // Below 1.5 (1200x1600) the court shrinks to four fifths, so the Shoot button clears the bottom bar.
        var content = UiKit.Stretch(root.Transform, "Content").Transform;
        LevelPieces.ScaledOnWideScreens(root, content, 0.8f);

        // Drawn in this order: the board behind the ball, the rim and net over it, so the ball drops in.
        LevelKit.Shape(content, "BoardEdge", UiStyle.RoundedPanel, new Vector2(0, HoopY + 100), new Vector2(356, 246), UiStyle.InkSoft);
        LevelKit.Shape(content, "Board", UiStyle.RoundedPanel, new Vector2(0, HoopY + 100), new Vector2(340, 230), UiStyle.Panel);
        LevelKit.Shape(content, "BoardSquare", UiStyle.RoundedButton, new Vector2(0, HoopY + 70), new Vector2(130, 100), RimColor);
        LevelKit.Shape(content, "BoardSquareInside", UiStyle.RoundedButton, new Vector2(0, HoopY + 70), new Vector2(106, 76), UiStyle.Panel);

        var ball = LevelKit.Item(content, "Ball", "basketball", new Vector2(BallStart.X, BallStart.Y), 160, raycast: false);
        var ballAnimator = ball.GameObject.AddComponent<Animator>();
        ballAnimator.AddState("Idle", new AnimationClip("Idle", 0).LocalPosition("", (0, BallStart)));
        ballAnimator.AddState("Score", Score());
        ballAnimator.AddState("Miss", Miss());

        var hoop = UiKit.Node(content, "Hoop", new Vector2(0, HoopY), new Vector2(240, 130));
        ShooterArrowScene.Net(hoop.Transform, Vector2.Zero);
        LevelKit.Shape(hoop.Transform, "Rim", UiStyle.RoundedButton, Vector2.Zero, new Vector2(240, 20), RimColor);

        var meter = UiKit.Node(content, "Meter", new Vector2(0, -420), new Vector2(2 * SwingHalf + 60, 140));
        LevelKit.Shape(meter.Transform, "Bar", UiStyle.RoundedButton, Vector2.Zero, new Vector2(2 * SwingHalf + 60, 70), BarColor);
        LevelKit.Shape(meter.Transform, "Green", UiStyle.Plain, Vector2.Zero, new Vector2(2 * GreenHalf, 70), UiStyle.Positive);
        LevelKit.Shape(meter.Transform, "Marker", UiStyle.RoundedButton, new Vector2(-SwingHalf, 0), new Vector2(24, 130), UiStyle.Ink);

        var right = ShootButton(content, "ShootRight", active: false);
        var wrong = ShootButton(content, "ShootWrong", active: true);

        var swing = root.AddComponent<Animator>();
        swing.AddState("Swing", Swing());

        right.Add(TriggerKind.PointerDown)
            .Add(choice, static (c, h) => c.Right(h), hoop)
            .Add(swing, static a => a.Speed = 0)
            .Add(ballAnimator, static a => a.Play("Score"));
        wrong.Add(TriggerKind.PointerDown)
            .Add(choice, static (c, h) => c.Wrong(h), hoop)
            .Add(ballAnimator, static a => a.Play("Miss"));
        return root;
    }

    private static EventTrigger ShootButton(Transform content, string name, bool active)
    {
        var button = LevelKit.Shape(content, name, UiStyle.RoundedButton, new Vector2(0, -610), new Vector2(440, 160),
            UiStyle.Accent, raycast: true);
        UiKit.Text(button.Transform, "Text", "Shoot", Vector2.Zero, new Vector2(400, 130), 72, UiStyle.BarText);
        button.GameObject.SetActive(active);
        return button.GameObject.AddComponent<EventTrigger>();
    }

    // There and back along the bar; the right button is up exactly while the marker's centre is over green.
    private static AnimationClip Swing()
    {
        float speed = 2 * SwingHalf / SwingSeconds;
        float enter = (SwingHalf - GreenHalf) / speed, leave = (SwingHalf + GreenHalf) / speed;
        float back = SwingSeconds;
        return new AnimationClip("Swing", 2 * SwingSeconds, loop: true)
            .LocalPosition("Content/Meter/Marker", (0, new Vector3(-SwingHalf, 0, 0)), (SwingSeconds, new Vector3(SwingHalf, 0, 0)),
                (2 * SwingSeconds, new Vector3(-SwingHalf, 0, 0)))
            .Active("Content/ShootRight", (0, false), (enter, true), (leave, false), (back + enter, true), (back + leave, false))
            .Active("Content/ShootWrong", (0, true), (enter, false), (leave, true), (back + enter, false), (back + leave, true));
    }

    private static AnimationClip Score() => new AnimationClip("Score", 0.8f)
        .LocalPosition("", (0, BallStart), (0.35f, new Vector3(0, HoopY + 180, 0)), (0.6f, new Vector3(0, HoopY, 0)), (0.8f, new Vector3(0, HoopY - 100, 0)))
        .Scale("", (0, Vector3.One), (0.35f, new Vector3(0.85f, 0.85f, 1)), (0.8f, new Vector3(0.75f, 0.75f, 1)))
        .Rotation("", (0, 0), (0.8f, -360));

    // Off the rim's edge, down to the floor and rolled back for the next try.
    private static AnimationClip Miss() => new AnimationClip("Miss", 1.3f)
        .LocalPosition("", (0, BallStart), (0.35f, new Vector3(150, HoopY + 150, 0)), (0.5f, new Vector3(230, HoopY + 70, 0)),
            (0.9f, new Vector3(340, BallStart.Y, 0)), (1.3f, BallStart))
        .Rotation("", (0, 0), (1.3f, -540));
}
