/*
 * Builds the level's object tree in one call: root, script and question first, then the bridge
 * scene, then a hint card with a small drawing of the finished bridge. The man's animation event
 * and the card's close button are wired to methods of the script. The card has to be in hintImage
 * before the script's OnStart runs, because that is where it is handed to the hint helper.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The wooden bridge built right: posts under both joints of the decks. The hint picture draws it so.
/// </summary>
internal static class Level196_2Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 196, "We will show the hint as picture.", "You got the lovers together.");
        root.Name = "196_2";
        var level = LevelKit.Script<Level196_2>(root);
        LevelKit.Question(root.Transform, "Help them meet.");
        var parts = WoodenBridgeScene.Build(root, level);
        parts.Man.GetComponent<AnimationEventManager>()!.OnAnimationEvent.Add(level, static l => l.LevelSuccess());

        var card = Card(root.Transform, out var close);
        close.OnClick.Add(level, static l => l.CloseHintImage());
        // The bridge as it holds, drawn small.
        const float k = 0.5f;
        var at = new Vector2(0, 20);
        foreach (var side in new[] { -1, 1 })
            LevelKit.Shape(card, "Cliff", UiStyle.Plain, at + new Vector2(side * 240, -120) * k * 2, new Vector2(120, 240), Color.FromHex("#8D9B6A"));
        // k * 2 comes to 1, so only the 0.6 narrows the spacing: centres at -120, 0 and 120 with
        // planks 116 wide leave gaps of 4 around x = -60 and x = 60.
        foreach (var x in new[] { -200f, 0f, 200f })
            LevelKit.Shape(card, "Deck", UiStyle.RoundedButton, at + new Vector2(x, 0) * k * 2 * 0.6f, new Vector2(116, 22), WoodenBridgeScene.Wood);
        // 100 * 0.6 * 2 * 0.5 = 60, so each post stands under one of those gaps. Centred at y =
        // -90 and 200 tall, it reaches up to 10, just past the planks' lower edge at 9.
        foreach (var x in new[] { -100f, 100f })
            LevelKit.Shape(card, "Post", UiStyle.RoundedButton, at + new Vector2(x * 0.6f * 2 * k, -110), new Vector2(20, 200), WoodenBridgeScene.Wood);
        LevelKit.Item(card, "Man", "manstanding", at + new Vector2(-220, 90), 90, raycast: false);
        LevelKit.Item(card, "Woman", "womanstanding", at + new Vector2(220, 90), 90, raycast: false);
        level.hintImage = card.GameObject;
        return root;
    }

    /// <summary>The hint picture's card, hidden at scale 0 until it is shown (it grows to 1.5).</summary>
    internal static Transform Card(Transform root, out Button close)
    {
        var card = UiKit.Picture(root, "HintImage", UiStyle.RoundedPanel, new Vector2(0, -40), new Vector2(600, 460), UiStyle.Panel, raycast: true);
        var edge = card.GameObject.AddComponent<Outline>();
        edge.Color = UiStyle.PanelEdge;
        edge.Distance = new Vector2(5, -5);
        close = UiKit.IconButton(card.Transform, "CloseButton", "x", new Vector2(260, 190), 80, UiStyle.Secondary);
        card.Transform.LocalScale = Vector3.Zero;
        card.GameObject.SetActive(false);
        return card.Transform;
    }
}
