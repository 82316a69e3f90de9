using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The wooden bridge of level 196_2, which gives way however it is built, and a mushroom by the woman's foot
/// that lets the man jump the gap. The hint picture shows the mushroom going to the man, and a tap on him.
/// </summary>
internal static class Level228Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 228, "Take the mushroom next to the girl's foot and feed it to the boy.", "He went flying to the dating.");
        var level = LevelKit.Script<Level228>(root);
        LevelKit.Question(root.Transform, "Help them meet.");
        var parts = WoodenBridgeScene.Build(root, level);
        parts.Man.GetComponent<AnimationEventManager>()!.OnAnimationEvent.Add(level, static l => l.LevelSuccess());
        var tap = parts.Man.AddComponent<ClickableObject>();
        tap.FunctionOnClick.Add(level, static l => l.MaleOnClick());

        // By her foot on the gap's side: on the outer side a narrow phone cuts it in half.
        var foot = WoodenBridgeScene.WomanAt + new Vector2(-75, -70);
        var mushroom = LevelKit.Item(parts.Scene, "Mushroom", "mushroom", foot, 80);
        var drag = LevelPieces.Draggable(mushroom.GameObject);
        var contact = LevelPieces.Contact(mushroom.GameObject);
        drag.FunctionOnPointerUp.Add(level, static (l, c) => l.MushRoomOnPointerUp(c), contact);
        level.draggableMushroom = mushroom.GameObject;

        // Stays where it is, under the level, whatever the hint count.
        var card = Level196_2Template.Card(parts.Scene, out var close);
        close.OnClick.Add(level, static l => l.CloseHintImage());
        LevelKit.Item(card, "Mushroom", "mushroom", new Vector2(-190, 20), 120, raycast: false);
        LevelKit.Item(card, "Arrow", "arrowright", new Vector2(-40, 20), 100, raycast: false);
        LevelKit.Item(card, "Man", "manstanding", new Vector2(130, 20), 150, raycast: false);
        LevelKit.Item(card, "Tap", "point", new Vector2(190, -90), 90, raycast: false);
        level.hintImage = card.GameObject;
        return root;
    }
}
