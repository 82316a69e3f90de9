/*
 * Builds the drop-merging screen from one table and wires it to a Level5 script. The script meets
 * the drops in two ways: DropList holds their transforms in table order, and the handlers pass it
 * the drop that was released or clicked.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

internal static class Level5Template
{
    /// <summary>
    /// Positions are relative to the Content node, not the screen. Order sets the names, so the
    /// largest entry, 230, becomes Drop3.
    /// </summary>
    private static readonly (Vector2 at, float size)[] Drops =
    [
        (new Vector2(-320, 180), 150),
        (new Vector2(290, 210), 190),
        (new Vector2(10, -80), 230),
        (new Vector2(-300, -400), 170),
        (new Vector2(300, -360), 130),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 5, "Put the drops on top of each other and create the largest one.",
            "Many a mickle makes a muckle...");
        var level = LevelKit.Script<Level5>(root);
        level.mergeSound = world.Resources.Load<AudioClip>("Sounds/Splash");
        LevelKit.Question(root.Transform, "Which one is the biggest drop?");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -40), new Vector2(1000, 1100));
        level.content = content.Transform;
        for (int i = 0; i < Drops.Length; i++)
        {
            var (at, size) = Drops[i];
            var drop = LevelKit.Item(content.Transform, "Drop" + (i + 1), "droplet", at, size).GameObject;
            // Only drops take part in contacts, so a drop can only ever merge into another drop.
            LevelPieces.Contact(drop);
            var drag = LevelPieces.Draggable(drop);
            // The static lambda captures nothing; the drop travels as an argument, so each handler
            // acts on its own drop.
            drag.FunctionOnPointerUp.Add(level, static (l, self) => l.MergeDrop(self), drop);
            drag.FunctionOnClick.Add(level, static (l, self) => l.ClickToLastDrop(self), drop);
            level.DropList.Add(drop.Transform);
        }
        return root;
    }
}
