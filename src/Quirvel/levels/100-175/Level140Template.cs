using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The boy, the tree and the locked door, and no key in the picture: the level's key lies over the key of the
/// hint button. The boy turns by the handle at his head; he cannot be carried off.
/// </summary>
public static class Level140Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 140, "You can use the hint key to unlock the lock.", LevelTexts.NotFooledSuccess);
        var script = LevelKit.Script<Level140>(root);
        var scene = BoyTreeKeyDoorScene.Build(root, script);
        scene.BoyDrag.Enabled = false;
        scene.BoyTurn.isRotatable = false;

        // Not turned with the boy: its home stays where his head is when he stands.
        var home = UiKit.Node(scene.Content, "HeadHome", BoyTreeKeyDoorScene.BoyAt + new Vector2(0, 150), new Vector2(10, 10));
        var handle = LevelKit.Area(home.Transform, "BoyTarget", Vector2.Zero, new Vector2(190, 190)).GameObject;
        var turn = LevelPieces.Draggable(handle);
        turn.FunctionOnDrag.Add(script, static s => s.RotateKid());
        turn.FunctionOnPointerUp.Add(script, static s => s.SnapTheHandle());
        script.BoyTarget = handle.Transform;

        // On the grass until the level lays it over the hint button's key.
        var key = LevelKit.Item(root.Transform, "KEY", "key", new Vector2(-200, -560), 90).GameObject;
        var contact = LevelPieces.Contact(key);
        var drag = LevelPieces.Draggable(key);
        InterfaceKey.AddLift(key);
        drag.FunctionOnBeginDrag.Add(script, static s => s.TakeKey());
        drag.FunctionOnPointerUp.Add(script, static (s, c) => s.UnlockDoor(c), contact);
        script.Key = key.Transform;
        return root;
    }
}
