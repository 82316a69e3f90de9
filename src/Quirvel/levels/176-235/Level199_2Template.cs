using Quirvel.Engine;

namespace Quirvel;

/// <summary>Level 199's second version: the rocket countdown, played as level 199.</summary>
public static class Level199_2Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 199, "You should count down, click respectively. 10-9-8-7-6-5-4-3-2-1", "It was very fast.");
        root.Name = "199_2";
        var script = LevelKit.Script<Level199_2>(root);
        LevelKit.Question(root.Transform, "Help the rocket take off.");
        RocketCountdownScene.Build(root, script);
        return root;
    }
}
