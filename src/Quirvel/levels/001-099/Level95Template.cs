/*
 * Puts the shared truck and bridge scene under the level's root and adds the touch sensor that
 * Level95 reads on every update.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The breaking bridge, whose cracked middle holds while a finger presses it together.</summary>
public static class Level95Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 95,
            "If the bridge is falling apart, you need to support the middle of the bridge with your finger.", "You’re the king of the road.");
        var script = LevelKit.Script<Level95>(root);
        LevelPieces.Question(root.Transform, "Cross the truck across the bridge");
        TruckBridgeScene.Build(root.Transform, script, new Vector2(0, -100), holdableMiddle: true);
        // Must follow TruckBridgeScene.Build, which is given the script whose midBridgeBrokenArea
        // is used here.
        script.brokenAreaHold = script.midBridgeBrokenArea.AddComponent<HoldTouch>();
        return root;
    }
}
