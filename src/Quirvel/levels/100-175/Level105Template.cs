using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The truck before a tunnel lower than its load box. Two fingers on the truck shrink it toward the road; the
/// mountain can be pulled about, but let go it loses the level.
/// </summary>
public static class Level105Template
{
    public const float Opening = 160;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 105, "Shrink the truck with two fingers.", "Well done!");
        var script = LevelKit.Script<Level105>(root);
        LevelKit.Question(root.Transform, "Help the truck pass through the tunnel");
        var scene = TruckCrashScene.Build(root, script, Opening, UiStyle.Emoji("truck"));

        var pinch = scene.Truck.AddComponent<DynamicPinchableObject>();
        pinch.isScalableByPinch = true;
        pinch.zoomOutMin = 0.45f;
        pinch.zoomOutMax = 1;

        var mountain = scene.Tunnel.GameObject;
        var drag = LevelPieces.Draggable(mountain);
        drag.FunctionOnPointerUp.Add(script, static (s, m) => s.OnPointerUp(m), mountain);
        return root;
    }
}
