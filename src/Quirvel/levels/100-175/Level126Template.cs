/*
 * Puts a draggable man on screen and connects his swing counter to Level126. When Level126Swing
 * has counted enough turns, it calls ShrinkMan, which swaps the picture and finishes the level.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A man with a big belly, who can be held and swung from side to side.</summary>
public static class Level126Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 126,
            "Hold the man with your finger, drag him to the left and right 4 times and make him lose weight.", "He’s skin and bones.");
        var script = LevelKit.Script<Level126>(root);
        LevelKit.Question(root.Transform, "Help the man lose weight");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -130), new Vector2(1000, 860)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var man = LevelKit.Item(content, "Man", "bigbelly", new Vector2(0, 0), 520);
        // Level126Swing fetches the drag component from its own object at start, so it has to be
        // on the man too.
        LevelPieces.Draggable(man.GameObject, hasTarget: false);
        var swing = man.GameObject.AddComponent<Level126Swing>();
        swing.FunctionAfterSwings.Add(script, static s => s.ShrinkMan());
        // Man is the image on screen, while man is the thin sprite it changes to; the two fields
        // differ only in case.
        script.Man = man;
        script.man = UiStyle.Emoji("thinman");
        return root;
    }
}
