using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The cow on the right, the hay on its patch of grass on the left, a heap of earth between them. The hay
/// can be pushed aside: the shovel lies behind it. The shovel dropped on the heap clears the way.
/// </summary>
public static class Level42Template
{
    /// <summary>The top of the ground, in the scene's frame.</summary>
    public const float GroundY = -200;

    private static readonly Color Earth = Color.FromHex("#8B5A2B");
    private static readonly Color Grass = Color.FromHex("#7CC46A");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 42, "Didn't you see the shovel behind the hay? You can beat a path with it.", "Now it’s time to eat.");
        var level = LevelKit.Script<Level42>(root);
        LevelPieces.Question(root.Transform, "Help the cow to eat the hay");

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -35), new Vector2(1080, 900));
        var t = scene.Transform;

        var target = UiKit.Node(t, "CowTarget", new Vector2(-90, -60), new Vector2(100, 100));
        level.CowTarget = target.Transform;

        // A dome: the ground, drawn after it, hides its lower half.
        var earth = LevelKit.Shape(t, "Earth", UiStyle.Round, new Vector2(20, GroundY), new Vector2(380, 360), Earth, raycast: false);
        LevelKit.Item(earth.Transform, "Stone1", "rock", new Vector2(-70, 90), 70, raycast: false);
        LevelKit.Item(earth.Transform, "Stone2", "rock", new Vector2(70, 40), 56, raycast: false);
        LevelKit.Collider(earth.GameObject);
        level.earth = earth;
        LevelKit.Shape(t, "Ground", UiStyle.RoundedButton, new Vector2(0, GroundY - 90), new Vector2(1040, 180), Color.FromHex("#C8A97E"));
        LevelKit.Shape(t, "GrassPatch", UiStyle.RoundedButton, new Vector2(-330, GroundY - 5), new Vector2(360, 40), Grass);

        var cow = LevelKit.Item(t, "Cow", "cow", new Vector2(360, -60), 300, raycast: false);
        level.Cow = cow.Transform;
        level.CowEating = LevelKit.Picture("coweating");

        // Under the hay, so it is found only once the hay is moved.
        var shovel = LevelKit.Item(t, "Shovel", "shovel", new Vector2(-330, -90), 190);
        var drag = LevelPieces.Draggable(shovel.GameObject);
        var dig = LevelPieces.Contact(shovel.GameObject);
        drag.FunctionOnPointerUp.Add(level, static (l, s) => l.OnShovelPointerUp(s), dig);

        var hay = LevelKit.Item(t, "Hay", "hay", new Vector2(-330, -80), 300);
        LevelPieces.Draggable(hay.GameObject, hasTarget: false);
        return root;
    }
}
