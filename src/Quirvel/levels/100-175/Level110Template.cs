/*
 * Adds to the shared kangaroo scene what level 110 needs: a higher landing point and a two-finger
 * spread that calls MakeItBig on the script.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The kangaroo beside the building; two fingers spread on the trampoline make it bigger.</summary>
public static class Level110Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 110, "Make the trampoline bigger!", "Bounce bounce bounce...!");
        var script = LevelKit.Script<Level110>(root);
        LevelKit.Question(root.Transform, "How can the kangaroo jump higher than the building?");
        var scene = KangarooScene.Build(root, script);
        script.Tramp = scene.Tramp;
        // Straight above the trampoline, 170 units over ground height plus building height, and
        // under the scene's content so that it shares those coordinates.
        script.Target2 = UiKit.Node(scene.Content, "Target2", new Vector2(KangarooScene.TrampX,
            KangarooScene.GroundY + KangarooScene.BuildingHeight + 170), new Vector2(10, 10)).Transform;

        // The scene must supply a child named "Touch" under the trampoline; without it Build fails
        // here.
        var spread = scene.Tramp.Find("Touch")!.GameObject.AddComponent<DynamicPinchableObject>();
        spread.isToggleModeOn = true;
        spread.FunctionAfterSplit.Add(script, static s => s.MakeItBig());
        return root;
    }
}
