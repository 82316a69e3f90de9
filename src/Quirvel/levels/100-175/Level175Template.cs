using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The boy, the tree and the locked door; the level's key lies over the key on the watch-video button.</summary>
public static class Level175Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 175, "Grab the small key on watch video button and drag it to the door.", "Amazing!");
        var script = LevelKit.Script<Level175>(root);
        BoyTreeKeyDoorScene.Build(root, script);

        // On the grass until the level lays it over the button's key, before the first frame.
        var key = BoyTreeKeyDoorScene.AddKey(root.Transform, new Vector2(-200, -560), 90, script, "SmallKey");
        InterfaceKey.AddLift(key.GameObject);
        key.FunctionOnBeginDrag.Add(script, static s => s.ChangeParentOfKey());
        key.FunctionOnPointerUp.Add(script, static s => s.KeyLetGo());
        return root;
    }
}
