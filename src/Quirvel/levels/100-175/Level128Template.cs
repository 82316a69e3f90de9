/*
 * Builds level 128's scene under one Content node and fills the fields Level128 reads, which start
 * as null. The clock's drag handle calls RotateArrow while it moves and SnapTarget when it is let
 * go. Two vases share one corner of the scene: a whole one that starts inactive and a broken one
 * in view, and the first SnapTarget swaps them.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A worried boy beside a broken vase, under a wall clock whose minute hand can be turned.</summary>
public static class Level128Template
{
    public const float VaseSize = 260;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 128, "The vase wasn’t broken 10 minutes ago. Try rewinding the clock.", "You just time travelled.");
        var script = LevelKit.Script<Level128>(root);
        LevelKit.Question(root.Transform, "He broke the vase 10 minutes ago. Help him fix it");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -200), new Vector2(1000, 800)).Transform;
        script.content = content;
        var clock = ClockHandDrag.Build(content, "Clock", new Vector2(0, 190), 420, hours: 4);
        clock.Drag.HasTarget = true;
        clock.Drag.FunctionOnDrag.Add(script, static s => s.RotateArrow());
        clock.Drag.FunctionOnPointerUp.Add(script, static s => s.SnapTarget());
        script.Arrow = clock.Arrow;
        script.ArrowTarget = clock.ArrowTarget;

        LevelKit.Shape(content, "Floor", UiStyle.RoundedButton, new Vector2(0, -380), new Vector2(1000, 40), UiStyle.Locked);
        script.Boy = LevelKit.Item(content, "Boy", "worried", new Vector2(-230, -220), 260, raycast: false);
        script.Happy = UiStyle.Emoji("smile");

        script.Vase = LevelKit.Item(content, "Vase", "vase", new Vector2(230, -230), VaseSize, raycast: false).GameObject;
        // SnapTarget turns this on as it turns BrokenVase off, so exactly one of the two may start
        // active.
        script.Vase.SetActive(false);
        script.BrokenVase = BrokenVase(content, new Vector2(230, -300));
        return root;
    }

    /// <summary>The vase in two halves, fallen apart on the floor.</summary>
    internal static GameObject BrokenVase(Transform parent, Vector2 at)
    {
        // Both halves hang under one node, so a single SetActive on it hides the whole wreck.
        var broken = UiKit.Node(parent, "BrokenVase", at, new Vector2(VaseSize, VaseSize));
        for (int side = 0; side < 2; side++)
        {
            var half = LevelKit.Item(broken.Transform, side == 0 ? "LeftHalf" : "RightHalf", "vase",
                new Vector2(side == 0 ? -60 : 60, -20), VaseSize, raycast: false);
            // One vase picture is used twice, each copy filled to half its width; side, 0 or 1,
            // makes the two copies show different halves.
            LevelKit.Filled(half, FillMethod.Horizontal, 0.5f, side);
            half.Transform.LocalEulerAngles = new Vector3(0, 0, side == 0 ? 55 : -55);
        }
        return broken;
    }
}
