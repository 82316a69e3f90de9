/*
 * Sets up the tree and four draggable items for Level147. Item gives each of them a contact and a
 * drag whose release calls ItemOnPointerUp, which compares the touched object with the leaves and
 * the dropped item with the list built here.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A green tree and, on a shelf below it, scissors, the paint bucket, a broom and a fire.</summary>
public static class Level147Template
{
    private static readonly Color Bark = Color.FromHex("#8D6E63");
    private static readonly Color Green = Color.FromHex("#5DAE4B");
    private static readonly Color Shelf = Color.FromHex("#C8B79E");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 147, "Paint the tree yellow with the paint bucket.", "You’re doing great!");
        var script = LevelKit.Script<Level147>(root);
        LevelKit.Question(root.Transform, "Help the tree shed its leaves");
        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -130), new Vector2(1000, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, scene);

        LevelKit.Shape(scene, "Trunk", UiStyle.RoundedButton, new Vector2(0, -60), new Vector2(110, 380), Bark);
        // The leaves need a parent of their own: Level147 fades them out and then shows the tick
        // on that parent.
        var crown = UiKit.Node(scene, "Crown", new Vector2(0, 230), new Vector2(600, 460)).Transform;
        var leaves = LevelKit.Shape(crown, "Leaves", UiStyle.Round, Vector2.Zero, new Vector2(600, 460), Green, raycast: false);
        // This collider is what a dropped item must touch. The leaves take no presses themselves.
        LevelKit.Collider(leaves.GameObject);
        script.Leaves = leaves;
        LevelKit.Item(scene, "FallenLeaf", "fallenleaf", new Vector2(-200, -220), 90, raycast: false);

        LevelKit.Shape(scene, "Shelf", UiStyle.RoundedPanel, new Vector2(0, -400), new Vector2(960, 220), Shelf);
        // Left to right on the shelf: broom, scissors, fire, bucket; the bucket is the second of the list.
        var scissors = Item(scene, script, "Scissors", UiStyle.Emoji("scissors"), -110);
        var bucket = Item(scene, script, "PaintBucket", LevelKit.Picture("paintbucket"), 330);
        var broom = Item(scene, script, "Broom", UiStyle.Emoji("broom"), -330);
        var fire = Item(scene, script, "Fire", UiStyle.Emoji("fire"), 110);
        // The order is a rule of the level, not of the shelf: Level147.RightItem is 1, so the
        // bucket must stay second. All four belong here, since winning locks the items through
        // this list.
        script.draggables = [scissors, bucket, broom, fire];
        return root;
    }

    /// <summary>
    /// Only x varies. The shelf places are 220 apart and the pictures 170 wide, which leaves 50
    /// between neighbours.
    /// </summary>
    private static DraggableObject Item(Transform scene, Level147 script, string name, Sprite sprite, float x)
    {
        var go = UiKit.Picture(scene, name, sprite, new Vector2(x, -400), new Vector2(170, 170), raycast: true).GameObject;
        var contact = LevelPieces.Contact(go);
        var drag = LevelPieces.Draggable(go);
        drag.FunctionOnPointerUp.Add(script, static (s, c) => s.ItemOnPointerUp(c), contact);
        return drag;
    }
}
