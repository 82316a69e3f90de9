/*
 * Builds the level's object tree in code and hands the pieces to a WoodenBridgePuzzle by filling
 * in its members; the planks' drag callbacks and the hint button call back into that level. Build
 * makes the content and scene nodes first, then the bridge with its slots, the couple, the heart,
 * the panel and the button. Slot, CliffAt, Man and Woman return what they made for Build to store,
 * while Panel writes to the level itself. Slots, cliffs, walking stops and GroundY are tied only
 * by their numbers, so moving one means moving the others.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The wooden bridge's template: two cliffs over a river, the man on the left one and the woman on the right,
/// three deck slots across the gap and four post slots beneath them, and a panel of three deck planks and two
/// posts. A deck rests on two supports (a cliff or a post at either end; a post under its middle counts too);
/// posts stand in the river. The bridge holds with posts under both joints of the decks, and nowhere else.
/// </summary>
public static class WoodenBridgeScene
{
    public static readonly Color Wood = Color.FromHex("#A1887F");
    public static readonly Color WoodDragged = Color.FromHex("#D7B899");
    private static readonly Color Cliff = Color.FromHex("#8D9B6A");
    private static readonly Color CliffTop = Color.FromHex("#6E8B3D");
    private static readonly Color River = Color.FromHex("#64B5F6");
    private static readonly Color Ghost = new(0.43f, 0.3f, 0.25f, 0.18f);
    private static readonly Sprite PlankSprite = Sprite.RoundedRect(10, "plank");

    /// <summary>
    /// Height of the walking surface: deck slots are 40 thick and centred 20 below it, so their
    /// tops lie at -120 and their undersides at -160, exactly where the post slots end (-340 +
    /// 180).
    /// </summary>
    public const float GroundY = -120;
    /// <summary>
    /// The 115 is half of PersonSize, which puts a person's feet on GroundY; change the two
    /// together.
    /// </summary>
    public const float CoupleY = GroundY + 115;
    public static readonly Vector2 ManAt = new(-420, CoupleY), WomanAt = new(420, CoupleY);

    /// <summary>The parts a level adds to.</summary>
    public sealed record Parts(Transform Content, Transform Scene, GameObject Man, GameObject Woman, Button HintButton);

    public static Parts Build<TLevel>(GameObject root, TLevel level) where TLevel : WoodenBridgePuzzle
    {
        // Stretched over the level: the level raises its top on a wide screen.
        var content = UiKit.Stretch(root.Transform, "Content").Transform;
        level.content = content;
        var scene = UiKit.Node(content, "Scene", new Vector2(0, WoodenBridgePuzzle.SceneY), new Vector2(1080, 1300)).Transform;
        level.scene = scene;

        // River, cliffs and slots hang under this node, the couple and the panel under the scene,
        // so moving the bridge leaves those two in place.
        var bridge = UiKit.Node(scene, "Bridge", Vector2.Zero, new Vector2(1080, 1300));
        level.shakeWoodParent = bridge;
        var b = bridge.Transform;
        // Spans x -320 to 320, reaching 20 past each cliff's inner edge at 300 so that no gap
        // shows; its surface at -500 covers the feet of the post slots at -520.
        LevelKit.Backdrop(LevelKit.Shape(b, "River", UiStyle.Plain, new Vector2(0, -800), new Vector2(640, 600), River));
        foreach (var x in new[] { -200f, 0f, 200f }) LevelKit.Item(b, "Wave", "water", new Vector2(x, -560), 90, raycast: false);
        var leftCliff = CliffAt(b, "LeftCliff", -1);
        var rightCliff = CliffAt(b, "RightCliff", 1);
        level.failArea = UiKit.Node(b, "FailArea", new Vector2(0, -300), new Vector2(280, 280));

        // Posts first, then decks: a deck plank held over both reports the deck slot last, the one it takes.
        var postA = Slot(b, "PostA", new Vector2(-200, -340), new Vector2(36, 360), false, []);
        var postAB = Slot(b, "PostAB", new Vector2(-100, -340), new Vector2(36, 360), false, []);
        var postBC = Slot(b, "PostBC", new Vector2(100, -340), new Vector2(36, 360), false, []);
        var postC = Slot(b, "PostC", new Vector2(200, -340), new Vector2(36, 360), false, []);
        // Each list names what can carry that deck. The outer decks have a cliff to lean on, but
        // DeckB has only the two joint posts, so giving it two supports uses up both posts of the
        // panel.
        var deckA = Slot(b, "DeckA", new Vector2(-200, GroundY - 20), new Vector2(200, 40), true, [leftCliff, postA, postAB]);
        var deckB = Slot(b, "DeckB", new Vector2(0, GroundY - 20), new Vector2(200, 40), true, [postAB, postBC]);
        var deckC = Slot(b, "DeckC", new Vector2(200, GroundY - 20), new Vector2(200, 40), true, [postBC, postC, rightCliff]);
        level.allSnapTargets = [postA, postAB, postBC, postC, deckA, deckB, deckC];
        // The null-forgiving lookups hold because Slot puts a Level196_Wood on every slot it
        // returns.
        level.fallWoodsCheckList = [deckA.GetComponent<Level196_Wood>()!, deckB.GetComponent<Level196_Wood>()!, deckC.GetComponent<Level196_Wood>()!];
        level.levelFinishWoods = [postAB.GetComponent<Level196_Wood>()!, postBC.GetComponent<Level196_Wood>()!];

        var (man, maleAnimator) = Man(scene);
        level.male = man;
        level.maleAnimator = maleAnimator;
        var (woman, femaleAnimator) = Woman(scene);
        level.femaleAnimator = femaleAnimator;
        // The list must exist before the loop adds to it. Its order is the way across: the middles
        // of DeckA, DeckB and DeckC, then 330, on the right cliff and 90 short of the woman.
        level.maleMovementTargets = [];
        foreach (var x in new[] { -200f, 0f, 200f, 330f })
            level.maleMovementTargets.Add(UiKit.Node(scene, "Stop", new Vector2(x, CoupleY), new Vector2(20, 20)));

        var love = LevelKit.Item(scene, "Love", "heart", new Vector2(230, CoupleY + 150), 170, raycast: false);
        love.GameObject.SetActive(false);
        level.love = love.GameObject;

        Panel(scene, level);
        level.onWoodDragColor = WoodDragged;
        level.woodDefColor = Wood;

        var hint = UiKit.IconButton(scene, "HintImageButton", "hint", new Vector2(440, 330), 110, UiStyle.Gold);
        hint.OnClick.Add(level, static l => l.ShowHintImage());
        return new Parts(content, scene, man, woman, hint);
    }

    private static GameObject CliffAt(Transform b, string name, int side)
    {
        // Adding 200 to the height and taking 100 off the centre cancel out at the top edge, so
        // only the bottom reaches 200 further down.
        var cliff = LevelKit.Backdrop(LevelKit.Shape(b, name, UiStyle.Plain, new Vector2(side * 420, (GroundY - 750) / 2 - 100), new Vector2(240, 730 + 200), Cliff));
        LevelKit.Shape(cliff.Transform, "Grass", UiStyle.Plain, new Vector2(0, (730 + 200) / 2f - 14), new Vector2(240, 28), CliffTop);
        return cliff.GameObject;
    }

    private static GameObject Slot(Transform b, string name, Vector2 at, Vector2 size, bool up, List<GameObject> connections)
    {
        LevelKit.Shape(b, name + "Ghost", PlankSprite, at, size, Ghost);
        var slot = LevelKit.Shape(b, name, PlankSprite, at, size, Wood);
        // Turns off the slot's own picture only; the object keeps its collider and wood component,
        // and the ghost marks the place meanwhile.
        slot.Enabled = false;
        // A 200 by 40 deck slot gets a 120 by 24 box. DeckA's box ends at x -140 and DeckB's
        // starts at -60, so a plank centred on DeckA, ending at -100, stays 40 short of DeckB's.
        var box = LevelKit.Collider(slot.GameObject);
        // A little inside the slot, so that a plank held over one slot meets no neighbour.
        box.Size = size * 0.6f;
        var wood = slot.GameObject.AddComponent<Level196_Wood>();
        // One flag sets both: decks are upper wood that needs connections, posts are neither and
        // come with an empty list.
        wood.isWoodUp = up;
        wood.isNeedConnection = up;
        wood.connections = connections;
        return slot.GameObject;
    }

    private static void Panel<TLevel>(Transform scene, TLevel level) where TLevel : WoodenBridgePuzzle
    {
        var back = LevelKit.Shape(scene, "PlankPanelBack", UiStyle.RoundedPanel, new Vector2(-40, 330), new Vector2(780, 250), UiStyle.Panel);
        back.GameObject.AddComponent<Outline>().Color = UiStyle.PanelEdge;
        // The planks' parent is a node of its own with the same place and size as the background,
        // so the level can handle the planks without the backing.
        var panel = UiKit.Node(scene, "WoodControlPanel", new Vector2(-40, 330), new Vector2(780, 250));
        level.woodControlPanel = panel;
        level.draggableWoods = [];
        // Positions count from the panel's centre. Deck planks have the size of their slots, but
        // post planks are 30 by 190 against slots of 36 by 360, to fit the panel's height of 250.
        foreach (var (name, at, size) in new[]
                 {
                     ("Deck", new Vector2(-230, 60), new Vector2(200, 40)), ("Deck", new Vector2(-230, 0), new Vector2(200, 40)),
                     ("Deck", new Vector2(-230, -60), new Vector2(200, 40)), ("Post", new Vector2(110, 0), new Vector2(30, 190)),
                     ("Post", new Vector2(230, 0), new Vector2(30, 190)),
                 })
        {
            var plank = LevelKit.Shape(panel.Transform, name, PlankSprite, at, size, Wood, raycast: true);
            var drag = LevelPieces.Draggable(plank.GameObject);
            LevelPieces.Contact(plank.GameObject);
            // The level and the plank travel as arguments, so the static lambdas capture nothing
            // and each plank reports itself.
            drag.FunctionOnPointerDown.Add(level, static (l, w) => l.WoodOnPointerDown(w), plank.GameObject);
            drag.FunctionOnBeginDrag.Add(level, static (l, w) => l.WoodPartBeginDrag(w), plank.GameObject);
            drag.FunctionOnPointerUp.Add(level, static (l, w) => l.WoodOnPointerUp(w), plank.GameObject);
            level.draggableWoods.Add(plank.GameObject);
        }
    }

    // ---- the couple --------------------------------------------------------------------------

    public const float PersonSize = 230;

    private static (GameObject, Animator) Man(Transform scene)
    {
        var man = UiKit.Node(scene, "Male", ManAt, new Vector2(PersonSize * 0.7f, PersonSize));
        // The clips below find this child by the name "Body"; renaming it here alone would leave
        // them without a target.
        LevelKit.Item(man.Transform, "Body", "manstanding", Vector2.Zero, PersonSize);
        LevelKit.Collider(man);
        var animator = man.AddComponent<Animator>();
        // No clip but the power-up's sets his size, so a powered man stays big whatever he does next.
        animator.AddState("Idle", new AnimationClip("Idle", 0).Rotation("Body", (0, 0)).LocalPosition("Body", (0, Vector3.Zero)));
        // The hops peak at 0.125 and 0.375, when the body swings through upright, and the last
        // keys equal the first so the loop has no jerk. The clip holds no forward movement.
        animator.AddState("Walk", new AnimationClip("Walk", 0.5f, loop: true)
            .Rotation("Body", (0, -6), (0.25f, 6), (0.5f, -6))
            .LocalPosition("Body", (0, Vector3.Zero), (0.125f, new Vector3(0, 14, 0)), (0.25f, Vector3.Zero), (0.375f, new Vector3(0, 14, 0)),
                (0.5f, Vector3.Zero)));
        animator.AddState("LookDown", new AnimationClip("LookDown", 0.8f).Rotation("Body", (0, 0), (0.25f, -16), (0.6f, -16), (0.8f, 0)));
        animator.AddState("Fall", new AnimationClip("Fall", 0.8f, loop: true).Rotation("Body", (0, 0), (0.8f, 360)));
        animator.AddState("Power", new AnimationClip("Power", 0.6f)
            .Scale("Body", (0, Vector3.One), (0.3f, new Vector3(1.45f, 1.45f, 1)), (0.6f, new Vector3(1.25f, 1.25f, 1))));
        animator.AddState("Powered", new AnimationClip("Powered", 0).Scale("Body", (0, new Vector3(1.25f, 1.25f, 1))));
        // 420 - 110 + 420 = 730, which lands him at x 310, 110 short of the woman. The offset
        // counts from the Male node, so it fits only while that node stands at ManAt.
        var across = WomanAt.X - 110 - ManAt.X;
        // Moves the body and not the Male node, and raises its event on the last key, when he has
        // landed.
        animator.AddState("Jump", new AnimationClip("Jump", 1.2f)
            .LocalPosition("Body", (0, Vector3.Zero), (0.6f, new Vector3(across / 2, 420, 0)), (1.2f, new Vector3(across, 0, 0)))
            .Rotation("Body", (0, 0), (1.2f, -360))
            .Event(1.2f, nameof(AnimationEventManager.OnAnimationEventCall)));
        // No trigger leads to Idle; looking down returns there by itself, while Walk and Fall loop
        // until another trigger comes.
        animator.AddTransition("LookDown", "Idle").AtEnd();
        animator.AddTransition("Power", "Powered").AtEnd();
        foreach (var (trigger, state) in new[]
                 {
                     ("maleWalk", "Walk"), ("maleLookDown", "LookDown"), ("maleFall", "Fall"), ("malePower", "Power"), ("maleJump", "Jump"),
                 })
            animator.AddAnyStateTransition(state).OnTrigger(trigger);
        // Sits on the animator's object and has the method that the Jump clip's event names.
        man.AddComponent<AnimationEventManager>();
        return (man, animator);
    }

    private static (GameObject, Animator) Woman(Transform scene)
    {
        var woman = UiKit.Node(scene, "Female", WomanAt, new Vector2(PersonSize * 0.7f, PersonSize));
        var body = LevelKit.Item(woman.Transform, "Body", "womanstanding", Vector2.Zero, PersonSize, raycast: false);
        // She looks across at him.
        body.Transform.LocalScale = new Vector3(-1, 1, 1);
        var animator = woman.AddComponent<Animator>();
        // Neither of her clips has a scale track, so the mirroring set above lasts; a clip that
        // scales "Body" must keep x negative.
        animator.AddState("Idle", new AnimationClip("Idle", 0).LocalPosition("Body", (0, Vector3.Zero)));
        // Two hops, 40 then 25 high. Nothing leads back to Idle, but the last key is already
        // Idle's position.
        animator.AddState("Surprised", new AnimationClip("Surprised", 0.6f)
            .LocalPosition("Body", (0, Vector3.Zero), (0.15f, new Vector3(0, 40, 0)), (0.3f, Vector3.Zero), (0.45f, new Vector3(0, 25, 0)),
                (0.6f, Vector3.Zero)));
        animator.AddAnyStateTransition("Surprised").OnTrigger("femaleSurprised");
        return (woman, animator);
    }
}
