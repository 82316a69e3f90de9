using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The boy, the tree and the locked door; the key sticks out of the boy's pocket.</summary>
public static class Level21Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 21, "You need to use the key in the child's pocket to open the door.", "Yeah, that’s it ;)");
        var script = LevelKit.Script<Level21>(root);
        var scene = BoyTreeKeyDoorScene.Build(root, script);

        var key = BoyTreeKeyDoorScene.AddKey(scene.BoyPicture, new Vector2(55, -45), 105, script);
        key.Transform.LocalRotation = QuaternionMath.AroundZ(-55);
        key.FunctionOnBeginDrag.Add(script, static (s, k) => s.KeyBeginDrag(k), key.GameObject);
        return root;
    }
}
