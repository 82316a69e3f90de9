/*
 * Builds the penalty scene for a Level152 script, with Penalty doing the work and Build supplying
 * the texts and rule for level 152. The goal is drawn first, then the keeper in two poses, the
 * target nodes, the ball and the buttons. Targets are invisible nodes that the script compares by
 * identity, so each one stands for an outcome as well as a place. KickButton ties a button to its
 * default target, which the script may replace at the kick.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A goal with its keeper, the ball on the spot and three kick buttons. Left and Right send the ball where the
/// keeper dives and catches it, Mid straight at him; a tap on the keeper counts towards knocking him down.
/// Level 170 is the same penalty with the two-arrow aim switched off.
/// </summary>
public static class Level152Template
{
    /// <summary>
    /// The goal is 330 + 20 = 350 high, and its net and posts are centred at (330 - 20) / 2 = 155.
    /// </summary>
    public const float GroundY = -20, GoalTop = 330, GoalHalfWidth = 430;

    private static readonly Color Net = Color.FromHex("#E3E8EE");
    private static readonly Color Grass = Color.FromHex("#8CCB7E");
    // Darker than the net behind it, so the goal's frame reads on the light net.
    private static readonly Color Frame = Color.FromHex("#5C677D");

    public static GameObject Build(World world) =>
        Penalty(world, 152, "Try to press two arrows at the same time.", "Gooaal!..!!", "Score a goal.", keeperMustFall: false);

    /// <summary>
    /// With keeperMustFall set, the script skips the two-arrow aim, so a kick scores only once the
    /// keeper is down.
    /// </summary>
    public static GameObject Penalty(World world, int number, string hint, string success, string question, bool keeperMustFall)
    {
        var root = LevelKit.Root(world, number, hint, success);
        var level = LevelKit.Script<Level152>(root);
        level.isLevelNeedsKeeperDown = keeperMustFall;
        LevelPieces.Question(root.Transform, question);
        var t = LevelKit.FittedContent(root);

        LevelKit.Shape(t, "Pitch", UiStyle.RoundedPanel, new Vector2(0, -300), new Vector2(1000, 640), Grass);
        LevelKit.Shape(t, "Net", UiStyle.Plain, new Vector2(0, (GoalTop + GroundY) / 2), new Vector2(2 * GoalHalfWidth, GoalTop - GroundY), Net);
        // Seven lines, named NetLine1 to NetLine7, from x -330 to 330, inside the posts at -430
        // and 430.
        for (int i = -3; i <= 3; i++)
            LevelKit.Shape(t, "NetLine" + (i + 4), UiStyle.Plain, new Vector2(i * 110, (GoalTop + GroundY) / 2), new Vector2(4, GoalTop - GroundY),
                UiStyle.Locked);
        LevelKit.Shape(t, "Crossbar", UiStyle.RoundedButton, new Vector2(0, GoalTop), new Vector2(2 * GoalHalfWidth + 40, 30), Frame);
        LevelKit.Shape(t, "LeftPost", UiStyle.RoundedButton, new Vector2(-GoalHalfWidth, (GoalTop + GroundY) / 2), new Vector2(30, GoalTop - GroundY + 20),
            Frame);
        LevelKit.Shape(t, "RightPost", UiStyle.RoundedButton, new Vector2(GoalHalfWidth, (GoalTop + GroundY) / 2), new Vector2(30, GoalTop - GroundY + 20),
            Frame);

        // This parent stays active while the script swaps the two poses under it. Its height is
        // also where a ball that was not caught drops to, so moving it moves the landing point.
        level.Keeper = UiKit.Node(t, "Keeper", new Vector2(0, GroundY + 40), new Vector2(300, 300)).Transform;
        var standing = UiKit.Node(level.Keeper, "ActiveKeeper", new Vector2(0, 100), new Vector2(280, 300));
        // The body takes the taps; the gloves have raycast off. Hiding the standing pose also ends
        // the tapping, as the lying one has no click handler.
        var body = LevelKit.Item(standing.Transform, "KeeperBody", "person", Vector2.Zero, 260);
        LevelKit.Item(standing.Transform, "LeftGlove", "gloves", new Vector2(-130, 40), 90, raycast: false);
        LevelKit.Item(standing.Transform, "RightGlove", "gloves", new Vector2(130, 40), 90, raycast: false);
        body.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(level, static l => l.TapKeeper());
        level.ActiveKeeper = standing;

        var fallen = UiKit.Node(level.Keeper, "FallenKeeper", new Vector2(0, 10), new Vector2(300, 200));
        var lying = LevelKit.Item(fallen.Transform, "KeeperLying", "person", new Vector2(0, 0), 220, raycast: false);
        lying.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        LevelKit.Item(fallen.Transform, "Dizzy", "dizzy", new Vector2(-80, 100), 90, raycast: false);
        fallen.SetActive(false);
        level.FallenKeeper = fallen;

        // The corners come out at x -320 and 320, y 240, which is 110 in from the posts and 90
        // below the bar.
        level.LeftCorner = UiKit.Node(t, "LeftCorner", new Vector2(-GoalHalfWidth + 110, GoalTop - 90), new Vector2(120, 120)).Transform;
        level.RightCorner = UiKit.Node(t, "RightCorner", new Vector2(GoalHalfWidth - 110, GoalTop - 90), new Vector2(120, 120)).Transform;
        // Mid (y 200) and KeeperBlock (y 160) are close together but must stay separate nodes: a
        // ball sent to KeeperBlock is caught and stays there, while one sent to Mid flies on and
        // drops.
        level.Mid = UiKit.Node(t, "Mid", new Vector2(0, GoalTop - 130), new Vector2(120, 120)).Transform;
        level.KeeperBlock = UiKit.Node(t, "KeeperBlock", new Vector2(0, GroundY + 180), new Vector2(120, 120)).Transform;

        level.Ball = LevelKit.Item(t, "Ball", "ball", new Vector2(0, -330), 150, raycast: false).Transform;

        // Both side buttons aim at the keeper by default, so a side arrow without the two-arrow
        // aim is saved while he stands.
        level.LeftButton = KickButton(t, "LeftButton", "arrowleft", -300, level, level.KeeperBlock);
        level.MidButton = KickButton(t, "MidButton", "arrowup", 0, level, level.Mid);
        level.RightButton = KickButton(t, "RightButton", "arrowright", 300, level, level.KeeperBlock);
        return root;
    }

    /// <summary>
    /// The HoldTouch goes on the button's own object, because BallTween looks up the Button from it
    /// to switch it off.
    /// </summary>
    private static HoldTouch KickButton(Transform parent, string name, string arrow, float x, Level152 level, Transform target)
    {
        var button = UiKit.IconButton(parent, name, arrow, new Vector2(x, -560), 190, UiStyle.Accent);
        button.OnClick.Add(level, static (l, to) => l.KickTheBall(to), target);
        return button.GameObject.AddComponent<HoldTouch>();
    }
}
