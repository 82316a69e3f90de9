using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The basketball court of the aimed shot with no shooting area: every shot misses. The ball itself can be
/// picked up and dropped into the hoop.
/// </summary>
public static class Level142Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 142, "Hold the ball with your finger and slam dunk!", "A great slam dunk.");
        var script = LevelKit.Script<Level142>(root);
        LevelKit.Question(root.Transform, "Throw the basketball into the hoop");
        var scene = ShooterArrowScene.Build(root, script, showArea: false);
        script.ballParentAnimator = scene.BallAnimator;
        script.ballParent = scene.BallParent.GameObject;

        var hoop = new Vector2(0, ShooterArrowScene.HoopY);
        var basket = LevelKit.Area(scene.Court, "BasketCollider", hoop + new Vector2(0, -10), new Vector2(200, 90), raycast: false);
        LevelKit.Collider(basket.GameObject);
        script.basketCollider = basket.GameObject;
        script.ballTarget = UiKit.Node(scene.Court, "BallTarget", hoop + new Vector2(0, -45), new Vector2(10, 10));
        script.wrongArea = script.tickArea;

        var ball = scene.Ball;
        var contact = LevelPieces.Contact(ball);
        var drag = LevelPieces.Draggable(ball);
        drag.FunctionOnPointerUp.Add(script, static (s, c) => s.BallPointerUp(c), contact);
        return root;
    }
}
