/*
 * Builds the level's object tree and wires it to a Level112 script on the root, created first
 * because later steps store references in it and hand it to callbacks. The man is one draggable
 * object with a contact, and the cloud carries a collider for that contact to meet. Each release
 * of the man calls Fly, which wins only when the contact reports the cloud.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A glum man on the ground, a cloud high above him, and money, a present and a burger offered to him.</summary>
public static class Level112Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 112, "Drag the man up over the clouds.", "Being happy is that simple!");
        var script = LevelKit.Script<Level112>(root);
        LevelKit.Question(root.Transform, "Make the man happy!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1080, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        LevelKit.Backdrop(LevelKit.Shape(content, "Grass", UiStyle.Plain, new Vector2(0, -760), new Vector2(2000, 800), Color.FromHex("#8BC34A")));
        var cloud = LevelKit.Item(content, "Cloud", "cloud", new Vector2(250, 380), 320, raycast: false);
        // Fly compares the man's contact with Cloud's own object, so the collider must sit on that
        // object.
        LevelKit.Collider(cloud.GameObject);
        script.Cloud = cloud.Transform;

        var man = LevelKit.Area(content, "Man", new Vector2(-120, -200), new Vector2(260, 400)).GameObject;
        LevelKit.Item(man.Transform, "Shirt", "shirt", new Vector2(0, -110), 220, raycast: false);
        script.normalMan = LevelKit.Item(man.Transform, "NormalMan", "disappointed", new Vector2(0, 90), 200, raycast: false);
        script.happyMan = LevelKit.Item(man.Transform, "HappyMan", "smile", new Vector2(0, 90), 200, raycast: false);
        // Both faces share one place, so the happy one stays disabled until Fly swaps them.
        script.happyMan.Enabled = false;
        script.BoyCol = LevelPieces.Contact(man);
        LevelPieces.Draggable(man).FunctionOnPointerUp.Add(script, static s => s.Fly());

        WishItemBounce.AddItem(content, "Money", "money", new Vector2(-380, 150), 150, script);
        WishItemBounce.AddItem(content, "Present", "gift", new Vector2(-120, 250), 150, script);
        WishItemBounce.AddItem(content, "Burger", "hamburger", new Vector2(300, -120), 150, script);
        return root;
    }
}
