/*
 * Builds the shoot-out for Level235 and routes the pinch component's callback to OnGoalPinched,
 * which scales the goal to 0.8 from full size and to 0.6 otherwise.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The shoot-out pitch, its goal shrunk by a pinch (two fingers coming together on it).</summary>
internal static class Level235Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 235, "Reduce the castle 2 times using 2 fingers.", "A great save.");
        var level = LevelKit.Script<Level235>(root);
        LevelKit.Question(root.Transform, "Beat Tavesco!");
        var content = UiKit.Node(root.Transform, "Content", Vector2.Zero, new Vector2(1080, 1500)).Transform;
        WideScreenFit.On(root, content, 0.64f, -60);
        var goal = PenaltyPitch.ShootOut(content, level);
        // Level235 reads this object's scale both to choose the next size and to decide whether
        // Tavesco's goals count.
        level.goal = goal;

        var pinch = goal.AddComponent<DynamicPinchableObject>();
        pinch.isToggleModeOn = true;
        pinch.FunctionAfterMerge.Add(level, static l => l.OnGoalPinched());
        return root;
    }
}
