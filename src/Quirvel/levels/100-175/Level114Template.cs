using Quirvel.Engine;

namespace Quirvel;

/// <summary>A basketball under a hoop, an arrow swinging over it across a green patch, and the Shoot button.</summary>
public static class Level114Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 114, "To shoot, you need to press the shoot button when it reaches green.",
            "That counts as a three-pointer.");
        var script = LevelKit.Script<Level114>(root);
        LevelKit.Question(root.Transform, "Throw the basketball into the hoop");
        var scene = ShooterArrowScene.Build(root, script, showArea: true);
        script.ballParent = scene.BallAnimator;
        script.correctShootArea = scene.ShootArea.GameObject;
        return root;
    }
}
