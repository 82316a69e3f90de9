/*
 * Builds level 211 on top of the shared repair scene, adding the extinguisher, the tool and the
 * spraying pose. Letting go of either item calls Level211 with that item's CollidableObject. On
 * the engine, the dragged extinguisher glides to FireBenderTarget, is hidden, and the animated
 * Spraying node takes its place until the smoke has shrunk away.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The burning car, its wheel, an extinguisher and a spanner.</summary>
public static class Level211Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 211, "Repair the car in this order with a fire extinguisher, tire and tool.", "You are ready to hit the road.");
        var script = LevelKit.Script<Level211>(root);
        LevelKit.Question(root.Transform, "Repair the car");
        var content = CarRepairScene.Build(root, script, burning: true);

        // Where the extinguisher goes to spray: above the bonnet, leaning over it.
        var pose = UiKit.Node(content, "FireBenderTarget", CarRepairScene.EngineAt + new Vector2(-110, 300), new Vector2(170, 170));
        // This node draws nothing: Level211 reads its position, angles and scale as the end of the
        // extinguisher's glide.
        pose.Transform.LocalEulerAngles = new Vector3(0, 0, -35);
        script.fireBenderTarget = pose.Transform;

        // Position and tilt must match FireBenderTarget, or the extinguisher would visibly jump
        // when this node replaces it.
        var spraying = UiKit.Node(content, "Spraying", CarRepairScene.EngineAt + new Vector2(-110, 300), new Vector2(170, 170));
        spraying.Transform.LocalEulerAngles = new Vector3(0, 0, -35);
        LevelKit.Item(spraying.Transform, "Extinguisher", "extinguisher", Vector2.Zero, 170, raycast: false);
        var foam = LevelKit.Item(spraying.Transform, "Foam", "cloud", new Vector2(60, -150), 120, raycast: false);
        var spray = spraying.AddComponent<Animator>();
        // The foam swells from 0.7 to 1.1 and back within 0.4 s; equal first and last keys let the
        // loop repeat without a jerk.
        spray.AddState("Spray", new AnimationClip("Spray", 0.4f, loop: true)
            .Scale("Foam", (0, new Vector3(0.7f, 0.7f, 1)), (0.2f, new Vector3(1.1f, 1.1f, 1)), (0.4f, new Vector3(0.7f, 0.7f, 1))));
        foam.Color = foam.Color.WithAlpha(0.9f);
        spraying.SetActive(false);
        script.fireBenderAnimator = spraying.Transform;

        var bender = CarRepairScene.Item(content, "FireBender", "extinguisher", new Vector2(380, 330), 170);
        bender.FunctionOnPointerUp.Add(script, static (s, c) => s.FireBenderOnPointerUp(c), bender.GetComponent<CollidableObject>()!);
        script.fireBender = bender.Transform;

        var tool = CarRepairScene.Item(content, "Tool", "wrench", new Vector2(40, -420), 140);
        // The tool can be dragged from the start, but RepairToolOnPointerUp ignores it until the
        // fire is out and the wheel is on.
        tool.FunctionOnPointerUp.Add(script, static (s, c) => s.RepairToolOnPointerUp(c), tool.GetComponent<CollidableObject>()!);
        return root;
    }
}
