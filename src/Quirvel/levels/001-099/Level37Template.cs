using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The boy, the tree and the locked door, and no key in sight: it is deep in the boy's pocket. Two fingers
/// turn him over; dragged back and forth upside down, he drops it on the grass.
/// </summary>
public static class Level37Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 37, "Turn the child over by using two fingers and shake. The key will fall out of the child’s pocket.",
            "Successful!");
        var script = LevelKit.Script<Level37>(root);
        var scene = BoyTreeKeyDoorScene.Build(root, script);

        var key = BoyTreeKeyDoorScene.AddKey(scene.BoyPicture, new Vector2(55, -45), 105, script);
        key.GetComponent<Image>()!.Enabled = false;
        key.Enabled = false;
        script.KeyTarget = UiKit.Node(scene.Content, "KeyTarget", new Vector2(190, 330), new Vector2(105, 105)).Transform;
        script.BoyHead = UiKit.Node(scene.BoyPicture, "BoyHead", new Vector2(0, 150), new Vector2(160, 160));

        // He stays as he was turned: only the twist turns him.
        scene.BoyTurn.isRotatable = false;
        scene.Boy.GameObject.AddComponent<RotatableObjWithTwoFinger>();
        var shake = scene.Boy.GameObject.AddComponent<ShakableObject>();
        shake.shakeThresold = 8;
        shake.FunctionOnShake.Add(script, static s => s.ShakeTheKid());
        return root;
    }
}
