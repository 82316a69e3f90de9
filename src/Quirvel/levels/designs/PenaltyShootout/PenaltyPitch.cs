/*
 * Lays out the penalty scene as nodes under a parent and keeps no state of its own. ShootOut is
 * the entry for the full match: it calls the piece builders in drawing order, stores what the
 * match needs in the PenaltyShootout fields, and binds the buttons and the ball's animation event
 * to that level's methods. From then on the level drives the keeper and ball only by trigger
 * names, so the strings registered here and those sent there must stay equal.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The penalty pitch in a template: the goal, the keeper with his dives, the ball with its shots, the
/// striker; for the shoot-out also the score board, the count-down numbers 3, 2 and 1 in a row above the
/// goal, the start button and the two dive buttons. Every shot ends in the net and reports the goal.
/// </summary>
public static class PenaltyPitch
{
    /// <summary>
    /// The ball's default start; the striker is placed relative to it, so moving it moves both.
    /// </summary>
    public static readonly Vector2 Spot = new(0, -420);
    public const float KeeperY = -80;
    /// <summary>
    /// The level picks one of these at random and sends it as a trigger, so each needs an entry of
    /// the same name in ShotEnds.
    /// </summary>
    public static readonly string[] Shots = ["shootLeftHigh", "shootRightHigh", "shootLeftLow", "shootRightLow"];
    /// <summary>
    /// End points share the ball's parent space. With the goal 520 wide and centred on x 0, its
    /// sides are at 260; a ball shrunk to 54 and ending at x 220 reaches 247, still inside.
    /// </summary>
    private static readonly (string name, Vector2 to)[] ShotEnds =
        [("shootLeftHigh", new(-190, 150)), ("shootRightHigh", new(190, 150)), ("shootLeftLow", new(-220, -160)), ("shootRightLow", new(220, -160))];
    private static readonly Color GrassColor = Color.FromHex("#9CCC65");
    private static readonly Color Board = Color.FromHex("#37474F");
    public static readonly Color ScoreColor = Color.FromHex("#FFD54F");

    public static GameObject Goal(Transform parent, Vector2 at, float size = 520)
    {
        var goal = LevelKit.Item(parent, "Goal", "goalnet", at, size);
        return goal.GameObject;
    }

    /// <summary>
    /// The centre at -940 and height of 1400 put the upper edge at -240, a little above the foot of
    /// a 520 goal at y -20, which is at -280.
    /// </summary>
    public static void Grass(Transform parent) =>
        LevelKit.Backdrop(LevelKit.Shape(parent, "Grass", UiStyle.Plain, new Vector2(0, -940), new Vector2(3000, 1400), GrassColor));

    /// <summary>The keeper: a figure with gloves, idle, or diving to either side.</summary>
    public static Animator Keeper(Transform parent, string name, Vector2 at, bool sways = false)
    {
        var keeper = UiKit.Node(parent, name, at, new Vector2(160, 230));
        // Dives move this inner node, not the keeper's own, so their keys are offsets from
        // wherever he stands and serve any position.
        var body = UiKit.Node(keeper.Transform, "Body", Vector2.Zero, new Vector2(160, 230));
        LevelKit.Item(body.Transform, "Figure", "standing", Vector2.Zero, 230, raycast: false);
        LevelKit.Item(body.Transform, "LeftGlove", "gloves", new Vector2(-62, 0), 64, raycast: false);
        LevelKit.Item(body.Transform, "RightGlove", "gloves", new Vector2(62, 0), 64, raycast: false);
        var animator = keeper.AddComponent<Animator>();
        // Keys with an empty path move the animator's own node, so the sway needs its real
        // position: at x 0 he goes to -90, then 90, then back. Both idle clips also key Body to
        // zero, which stands him upright again after a dive.
        var home = new Vector3(at, 0);
        // A swaying keeper moves as a whole, so that what touches him is where he is.
        animator.AddState("Idle", sways
            ? new AnimationClip("Idle", 2.4f, loop: true).LocalPosition("", (0, home), (0.6f, home - new Vector3(90, 0, 0)),
                (1.8f, home + new Vector3(90, 0, 0)), (2.4f, home)).LocalPosition("Body", (0, Vector3.Zero)).Rotation("Body", (0, 0))
            : new AnimationClip("Idle", 0).LocalPosition("Body", (0, Vector3.Zero)).Rotation("Body", (0, 0)));
        // A dive takes 0.45 seconds and a shot 0.7, so one begun with the shot is finished 0.25
        // seconds before the ball lands.
        animator.AddState("DiveRight", new AnimationClip("DiveRight", 0.45f)
            .LocalPosition("Body", (0, Vector3.Zero), (0.45f, new Vector3(170, 40, 0))).Rotation("Body", (0, 0), (0.45f, -70)));
        animator.AddState("DiveLeft", new AnimationClip("DiveLeft", 0.45f)
            .LocalPosition("Body", (0, Vector3.Zero), (0.45f, new Vector3(-170, 40, 0))).Rotation("Body", (0, 0), (0.45f, 70)));
        // The level's Dive and Idle send these three names. Leaving from any state lets backToIdle
        // end either dive.
        animator.AddAnyStateTransition("DiveRight").OnTrigger("keeperRight");
        animator.AddAnyStateTransition("DiveLeft").OnTrigger("keeperLeft");
        animator.AddAnyStateTransition("Idle").OnTrigger("backToIdle");
        return animator;
    }

    /// <summary>The ball on the spot, with a shot to each corner; each calls the event at the net.</summary>
    public static Animator Ball(Transform parent, (string name, Vector2 to)[] shots, Vector2? at = null)
    {
        var from = at ?? Spot;
        var ball = LevelKit.Item(parent, "Ball", "ball", from, 90, raycast: false);
        var animator = ball.GameObject.AddComponent<Animator>();
        // Restores both place and size, since a shot leaves the ball at its end point and at 0.6
        // scale.
        animator.AddState("Idle", new AnimationClip("Idle", 0).LocalPosition("", (0, new Vector3(from, 0))).Scale("", (0, Vector3.One)));
        foreach (var (name, to) in shots)
        {
            // The event sits on the last key, so a goal is scored only as the ball arrives, not
            // when it is struck.
            animator.AddState(name, new AnimationClip(name, 0.7f)
                .LocalPosition("", (0, new Vector3(from, 0)), (0.7f, new Vector3(to, 0)))
                .Scale("", (0, Vector3.One), (0.7f, new Vector3(0.6f, 0.6f, 1)))
                .Event(0.7f, nameof(AnimationEventManager.OnAnimationEventCall)));
            // State and trigger share one name, so a single string from the level selects the
            // shot.
            animator.AddAnyStateTransition(name).OnTrigger(name);
        }
        animator.AddAnyStateTransition("Idle").OnTrigger("backToIdle");
        // Receives the clip's event on the animated object; ShootOut fetches it without a null
        // check.
        ball.GameObject.AddComponent<AnimationEventManager>();
        return animator;
    }

    public static void Striker(Transform parent, string name, Vector2 at, float size = 210)
    {
        var s = LevelKit.Item(parent, name, "runner", at, size, raycast: false);
        // He runs at the ball from the left.
        s.Transform.LocalScale = new Vector3(-1, 1, 1);
    }

    // ---- the shoot-out ---------------------------------------------------------------------

    /// <summary>
    /// The whole shoot-out pitch under <paramref name="content"/>, filling the level's fields; returns the goal.
    /// </summary>
    public static GameObject ShootOut(Transform content, PenaltyShootout level)
    {
        // Later pieces lie over earlier ones: grass, goal, keeper, then the ball, which therefore
        // flies in front of him.
        Grass(content);
        var goal = Goal(content, new Vector2(0, -20));
        level.keeperAnimator = Keeper(content, "Keeper", new Vector2(0, KeeperY));
        level.ballAnimator = Ball(content, ShotEnds);
        level.ballAnimator.GetComponent<AnimationEventManager>()!.OnAnimationEvent.Add(level, static l => l.OnGoal());
        // This hands over the shared static array itself, so changing an element through one level
        // would change it for others.
        level.shootAnimations = Shots;
        Striker(content, "Tavesco", Spot + new Vector2(-190, -40));
        // Has no picture; the level passes it to both the winning tick and the losing cross as
        // their place.
        level.tickArea = UiKit.Node(content, "TickArea", new Vector2(0, 60), new Vector2(240, 240));

        ScoreBoard(content, level);
        // CountDown walks this list in order and shoots after the node named "1", so the names
        // matter and that one belongs last.
        var numbers = new List<GameObject>();
        foreach (var (n, x) in new[] { ("3", -160f), ("2", 0f), ("1", 160f) })
        {
            var circle = LevelKit.Shape(content, n, UiStyle.Round, new Vector2(x, 300), new Vector2(120, 120), UiStyle.Accent);
            LevelPieces.KeepLeftToRight(UiKit.Text(circle.Transform, "Digit", n, Vector2.Zero, new Vector2(110, 110), 84, UiStyle.BarText));
            numbers.Add(circle.GameObject);
        }
        level.countDownNumbers = numbers.ToArray();

        var start = LevelKit.TextButton(content, "StartButton", "START", new Vector2(0, -640), new Vector2(380, 140), UiStyle.Positive);
        start.OnClick.Add(level, static l => l.StartCountDown());
        level.startButton = start;
        // Occupies the start button's place. The level scales this node to zero at the start and
        // grows it once the button has shrunk away, which is why both dive buttons hang under one
        // parent.
        var controls = UiKit.Node(content, "Controls", new Vector2(0, -640), new Vector2(1000, 160));
        var left = UiKit.IconButton(controls.Transform, "DiveLeft", "arrowleft", new Vector2(-340, 0), 150, UiStyle.Secondary);
        left.OnClick.Add(level, static l => l.KeeperLeftJump());
        var right = UiKit.IconButton(controls.Transform, "DiveRight", "arrowright", new Vector2(340, 0), 150, UiStyle.Secondary);
        right.OnClick.Add(level, static l => l.KeeperRightJump());
        level.controls = controls;
        return goal;
    }

    private static void ScoreBoard(Transform content, PenaltyShootout level)
    {
        // At height 120 the board spans 360 to 480, directly above the count-down circles, which
        // span 240 to 360.
        const float y = 420;
        LevelKit.Shape(content, "ScoreBoard", UiStyle.RoundedPanel, new Vector2(0, y), new Vector2(900, 120), Board);
        level.youText = UiKit.Text(content, "YouText", "You:", new Vector2(-290, y), new Vector2(260, 100), UiStyle.BodySize, UiStyle.BarText,
            TextAlignment.Right);
        level.playerScoreText = Score(content, "PlayerScore", new Vector2(-100, y));
        level.tavescoText = UiKit.Text(content, "TavescoText", "Tavesco:", new Vector2(170, y), new Vector2(260, 100), UiStyle.BodySize,
            UiStyle.BarText, TextAlignment.Right);
        level.tavescoText.GameObject.Tag = UiKit.UntranslatedTag;
        level.tavescoScoreText = Score(content, "TavescoScore", new Vector2(360, y));
        level.scoreTextsColor = ScoreColor;
        // Where the labels stand right to left.
        level.youArabic = UiKit.Node(content, "YouArabic", new Vector2(290, y), new Vector2(10, 10)).Transform;
        // Each marker is its label's x negated, such as -100 to 100. The level copies local
        // positions, so markers and labels need the same parent.
        level.playerScoreArabic = UiKit.Node(content, "PlayerScoreArabic", new Vector2(100, y), new Vector2(10, 10)).Transform;
        level.tavescoArabic = UiKit.Node(content, "TavescoArabic", new Vector2(-170, y), new Vector2(10, 10)).Transform;
        level.tavescoScoreArabic = UiKit.Node(content, "TavescoScoreArabic", new Vector2(-360, y), new Vector2(10, 10)).Transform;
    }

    private static TextLabel Score(Transform content, string name, Vector2 at)
    {
        // This text is the score's only store: OnGoal parses it, adds one and writes it back, so
        // it must begin as a plain number.
        var t = UiKit.Text(content, name, "0", at, new Vector2(120, 110), 84, ScoreColor);
        t.OutlineColor = UiStyle.Ink;
        LevelKit.Collider(t.GameObject);
        return LevelPieces.KeepLeftToRight(t);
    }
}
