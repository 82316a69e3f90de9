/*
 * Lays out the boy, the girl and the two gifts, and connects their events to Level162. Dragging
 * the boy feeds both the script's drag handlers and a ShakableObject, which calls ManOnShake. The
 * heart starts as a child of the boy with its image off, and the script later moves it under a
 * target node on the ground.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A boy and a girl, flowers and chocolate for her. Dragged back and forth, the boy is shaken; a hidden heart
/// waits inside him and falls out to the ground between them.
/// </summary>
public static class Level162Template
{
    /// <summary>Turns of direction while the boy is dragged before the heart falls.</summary>
    public const int ShakeTurns = 30;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 162, "Shake the child quite a while. Maybe he is hiding a surprise gift.",
            "You're the last single person in the world.");
        var script = LevelKit.Script<Level162>(root);
        LevelKit.Question(root.Transform, "Make the girl fall in love with the boy");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1080, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);

        var woman = LevelKit.Item(content, "Woman", "girl", new Vector2(260, 120), 300, raycast: false);
        script.normalWoman = woman;
        LevelKit.Item(woman.Transform, "Dress", "dress", new Vector2(0, -260), 240, raycast: false);
        // A child of the girl at her centre and size, so the happy face lies exactly over the
        // normal one.
        script.happyWoman = LevelKit.Item(woman.Transform, "HappyWoman", "hearteyes", Vector2.Zero, 300, raycast: false);
        script.happyWoman.Enabled = false;
        script.womanCol = LevelPieces.Contact(woman.GameObject);

        // One touch area for the whole boy: its 560 height covers face and shirt, which reach from
        // 270 down to -260. They ignore touches themselves, so a drag moves the parent with
        // everything in it.
        var man = LevelKit.Area(content, "Man", new Vector2(-260, 0), new Vector2(300, 560)).GameObject;
        script.normalMan = LevelKit.Item(man.Transform, "NormalMan", "boy", new Vector2(0, 120), 300, raycast: false);
        script.happyMan = LevelKit.Item(man.Transform, "HappyMan", "smile", new Vector2(0, 120), 300, raycast: false);
        script.happyMan.Enabled = false;
        LevelKit.Item(man.Transform, "Shirt", "shirt", new Vector2(0, -140), 240, raycast: false);
        var drag = LevelPieces.Draggable(man);
        drag.FunctionOnBeginDrag.Add(script, static (s, t) => s.InitializePos(t), man.Transform);
        drag.FunctionOnPointerUp.Add(script, static (s, m) => s.ReturnHome(m), man);
        var shake = man.AddComponent<ShakableObject>();
        shake.shakeThresold = ShakeTurns;
        shake.FunctionOnShake.Add(script, static s => s.ManOnShake());

        // Hidden inside the boy until he is shaken.
        var heart = LevelKit.Item(man.Transform, "Heart", "heart", new Vector2(0, -120), 130).GameObject;
        // Only the image is off; the object stays active, and ManOnShake enables nothing but the
        // image. Contact and drag are wired here in advance.
        heart.GetComponent<Image>()!.Enabled = false;
        LevelPieces.Contact(heart);
        LevelPieces.Draggable(heart).FunctionOnPointerUp.Add(script, static s => s.HeartOnPointerUp());
        script.hearth = heart;
        // A mere marker, a child of the content and not of the boy, so the landing spot stays put
        // while he is dragged. The heart comes to rest on its centre, between the two gifts.
        script.hearthDropTarget = UiKit.Node(content, "HeartTarget", new Vector2(0, -330), new Vector2(10, 10)).Transform;

        WishItemBounce.AddItem(content, "Flowers", "bouquet", new Vector2(-300, -400), 160, script);
        WishItemBounce.AddItem(content, "Chocolate", "chocolate", new Vector2(300, -400), 160, script);
        return root;
    }
}
