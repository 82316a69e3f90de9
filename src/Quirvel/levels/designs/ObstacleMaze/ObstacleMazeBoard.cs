using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The obstacle maze in a template: a walled field of three rooms, the square and its follower in the
/// bottom one, the yellow goal in the top one, and between them an open hall that three red obstacles
/// sweep across, each in its own lane; the "ImpossibleTrigger" lies in the doorway of the hall, and the
/// arrow pad below. <see cref="Build"/> fills the script's fields; a level adds its own pieces to the field.
/// </summary>
public sealed class ObstacleMazeBoard
{
    public const float Speed = 300;
    public const float Width = 860, Height = 840, Wall = 16;
    public const float DoorWidth = 180, Lanes = 130, ObstacleSize = 110, Sweep = 340;
    public const float SquareSize = 80, GoalSize = 150;
    public static readonly Vector2 FieldAt = new(0, 30);
    public static readonly Vector2 SquareAt = new(300, -317), GoalAt = new(0, 320);
    public const float LowerWallY = -230, UpperWallY = 230;

    /// <summary>The layer of the walls and the square: they meet each other only, the way a second physics would.</summary>
    public const int SolidLayer = 9;

    private static readonly Color Floor = Color.FromHex("#E8EEF5");
    private static readonly Color WallColor = Color.FromHex("#3D5A80");

    public Transform Field { get; }
    public Transform Obstacles { get; }

    private ObstacleMazeBoard(Transform field, Transform obstacles)
    {
        Field = field;
        Obstacles = obstacles;
    }

    public static ObstacleMazeBoard Build(GameObject root, ObstacleSquareMaze level)
    {
        var world = root.World;
        world.Physics.IgnoreLayerCollision(SolidLayer, 0);
        level.speed = Speed;
        var content = UiKit.Node(root.Transform, "Content", Vector2.Zero, new Vector2(1000, 1500)).Transform;
        level.content = content;
        var field = LevelKit.Shape(content, "Field", UiStyle.RoundedPanel, FieldAt, new Vector2(Width, Height), Floor).Transform;

        float inner = Width / 2 - Wall;
        Solid(field, "FenceTop", new Vector2(0, Height / 2 - Wall / 2), new Vector2(Width, Wall));
        Solid(field, "FenceBottom", new Vector2(0, -Height / 2 + Wall / 2), new Vector2(Width, Wall));
        Solid(field, "FenceLeft", new Vector2(-Width / 2 + Wall / 2, 0), new Vector2(Wall, Height));
        Solid(field, "FenceRight", new Vector2(Width / 2 - Wall / 2, 0), new Vector2(Wall, Height));
        float half = (inner - DoorWidth / 2) / 2, side = DoorWidth / 2 + half;
        foreach (float y in (ReadOnlySpan<float>)[LowerWallY, UpperWallY])
        {
            string row = y < 0 ? "Lower" : "Upper";
            Solid(field, row + "WallLeft", new Vector2(-side, y), new Vector2(2 * half, Wall));
            Solid(field, row + "WallRight", new Vector2(side, y), new Vector2(2 * half, Wall));
        }

        // In the doorway, clear of the lowest lane: an obstacle sweeping through it would begin and end contacts all along.
        var trigger = LevelKit.Area(field, "ImpossibleTrigger", new Vector2(0, LowerWallY), new Vector2(DoorWidth, 60), raycast: false);
        LevelKit.Collider(trigger.GameObject);

        var goal = LevelKit.Item(field, "Yellow", "yellowsquare", GoalAt, GoalSize);
        level.yellow = goal.GameObject;
        LevelPieces.Contact(goal.GameObject).FunctionOnTriggerEnter.Add(level, static l => l.YellowOnTriggerEnter());

        var obstacles = Hall(field, level);

        var square = LevelKit.Item(field, "Square", "blacksquare", SquareAt, SquareSize, raycast: false);
        square.GameObject.Layer = SolidLayer;
        LevelKit.Collider(square.GameObject, trigger: false).Size = new Vector2(SquareSize - 6, SquareSize - 6);
        var body = square.GameObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        level.square = square.GameObject;

        var follower = UiKit.Node(field, "Follower", SquareAt, new Vector2(SquareSize - 6, SquareSize - 6));
        LevelPieces.Contact(follower).FunctionOnTriggerEnter.Add(level, static l => l.SquareOnTriggerEnterRoutine());
        level.fallow2DCol = follower;

        HoldButtonMover.ArrowPad(content, level, new Vector2(0, -590), 150);
        return new ObstacleMazeBoard(field, obstacles);
    }

    /// <summary>The hall's three obstacles, each sweeping its lane from wall to wall at its own phase.</summary>
    private static Transform Hall(Transform field, ObstacleSquareMaze level)
    {
        var group = UiKit.Node(field, "Obstacles", Vector2.Zero, new Vector2(Width, 2 * UpperWallY)).Transform;
        var clip = new AnimationClip("Sweep", 4, loop: true);
        Vector3 At(float x, float y) => new(x, y, 0);
        (string name, float y, float phase)[] lanes = [("Obs1", -Lanes, 0), ("Obs2", 0, 0.25f), ("Obs3", Lanes, 0.5f)];
        foreach (var (name, y, phase) in lanes)
        {
            var obstacle = LevelKit.Item(group, name, "redcircle", new Vector2(X(phase, 0), y), ObstacleSize);
            LevelKit.Collider(obstacle.GameObject).Size = new Vector2(ObstacleSize - 14, ObstacleSize - 14);
            // Each lane's keys: where its obstacle is at the clip's quarters.
            clip.LocalPosition(name, (0, At(X(phase, 0), y)), (1, At(X(phase, 1), y)), (2, At(X(phase, 2), y)), (3, At(X(phase, 3), y)),
                (4, At(X(phase, 4), y)));
        }
        level.obsAnimator = group.GameObject.AddComponent<Animator>();
        level.obsAnimator.AddState("Sweep", clip);
        return group;
    }

    /// <summary>A to-and-fro from the left wall to the right one and back over four seconds, started a part of the way on.</summary>
    private static float X(float phase, float second)
    {
        float t = (second / 4 + phase) % 1;
        return t < 0.5f ? -Sweep + 4 * Sweep * t : 3 * Sweep - 4 * Sweep * t;
    }

    private static void Solid(Transform field, string name, Vector2 at, Vector2 size)
    {
        var wall = LevelKit.Shape(field, name, UiStyle.Plain, at, size, WallColor);
        wall.GameObject.Layer = SolidLayer;
        LevelKit.Collider(wall.GameObject, trigger: false);
    }
}
