using Quirvel.Engine;

namespace Quirvel;

/// <summary>The kangaroo beside the building again; two fingers pinched on the building make it smaller.</summary>
public static class Level130Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 130, "Shrink the building.", "Kangaroo-lations!");
        var script = LevelKit.Script<Level130>(root);
        LevelKit.Question(root.Transform, "How can the kangaroo jump higher than the building?");
        var scene = KangarooScene.Build(root, script);
        script.Building = scene.Building;

        var pinch = scene.Building.GameObject.AddComponent<DynamicPinchableObject>();
        pinch.isToggleModeOn = true;
        pinch.FunctionAfterMerge.Add(script, static s => s.MakeItSmall());
        return root;
    }
}
