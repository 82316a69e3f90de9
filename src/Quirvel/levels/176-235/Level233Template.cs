using Quirvel.Engine;

namespace Quirvel;

/// <summary>The rocket countdown; the hub keeps the hint and skip buttons off while this level is on.</summary>
public static class Level233Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 233, "After counting down, you should turn the phone over.", "Nobody better than you.");
        var script = LevelKit.Script<Level233>(root);
        LevelKit.Question(root.Transform, "Help the rocket take off.");
        RocketCountdownScene.Build(root, script);
        return root;
    }
}
