using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The obstacle maze whose obstacles stop for good where they are tapped.</summary>
internal static class Level206Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 206, "Stop and pass through them correctly by clicking on objects.", "You are very smart.");
        var level = LevelKit.Script<Level206>(root);
        LevelKit.Question(root.Transform, "Help him reach the yellow area!");
        var board = ObstacleMazeBoard.Build(root, level);
        // Beside the animated group, so that what moves into it no longer follows the animation.
        level.clickedObstacles = UiKit.Node(board.Field, "ClickedObstacles", Vector2.Zero, new Vector2(10, 10));
        for (int i = 0; i < board.Obstacles.Children.Count; i++)
        {
            var obstacle = board.Obstacles.Children[i].GameObject;
            obstacle.AddComponent<ClickableObject>().FunctionOnClick.Add(level, static (l, o) => l.ObstacleOnClick(o), obstacle);
        }
        return root;
    }
}
