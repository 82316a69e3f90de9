using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The boy, the tree and the locked door; the key is hidden in the tree's crown until it is shaken loose.</summary>
public static class Level93Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 93, "You need to shake the tree a lot. The key will fall down to the ground.",
            "Whose idea was it to hide the key in a tree?");
        var script = LevelKit.Script<Level93>(root);
        var scene = BoyTreeKeyDoorScene.Build(root, script);

        var key = BoyTreeKeyDoorScene.AddKey(scene.Tree, new Vector2(60, 330), 105, script);
        key.Enabled = false;
        key.GameObject.SetActive(false);
        script.KeyTarget = UiKit.Node(scene.Content, "KeyTarget", BoyTreeKeyDoorScene.TreeAt + new Vector2(230, 40),
            new Vector2(105, 105)).Transform;
        return root;
    }
}
