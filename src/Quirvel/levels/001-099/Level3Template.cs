/*
 * Builds level 3's scene: a basket and four items to drag into it. Build hands the Level3 script
 * its references, and letting go of an item calls the script's IntoBasket with that item.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

internal static class Level3Template
{
    /// <summary>
    /// Positions are relative to the Trash node's centre. The hint in Build names these four, so a
    /// changed row needs a changed hint.
    /// </summary>
    private static readonly (string name, string emoji, Vector2 at)[] Items =
    [
        ("Pizza", "pizza", new Vector2(-300, 280)),
        ("Cheese", "cheese", new Vector2(290, 250)),
        ("IceCream", "icecream", new Vector2(-320, -40)),
        ("Cactus", "cactus", new Vector2(310, -10)),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 3, "You should drag-and-drop pizza, cheese, ice-cream and cactus to the trash.",
            "Cleaning is important, of course...");
        var level = LevelKit.Script<Level3>(root);
        level.Question = LevelKit.Question(root.Transform, "Throw everything away").Transform;
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        // The basket first, so items dragged over it are drawn on top of it.
        var basket = LevelKit.Item(stage, "Basket", "trash", new Vector2(0, -430), 320, raycast: false).GameObject;
        // Smaller than the 320 picture, so touching only its outer edge doesn't reach the
        // collider.
        LevelKit.Collider(basket).Size = new Vector2(240, 280);
        basket.AddComponent<Rigidbody2D>();
        level.targetCollider = basket.AddComponent<CollidableObject>();
        level.tickArea = basket;

        // Holds the four items but not the basket.
        var trash = UiKit.Node(stage, "Trash", Vector2.Zero, new Vector2(1000, 900));
        level.Trash = trash.Transform;
        foreach (var (name, emoji, at) in Items)
        {
            var item = LevelKit.Item(trash.Transform, name, emoji, at, 200).GameObject;
            LevelKit.Collider(item);
            var drag = LevelPieces.Draggable(item);
            // The item is passed as an argument, so the static lambda captures nothing.
            drag.FunctionOnPointerUp.Add(level, static (l, self) => l.IntoBasket(self), item);
        }
        return root;
    }
}
