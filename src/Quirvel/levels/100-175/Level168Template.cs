/*
 * Builds the cup game's scene, its speed signs and the animators that drive it. Build lays out the
 * cups and links clicks, lift events and the eraser to Level168; CupAnimator gives each cup its
 * lift, and RowAnimator turns the list of swaps into position keys for a shuffle. The script and
 * the animators meet only through names: trigger names, object names used as clip paths, and the
 * methods that clip events call. Renaming any of these on one side alone breaks the link.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Three cups in a row, the ball under the middle one. START shows the ball, then shuffles; a cup lifted shows
/// whether the ball is there. The speed sign reads x1, then x4, then x10, whose zero can be rubbed out by a finger.
/// The row's animator shuffles (its speed is the stage's pace), each cup's own animator lifts it.
/// </summary>
public static class Level168Template
{
    public const float RevealSeconds = 0.6f, SwapSeconds = 0.4f, LiftSeconds = 0.5f, DropSeconds = 0.3f;
    public const float Spacing = 320, Lift = 190;

    /// <summary>
    /// Both lists run in the cups' starting order, left to right. The clip paths are put together
    /// from them, and GlassOnClick picks its trigger by the picture's name.
    /// </summary>
    private static readonly string[] Cups = ["LeftCup", "MiddleCup", "RightCup"];
    private static readonly string[] Pictures = ["LeftGlassImage", "CorrectGlassImage", "RightGlassImage"];

    /// <summary>The slots (0 left, 1 middle, 2 right) that trade cups in each swap.</summary>
    private static readonly (int a, int b)[] Swaps = [(1, 2), (0, 1), (1, 2), (0, 2), (0, 1), (1, 2)];

    /// <summary>
    /// 0.6 + 6 × 0.4 = 3 seconds at speed 1, so the same clip takes 0.75 seconds at speed 4 and 0.3
    /// at speed 10.
    /// </summary>
    public static float MixSeconds => RevealSeconds + Swaps.Length * SwapSeconds;

    private static readonly Color CupRed = Color.FromHex("#D64541");
    private static readonly Color Rim = Color.FromHex("#F08A80");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 168, "To make 'x10' 'x1', delete '0' using your finger.", "A++++++");
        var level = LevelKit.Script<Level168>(root);
        LevelPieces.Question(root.Transform, "Find the ball?");
        var content = UiKit.Stretch(root.Transform, "Content");
        level.content = content.Transform;
        var t = content.Transform;

        var tickArea = UiKit.Node(t, "TickArea", new Vector2(0, 260), new Vector2(220, 220));
        LevelKit.Shape(t, "Table", UiStyle.RoundedPanel, new Vector2(0, -150), new Vector2(1000, 60), Color.FromHex("#B08968"));
        var row = UiKit.Node(t, "Cups", new Vector2(0, -20), new Vector2(1000, 300));
        var animators = new Animator[3];
        for (int i = 0; i < 3; i++)
        {
            var cup = UiKit.Node(row.Transform, Cups[i], new Vector2((i - 1) * Spacing, 0), new Vector2(220, 260));
            // The ball belongs to the cup, not to its picture, so it travels with the shuffle but
            // stays down when the picture is lifted.
            if (i == 1)
                level.ballImage = LevelKit.Item(cup.Transform, "Ball", "redcircle", new Vector2(0, -75), 100, raycast: false);
            var picture = LevelKit.Shape(cup.Transform, Pictures[i], UiStyle.RoundedPanel, Vector2.Zero, new Vector2(200, 240), CupRed, raycast: true);
            LevelKit.Shape(picture.Transform, "Rim", UiStyle.RoundedButton, new Vector2(0, -105), new Vector2(220, 40), Rim);
            var button = picture.GameObject.AddComponent<Button>();
            button.OnClick.Add(level, static (l, p) => l.GlassOnClick(p), picture.GameObject);
            level.allButtons.Add(button);
            animators[i] = CupAnimator(cup, Pictures[i]);
            // The lift clip's event reaches this component, so it must sit on the same object as
            // the cup's animator. Which handler it gets decides the cup's verdict: index 1 holds
            // the ball wherever the shuffle leaves it.
            var lifted = cup.AddComponent<AnimationEventManager>();
            if (i == 1) lifted.OnAnimationEvent.Add(level, static (l, a) => l.RightChoice(a), tickArea);
            else lifted.OnAnimationEvent.Add(level, static (l, a) => l.WrongChoiceRoutine(a), tickArea);
        }
        level.allAnimators = animators;
        level.allGlassesAnimator = RowAnimator(root);

        var speed = LevelPieces.KeepLeftToRight(UiKit.Text(t, "SpeedText", "x1", new Vector2(380, 230), new Vector2(200, 120), 90, UiStyle.Accent));
        level.speedTextObj = speed.GameObject;
        // The zero is a text of its own, so rubbing it out leaves "x1" standing. The whole sign
        // stays inactive until the script starts the third round.
        var x10 = UiKit.Node(t, "X10Speed", new Vector2(380, 230), new Vector2(240, 120));
        LevelPieces.KeepLeftToRight(UiKit.Text(x10.Transform, "X1", "x1", new Vector2(-30, 0), new Vector2(120, 120), 90, UiStyle.Accent));
        var zero = LevelPieces.KeepLeftToRight(UiKit.Text(x10.Transform, "Zero", "0", new Vector2(55, 0), new Vector2(70, 120), 90, UiStyle.Accent));
        zero.RaycastTarget = true;
        var eraser = zero.GameObject.AddComponent<ErasableText>();
        eraser.NumberOfSwipes = 2;
        // Off only until the level starts: OnStart switches erasing on, and the end of an unerased
        // third shuffle switches it off.
        eraser.Enabled = false;
        eraser.FunctionOnPointerEnter.Add(eraser, static e => e.EraseByHand());
        eraser.FunctionAfterErase.Add(level, static l => l.OnZeroErased());
        level.erasableNumberZero = zero.GameObject;
        x10.SetActive(false);
        level.x10Speed = x10;

        var start = LevelKit.TextButton(t, "StartButton", "START", new Vector2(0, -400), new Vector2(380, 150), UiStyle.Positive);
        start.OnClick.Add(level, static l => l.StartButtonOnClick());
        level.startButton = start;
        return root;
    }

    /// <summary>Lifts the cup's picture on its click trigger, calls its event at the top, and puts it down on "backToIdle".</summary>
    private static Animator CupAnimator(GameObject cup, string picture)
    {
        var up = new Vector3(0, Lift, 0);
        var a = cup.AddComponent<Animator>();
        a.AddState("Idle", new AnimationClip("Idle", 0));
        a.AddState("Lift", new AnimationClip("Lift", LiftSeconds).LocalPosition(picture, (0, Vector3.Zero), (LiftSeconds, up))
            .Event(LiftSeconds, nameof(AnimationEventManager.OnAnimationEventCall)));
        // A clip of no length that holds the picture raised until "backToIdle" arrives.
        a.AddState("Up", new AnimationClip("Up", 0).LocalPosition(picture, (0, up)));
        a.AddState("Down", new AnimationClip("Down", DropSeconds).LocalPosition(picture, (0, up), (DropSeconds, Vector3.Zero)));
        // Every cup accepts all three triggers, which does no more than its own would, since
        // GlassOnClick sends a cup just the one that matches its picture.
        foreach (var trigger in new[] { "correctGlassClick", "rightGlassClick", "leftGlassClick" }) a.AddTransition("Idle", "Lift").OnTrigger(trigger);
        a.AddTransition("Lift", "Up").AtEnd();
        a.AddTransition("Up", "Down").OnTrigger("backToIdle");
        a.AddTransition("Down", "Idle").AtEnd();
        return a;
    }

    /// <summary>The row: the ball shown under its cup, then the swaps; "finalMix" is the same with the ball's cup see-through.</summary>
    private static Animator RowAnimator(GameObject root)
    {
        // slotOf[c] is the slot where cup c stands, and it is carried from swap to swap. From [0,
        // 1, 2] the six swaps give [0, 2, 1], [1, 2, 0], [2, 1, 0], [0, 1, 2], [1, 0, 2] and [2,
        // 0, 1], so the ball's cup, number 1, ends on the left.
        var slotOf = new[] { 0, 1, 2 };
        var keys = new List<(float, Vector3)>[3];
        for (int c = 0; c < 3; c++) keys[c] = [(0, Home(c)), (RevealSeconds, Home(c))];
        for (int s = 0; s < Swaps.Length; s++)
        {
            // The first swap starts at 0.6 seconds, has its cups at x 160 and y -70 and 70 at 0.8,
            // and lands them in each other's slots at 1.0.
            float at = RevealSeconds + s * SwapSeconds;
            var (a, b) = Swaps[s];
            // The swap names slots, but the keys belong to cups, so both cups are looked up before
            // slotOf changes.
            int ca = Array.IndexOf(slotOf, a), cb = Array.IndexOf(slotOf, b);
            (slotOf[ca], slotOf[cb]) = (b, a);
            // One passes in front, low, the other behind, high.
            keys[ca].Add((at + SwapSeconds / 2, (Home(a) + Home(b)) / 2 + new Vector3(0, -70, 0)));
            keys[cb].Add((at + SwapSeconds / 2, (Home(a) + Home(b)) / 2 + new Vector3(0, 70, 0)));
            keys[ca].Add((at + SwapSeconds, Home(b)));
            keys[cb].Add((at + SwapSeconds, Home(a)));
        }

        string ballCup = "Content/Cups/" + Cups[1] + "/" + Pictures[1];
        // The ball's picture is fully up from 0.15 to 0.45 seconds and down again at 0.6, just as
        // the first swap begins.
        var reveal = new (float, Vector3)[]
        {
            (0, Vector3.Zero), (RevealSeconds * 0.25f, new Vector3(0, Lift, 0)), (RevealSeconds * 0.75f, new Vector3(0, Lift, 0)),
            (RevealSeconds, Vector3.Zero),
        };
        AnimationClip Shuffle(string name)
        {
            var clip = new AnimationClip(name, MixSeconds).LocalPosition(ballCup, reveal);
            for (int c = 0; c < 3; c++) clip.LocalPosition("Content/Cups/" + Cups[c], keys[c].ToArray());
            // Placed at the clip's very end, so the cups cannot be clicked before they have
            // landed. It is called by name on the level script, which shares the root with this
            // animator.
            return clip.Event(MixSeconds, nameof(Level168.EnableAllInterAction));
        }
        // Holds the cups in their final slots after a shuffle; slotOf must have been through all
        // the swaps by now.
        var mixed = new AnimationClip("Mixed", 0);
        for (int c = 0; c < 3; c++) mixed.LocalPosition("Content/Cups/" + Cups[c], (0, Home(slotOf[c])));
        var home = new AnimationClip("Idle", 0);
        for (int c = 0; c < 3; c++) home.LocalPosition("Content/Cups/" + Cups[c], (0, Home(c)));

        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle", home);
        animator.AddState("Mix", Shuffle("Mix"));
        // The ball's cup fades to 0.4 during the reveal, stays so through the swaps, and turns
        // solid again in the last tenth of a second.
        animator.AddState("FinalMix", Shuffle("FinalMix").Alpha(ballCup, (0, 1), (RevealSeconds, 0.4f), (MixSeconds - 0.1f, 0.4f), (MixSeconds, 1)));
        animator.AddState("Mixed", mixed);
        // Later rounds start from "Mixed", yet every shuffle's first keys put the cups back in
        // their home slots, so each round plays the same swaps.
        foreach (var from in new[] { "Idle", "Mixed" })
        {
            animator.AddTransition(from, "Mix").OnTrigger("mix");
            animator.AddTransition(from, "FinalMix").OnTrigger("finalMix");
        }
        animator.AddTransition("Mix", "Mixed").AtEnd();
        animator.AddTransition("FinalMix", "Mixed").AtEnd();
        return animator;
    }

    private static Vector3 Home(int slot) => new((slot - 1) * Spacing, 0, 0);
}
