using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A worried kid by an empty shelf, and the thief holding his sack with the kid's watch, phone and ring in it.
/// The sack's bottom can be rubbed away; the things then fall back onto the shelf.
/// </summary>
public static class Level204Template
{
    private static readonly Color Shelf = Color.FromHex("#A47148");
    private static readonly Color Cloth = Color.FromHex("#C9A36B");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 204, "Try to tear the bottom of the thief's bag. Tear it with your finger.",
            "The thief escaped, but you managed to get your belongings back.");
        var script = LevelKit.Script<Level204>(root);

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -120), new Vector2(1080, 900)).Transform;
        LevelPieces.ScaledOnWideScreens(root, scene);
        var kid = LevelKit.Item(scene, "Kid", "worried", new Vector2(-300, -260), 220, raycast: false);
        script.Kid = kid;
        script.RelaxedKid = UiStyle.Emoji("smile");
        LevelKit.Shape(scene, "Shelf", UiStyle.RoundedButton, new Vector2(-260, 60), new Vector2(460, 40), Shelf);
        script.TickArea = UiKit.Node(scene, "TickArea", new Vector2(-300, -260), new Vector2(220, 220));

        var thief = LevelKit.Item(scene, "Thief", "villain", new Vector2(260, -150), 340, raycast: false);
        script.Thief = thief;
        script.TearedThief = UiStyle.Emoji("runner");

        // The sack over his shoulder; its lower half is a patch that rubs away.
        var sack = LevelKit.Item(thief.Transform, "Sack", "money", new Vector2(-40, 230), 260, raycast: false);
        var patch = LevelKit.Shape(sack.Transform, "TearArea", UiStyle.RoundedButton, new Vector2(0, -70), new Vector2(170, 90), Cloth,
            raycast: true);
        var erase = patch.GameObject.AddComponent<ErasableObject>();
        erase.NumberOfSwipes = 3;
        erase.FunctionOnPointerEnter.Add(erase, static e => e.EraseByHand());
        erase.FunctionAfterErase.Add(script, static s => s.TearTheSack());
        script.TearArea = erase;

        string[] things = ["wristwatch", "phone", "gemring"];
        for (int i = 0; i < things.Length; i++)
        {
            // In the scene, not the sack: they fall to the shelf while the thief runs off with it.
            var item = LevelKit.Item(scene, "Item" + i, things[i], new Vector2(220, 60), 110, raycast: false).GameObject;
            item.SetActive(false);
            script.DroppedItems.Add(item);
            script.DropTargets.Add(UiKit.Node(scene, "Place" + i, new Vector2(-410 + 150 * i, 140), new Vector2(110, 110)));
        }

        LevelKit.Question(root.Transform, "The thief stole your belongings.");
        return root;
    }
}
