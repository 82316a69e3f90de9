/*
 * Builds the thief, two ankle areas and two cuffs in vertical slots, and registers the cuffs with
 * Level122. Each cuff stands straight below an ankle, so sliding it upward is enough to reach one.
 * Letting go of a cuff calls the script's CuffOnPointerUp, which compares the touched ankle with
 * rightLegCuffTarget.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The thief faces the player; under each trouser leg lies a cuff in a slot of its own. His right leg is on the
/// player's left, and so is the ankle that counts.
/// </summary>
public static class Level122Template
{
    /// <summary>
    /// Distance of each leg from the middle. Ankles, slots and grooves share it; if they differed,
    /// a cuff held to its slot's line would miss its ankle.
    /// </summary>
    public const float LegX = 95;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 122, LevelTexts.CuffHint, LevelTexts.CuffSuccess);
        var script = LevelKit.Script<Level122>(root);
        LevelKit.Question(root.Transform, LevelTexts.CuffQuestion);

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -160), new Vector2(1000, 900)).Transform;
        script.content = content;
        LevelKit.Item(content, "Policeman", "policeman", new Vector2(-330, 270), 220, raycast: false);
        LevelKit.Item(content, "Thief", "villain", new Vector2(0, 280), 300, raycast: false);
        LevelKit.Item(content, "Legs", "jeans", new Vector2(0, -20), 420, raycast: false);

        // Seen from the front: his right is the player's left.
        var right = Ankle(content, "RightAnkle", -LegX);
        // Not handed to the script: a cuff dropped here is treated like one dropped anywhere else.
        Ankle(content, "LeftAnkle", LegX);
        script.rightLegCuffTarget = right;

        foreach (var (name, x) in new[] { ("CuffUnderRight", -LegX), ("CuffUnderLeft", LegX) })
        {
            // The cuff sits at the slot's local zero, which is the line ClampToWindow holds it to.
            // From y -330 it has to rise 160 to be centred on the ankle at -170.
            var slot = UiKit.Node(content, name + "Slot", new Vector2(x, -330), new Vector2(10, 10)).Transform;
            // Centred at -290 and 300 tall, the groove runs from -440 to -140 and so spans that
            // whole path. As first sibling it is drawn behind the legs and cuffs.
            LevelKit.Shape(content, name + "Groove", UiStyle.RoundedButton, new Vector2(x, -290), new Vector2(24, 300), UiStyle.Locked)
                .Transform.SetAsFirstSibling();
            var cuff = LevelKit.Item(slot, name, "chains", Vector2.Zero, 150);
            LevelKit.Collider(cuff.GameObject).Size = new Vector2(80, 80);
            cuff.GameObject.AddComponent<Rigidbody2D>();
            cuff.GameObject.AddComponent<CollidableObject>();
            var drag = LevelPieces.Draggable(cuff.GameObject);
            drag.FunctionOnPointerUp.Add(script, static (s, c) => s.CuffOnPointerUp(c), cuff.Transform);
            script.draggableCuffs.Add(cuff.Transform);
            // Keeps this list as long as draggableCuffs; SetInitialPoses overwrites the zeros with
            // the real positions at start.
            script.initalPositons.Add(Vector2.Zero);
        }
        script.tickArea = UiKit.Node(content, "TickArea", new Vector2(0, 100), new Vector2(220, 220));
        return root;
    }

    /// <summary>
    /// Takes no raycasts, so it does not keep the finger from a cuff lying over it; the collider is
    /// what lets a cuff register the contact.
    /// </summary>
    private static Transform Ankle(Transform content, string name, float x)
    {
        var ankle = LevelKit.Area(content, name, new Vector2(x, -170), new Vector2(110, 110), raycast: false).GameObject;
        LevelKit.Collider(ankle);
        return ankle.Transform;
    }
}
