using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A hamster at the mouth of a hedge maze whose exit, a flag at the top, no path inside reaches: every way in
/// ends blind, and the exit opens only into a pocket of its own. A lane runs round the outside of the maze,
/// so the hamster gets there by walking round it. The held arrow buttons below drive it.
/// </summary>
internal static class Level34Template
{
    public const float Speed = 330;

    // The maze: 5 columns by 4 rows of cells, with a lane round it inside the field's fence.
    private const int Columns = 5, Rows = 4;
    private const float Cell = 152, RowHeight = 130, Wall = 16, Lane = 120;
    private static readonly Vector2 FieldAt = new(0, 245);
    private const float MazeWidth = Columns * Cell, MazeHeight = Rows * RowHeight;

    private static readonly Color Grass = Color.FromHex("#CFE8B4");
    private static readonly Color HedgeGreen = Color.FromHex("#3E7D3A");
    private static readonly Color Fence = Color.FromHex("#8A6A45");

    // Hedges on the grid lines: along line y = j from column a to b, and along line x = i from row a to b.
    private static readonly (int j, int a, int b)[] s_across =
    [
        (0, 0, 2), (0, 3, 5),   // the bottom, open at the middle column: the way in
        (4, 0, 2), (4, 3, 5),   // the top, open at the middle column: the exit
        (3, 1, 4),              // the exit's pocket is sealed from below
        (1, 0, 1), (2, 1, 2), (1, 3, 4), (2, 4, 5),
    ];

    private static readonly (int i, int a, int b)[] s_along =
    [
        (0, 0, 4), (5, 0, 4),
        (1, 3, 4), (4, 3, 4),   // and from the sides
        (2, 0, 2), (3, 1, 3),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 34, "You should wander around before entering the maze.", "All great minds think alike.");
        var level = LevelKit.Script<Level34>(root);
        level.speed = Speed;
        LevelPieces.Question(root.Transform, "Use arrows to help the animal reach to the exit!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -150), new Vector2(1000, 1250));
        level.content = content.Transform;

        var field = LevelKit.Shape(content.Transform, "Field", UiStyle.RoundedPanel, FieldAt,
            new Vector2(MazeWidth + 2 * Lane + 2 * Wall, MazeHeight + 2 * Lane + 2 * Wall), Grass);
        Fences(field.Transform);

        var maze = UiKit.Node(field.Transform, "Maze", Vector2.Zero, new Vector2(MazeWidth, MazeHeight));
        int n = 0;
        foreach (var (j, a, b) in s_across)
            Hedge(maze.Transform, "Hedge" + ++n, new Vector2(X(a), Y(j)), new Vector2(X(b), Y(j)));
        foreach (var (i, a, b) in s_along)
            Hedge(maze.Transform, "Hedge" + ++n, new Vector2(X(i), Y(a)), new Vector2(X(i), Y(b)));

        // The exit reaches a little past the top hedge, so the lane outside runs through it.
        var exit = UiKit.Node(maze.Transform, "Exit", new Vector2(0, MazeHeight / 2 + 20), new Vector2(Cell, 100));
        level.outArea = exit;
        level.tickArea = LevelKit.Item(maze.Transform, "Flag", "flag", new Vector2(0, MazeHeight / 2 - RowHeight / 2), 100,
            raycast: false).GameObject;

        var hamster = LevelKit.Item(field.Transform, "Animal", "hamster", new Vector2(0, -MazeHeight / 2 - Lane / 2), 80, raycast: false);
        var box = LevelKit.Collider(hamster.GameObject, trigger: false);
        box.Size = new Vector2(72, 72);
        var body = hamster.GameObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        level.animal = hamster.Transform;
        level.animalArea = hamster.GameObject;

        level.movementControlPanel = HoldButtonMover.ArrowPad(content.Transform, level, new Vector2(0, -430)).Transform;
        return root;
    }

    private static float X(int i) => -MazeWidth / 2 + i * Cell;

    private static float Y(int j) => -MazeHeight / 2 + j * RowHeight;

    /// <summary>A hedge from one grid point to another, its ends reaching over the corners it meets.</summary>
    private static void Hedge(Transform maze, string name, Vector2 from, Vector2 to)
    {
        var size = from.X == to.X ? new Vector2(Wall, MathF.Abs(to.Y - from.Y) + Wall) : new Vector2(MathF.Abs(to.X - from.X) + Wall, Wall);
        var hedge = LevelKit.Shape(maze, name, UiStyle.RoundedButton, (from + to) / 2, size, HedgeGreen);
        LevelKit.Collider(hedge.GameObject, trigger: false);
    }

    /// <summary>The field's fence keeps the hamster on the grass.</summary>
    private static void Fences(Transform field)
    {
        var size = field.SizeDelta;
        Side(field, "FenceTop", new Vector2(0, size.Y / 2 - Wall / 2), new Vector2(size.X, Wall));
        Side(field, "FenceBottom", new Vector2(0, -size.Y / 2 + Wall / 2), new Vector2(size.X, Wall));
        Side(field, "FenceLeft", new Vector2(-size.X / 2 + Wall / 2, 0), new Vector2(Wall, size.Y));
        Side(field, "FenceRight", new Vector2(size.X / 2 - Wall / 2, 0), new Vector2(Wall, size.Y));
    }

    private static void Side(Transform field, string name, Vector2 at, Vector2 size)
    {
        var fence = LevelKit.Shape(field, name, UiStyle.Plain, at, size, Fence);
        LevelKit.Collider(fence.GameObject, trigger: false);
    }
}
