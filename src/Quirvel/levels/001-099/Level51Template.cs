/*
 * Builds the pouring scene and wires it to a Level51 script. Build places the pipe with its water
 * and ball, then the glass, then the bottle, and hands each to the script's fields. Vessel makes
 * the glass and the bottle draggable and ties their release to a pour method, so the script acts
 * on pointer events and on the contact colliders returned here. The pipe's measures are matched by
 * the heights the script moves the ball to.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A glass pipe with a ball at its bottom, an empty glass and a big water bottle. Each vessel turns under a
/// second finger while held; tipped and dropped on the next one, it pours: two glasses fill the pipe, and
/// the ball floats up to its rim.
/// </summary>
public static class Level51Template
{
    public const float PipeHeight = 560, BallSize = 150;

    private static readonly Color PipeGlass = Color.FromHex("#DCEAF5");
    private static readonly Color WaterBlue = Color.FromHex("#4FA3E0");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 51,
            "Pour water from the dispenser size bottle to the glass and pour it into the pipe. Let the ball go up.",
            "You discovered the buoyant force of the water.");
        var level = LevelKit.Script<Level51>(root);
        LevelPieces.Question(root.Transform, "Take the ball outside!");

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -135), new Vector2(1080, 900));
        var t = scene.Transform;

        var tank = LevelKit.Shape(t, "Tank", UiStyle.RoundedButton, new Vector2(-330, -70), new Vector2(210, PipeHeight), PipeGlass);
        // FillTheTank compares the glass's contact with this very object, so the collider has to
        // sit on the tank and not on its water or ball.
        LevelKit.Collider(tank.GameObject);
        level.Tank = tank.GameObject;
        // The water is 20 shorter than the pipe and starts 10 above its bottom, at -270.
        var water = LevelKit.Shape(tank.Transform, "Water", UiStyle.RoundedButton, new Vector2(0, -PipeHeight / 2 + 10), new Vector2(180, PipeHeight - 20),
            WaterBlue);
        // With the pivot on the bottom edge, scaling Y lifts the surface alone: scale 0.5 gives
        // 270 of height, from -270 up to 0, which is where the script sends the ball on the first
        // pour.
        water.Transform.Pivot = new Vector2(0.5f, 0);
        water.Transform.LocalScale = new Vector3(1, 0, 1);
        level.Water = water.Transform;
        // Half the pipe down, half a ball up and 15 of clearance: -280 + 75 + 15 puts the ball's
        // centre at -190.
        var ball = LevelKit.Item(tank.Transform, "Ball", "ball", new Vector2(0, -PipeHeight / 2 + BallSize / 2 + 15), BallSize, raycast: false);
        level.Ball = ball.Transform;

        level.EmptyGlass = LevelKit.Picture("glass-empty");
        level.FullGlass = LevelKit.Picture("glass-full");
        var glass = UiKit.Picture(t, "Glass", level.EmptyGlass, new Vector2(20, -330), new Vector2(190, 190), raycast: true);
        level.GlassImage = glass;
        level.Glass = glass.GameObject;
        level.GlassTouch = glass.GameObject.AddComponent<HoldTouch>();
        level.GlassCollider = Vessel(glass.GameObject, level, static l => l.FillTheTank());

        var bottle = LevelKit.Shape(t, "Bottle", UiStyle.RoundedPanel, new Vector2(320, -170), new Vector2(190, 300), new Color(0.31f, 0.64f, 0.88f, 0.85f),
            raycast: true);
        // Neck, cap and shine are children of the bottle, so they turn and move with it; the neck
        // spans 140 to 210 and overlaps the body's top edge at 150 by 10.
        LevelKit.Shape(bottle.Transform, "Neck", UiStyle.RoundedButton, new Vector2(0, 175), new Vector2(80, 70), new Color(0.31f, 0.64f, 0.88f, 0.85f));
        LevelKit.Shape(bottle.Transform, "Cap", UiStyle.RoundedButton, new Vector2(0, 215), new Vector2(96, 30), UiStyle.Bar);
        LevelKit.Shape(bottle.Transform, "Shine", UiStyle.RoundedButton, new Vector2(-55, 20), new Vector2(22, 200), new Color(1, 1, 1, 0.45f));
        level.Bottle = bottle.GameObject;
        level.BottleTouch = bottle.GameObject.AddComponent<HoldTouch>();
        level.BottleCollider = Vessel(bottle.GameObject, level, static l => l.FillTheGlass());
        return root;
    }

    private static CollidableObject Vessel(GameObject vessel, Level51 level, Action<Level51> pour)
    {
        var drag = LevelPieces.Draggable(vessel);
        drag.FunctionOnPointerUp.Add(level, pour);
        drag.FunctionOnBeginDrag.Add(level, static l => l.ObjOnBeginDrag());
        // Pointer up carries two handlers, the pour and the end of the drag; the latter just
        // starts a short wait, so it does not disturb the pour.
        drag.FunctionOnPointerUp.Add(level, static l => l.ObjOnEndDrag());
        return LevelPieces.Contact(vessel);
    }
}
