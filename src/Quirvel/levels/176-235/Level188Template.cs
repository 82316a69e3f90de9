/*
 * Builds level 188 on the shared maze board, adding a green area and two marker nodes, and making
 * the board's goal holdable and draggable. Letting go of the goal calls Level188.SwitchAreas,
 * which trades the two areas if they meet.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The obstacle maze with a green area in the square's own room, where the goal can be brought.</summary>
internal static class Level188Template
{
    public static readonly Vector2 GreenAt = new(-300, -317);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 188, "Grab the yellow area and drag it to the left...", "I'm glad you think so! Creative...");
        var level = LevelKit.Script<Level188>(root);
        LevelKit.Question(root.Transform, "Help him reach the yellow area!");
        var board = ObstacleMazeBoard.Build(root, level);
        var field = board.Field;

        var green = LevelKit.Item(field, "Green", "greensquare", GreenAt, ObstacleMazeBoard.GoalSize, raycast: false);
        green.Transform.SetAsFirstSibling();
        level.green = green.GameObject;
        LevelPieces.Contact(green.GameObject);
        // The markers stay put while the areas move, so each area still has the other's starting
        // place as its target.
        level.greenDef = UiKit.Node(field, "GreenDef", GreenAt, new Vector2(10, 10));
        level.yellowDef = UiKit.Node(field, "YellowDef", ObstacleMazeBoard.GoalAt, new Vector2(10, 10));

        var goal = level.yellow;
        goal.AddComponent<HoldTouch>();
        LevelPieces.Draggable(goal).FunctionOnPointerUp.Add(level, static l => l.SwitchAreas());
        return root;
    }
}
