/*
 * Builds the scene Level213 plays in and hands that script its labels, people, sprites and tick
 * area. Build places the bubbles, the two people and the two cases. Holder registers the callbacks
 * that carry the game: shaking a case calls DropAirPod for its hidden earbud, and releasing that
 * earbud calls PutAirpod. The script finds several parts by name or child index, so the names and
 * sibling order set here must match what it reads.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two people in talk bubbles of symbols they cannot read, and below them two earbud cases, each to be shaken
/// (dragged back and forth) until its earbud drops out beside it.
/// </summary>
public static class Level213Template
{
    public const int ShakeThreshold = 8;
    private static readonly Color CaseEdge = Color.FromHex("#8D99AE");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 213, "Shake the guys, put the ears on their heads.",
            "Technology has improved, now they hear each other in their own language.");
        var script = LevelKit.Script<Level213>(root);
        LevelKit.Question(root.Transform, "Two foreigners cannot understand each other.");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        script.Bubble1 = Bubble(stage, "Bubble1", "@#%&?!", new Vector2(-250, 300));
        script.Bubble2 = Bubble(stage, "Bubble2", "?!*$#~", new Vector2(250, 300));
        // PutAirpod tells the people apart by "Guy (1)" or "Guy (2)" in the name; rename one and
        // earbuds released on him are ignored.
        script.Guy1 = Guy(stage, "Guy (1)", "man", new Vector2(-250, 20));
        script.Guy2 = Guy(stage, "Guy (2)", "turbanman", new Vector2(250, 20));
        // The face stays the same person: the earbud that now sits on his ear is what changed.
        script.GuyWithAirpod1 = UiStyle.Emoji("man");
        script.GuyWithAirpod2 = UiStyle.Emoji("turbanman");
        script.TickArea = UiKit.Node(stage, "TickArea", new Vector2(0, 120), new Vector2(220, 220));

        Holder(stage, script, "Holder1", new Vector2(-300, -470));
        Holder(stage, script, "Holder2", new Vector2(300, -470));
        return root;
    }

    private static TextLabel Bubble(Transform stage, string name, string symbols, Vector2 at)
    {
        LevelKit.Shape(stage, name + "Edge", UiStyle.RoundedPanel, at, new Vector2(392, 182), UiStyle.PanelEdge);
        // A 44-unit square turned 45 degrees reaches about 31 units either side of its centre,
        // which lies 90 below the bubble's. The back panel, added later, covers its upper part and
        // leaves a downward point.
        LevelKit.Shape(stage, name + "Tail", UiStyle.Plain, at + new Vector2(0, -90), new Vector2(44, 44), UiStyle.PanelEdge)
            .Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var back = LevelKit.Shape(stage, name + "Back", UiStyle.RoundedPanel, at, new Vector2(380, 170), UiStyle.Panel);
        var text = UiKit.Text(back.Transform, name, symbols, Vector2.Zero, new Vector2(340, 140), 90, UiStyle.Ink);
        // Symbols, not words: no table has them, and every language sees the same.
        text.GameObject.Tag = UiKit.UntranslatedTag;
        return text;
    }

    /// <summary>
    /// The script takes child 0 as the ear seat, so the seat goes in before any other child is
    /// added here. PutAirpod also needs his DraggableObject, BoxCollider2D and Animator, which it
    /// switches off once the earbud is on.
    /// </summary>
    private static GameObject Guy(Transform stage, string name, string emoji, Vector2 at)
    {
        var guy = LevelKit.Item(stage, name, emoji, at, 320).GameObject;
        // Where the earbud sits: on his ear, a little tilted.
        var seat = UiKit.Node(guy.Transform, "EarSeat", new Vector2(-120, 10), new Vector2(10, 10));
        seat.Transform.LocalEulerAngles = new Vector3(0, 0, 15);
        LevelPieces.Draggable(guy, hasTarget: false);
        LevelKit.Collider(guy);
        var talk = guy.AddComponent<Animator>();
        talk.AddState("Talk", new AnimationClip("Talk", 1.2f, loop: true)
            .Rotation("", (0, 0), (0.6f, 3), (1.2f, 0)));
        return guy;
    }

    private static void Holder(Transform stage, Level213 script, string name, Vector2 at)
    {
        var holder = LevelKit.Shape(stage, name, UiStyle.RoundedPanel, at, new Vector2(240, 180), CaseEdge, raycast: true).GameObject;
        LevelKit.Shape(holder.Transform, "Case", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(222, 162), UiStyle.Panel);
        LevelKit.Shape(holder.Transform, "Lid", UiStyle.RoundedButton, new Vector2(0, 35), new Vector2(222, 10), CaseEdge);
        LevelKit.Shape(holder.Transform, "Hinge", UiStyle.RoundedButton, new Vector2(0, -30), new Vector2(60, 24), UiStyle.Locked);
        var earbud = LevelKit.Item(holder.Transform, "Earbud", "headphones", new Vector2(0, -15), 120).GameObject;
        // DropAirPod reads child 1 as the landing spot, so the earbud moves to index 0 and Landing
        // to 1, ahead of the case's own shapes.
        earbud.Transform.SetSiblingIndex(0);
        UiKit.Node(holder.Transform, "Landing", new Vector2(0, 200), new Vector2(10, 10)).Transform.SetSiblingIndex(1);
        var earbudDrag = LevelPieces.Draggable(earbud);
        // Locked until DropAirPod's half-second move to the landing spot ends, so it can't be
        // grabbed in flight.
        earbudDrag.isDraggable = false;
        earbudDrag.FunctionOnPointerUp.Add(script, static (s, e) => s.PutAirpod(e), earbud);
        LevelPieces.Contact(earbud);
        earbud.SetActive(false);

        LevelPieces.Draggable(holder, hasTarget: false);
        var shake = holder.AddComponent<ShakableObject>();
        shake.shakeThresold = ShakeThreshold;
        shake.FunctionOnShake.Add(script, static (s, e) => s.DropAirPod(e), earbud);
    }
}
