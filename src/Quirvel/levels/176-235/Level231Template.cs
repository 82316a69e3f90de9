/*
 * Lays out the penalty scene and wires the player's actions to Level231. The keeper and the
 * shooter each exist as two pictures, the second inactive, and the script swaps them when the boot
 * lands or the shot is taken. The boot is also doubled: one is drawn on the foot, the other is
 * dragged. The ball's animation event calls OnAfterShoot, which judges the shot.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// One shooter before a swaying keeper. The boot on the shooter's foot can be dragged away; dropped on the
/// keeper it leaves him dizzy, and then the tapped shooter scores.
/// </summary>
internal static class Level231Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 231, "Remove the man's crampon and give it to the goalkeeper.", "Shooting is your job.");
        var level = LevelKit.Script<Level231>(root);
        LevelKit.Question(root.Transform, "Score a goal.");
        var content = UiKit.Node(root.Transform, "Content", Vector2.Zero, new Vector2(1080, 1500)).Transform;
        WideScreenFit.On(root, content, 0.66f, -90);

        PenaltyPitch.Grass(content);
        PenaltyPitch.Goal(content, new Vector2(0, 120));
        var keeperAt = new Vector2(0, 20);
        level.keeperAnimator = PenaltyPitch.Keeper(content, "KeeperMoving", keeperAt, sways: true);
        level.keeperMoving = level.keeperAnimator.GameObject;
        // CramponOnPointerUp compares the boot's contact with the keeper animator's object, so the
        // collider has to be on that same object.
        LevelKit.Collider(level.keeperMoving);
        level.keeperDumb = Dizzy(content, keeperAt);

        // The names must match the triggers set in ShooterOnClick, one for a scoring shot and one
        // for a miss.
        var ball = PenaltyPitch.Ball(content, [("shooterBallGoal", new(140, 160)), ("shooterBallMiss", new(470, 430))], new Vector2(0, -330));
        // The level is decided from this event; without it a shot would bring neither success nor
        // failure.
        ball.GetComponent<AnimationEventManager>()!.OnAnimationEvent.Add(level, static l => l.OnAfterShoot());
        level.ballAnimator = ball;
        level.tickArea = UiKit.Node(content, "TickArea", new Vector2(0, 200), new Vector2(240, 240));

        var shooterAt = new Vector2(-200, -400);
        var ready = LevelKit.Item(content, "ShooterReady", "runner", shooterAt, 240);
        ready.Transform.LocalScale = new Vector3(-1, 1, 1);
        var tap = ready.GameObject.AddComponent<ClickableObject>();
        tap.FunctionOnClick.Add(level, static l => l.ShooterOnClick());
        level.shooterReady = ready.GameObject;
        // The kicking pose, a little ahead of the ready one and tilted. It has no tap handler, and
        // it stays hidden until ShooterOnClick swaps it in.
        var onShot = LevelKit.Item(content, "ShooterOnShot", "runner", shooterAt + new Vector2(70, 20), 240, raycast: false);
        onShot.Transform.LocalScale = new Vector3(-1, 1, 1);
        onShot.Transform.LocalRotation = QuaternionMath.AroundZ(-20);
        onShot.GameObject.SetActive(false);
        level.shooterOnShot = onShot.GameObject;

        // The boot drawn on his foot, and the one that is dragged, laid over it.
        var foot = shooterAt + new Vector2(60, -95);
        // The parent is mirrored, so a local x of -60 shows 60 to the right of the shooter. That
        // gives (-200 + 60, -400 - 95) = (-140, -495), the same point as foot.
        var onFoot = LevelKit.Item(ready.Transform, "BootOnFoot", "shoe", new Vector2(-60, -95), 80, raycast: false);
        // Parented to the content, not the shooter, so it is not mirrored and does not vanish with
        // the ready picture. At 90 against 80 it covers the drawn boot.
        var boot = LevelKit.Item(content, "Crampon", "shoe", foot, 90);
        var drag = LevelPieces.Draggable(boot.GameObject);
        var contact = LevelPieces.Contact(boot.GameObject);
        // The handler is given the drawn boot, not the dragged one, so that the foot is bare as
        // soon as the drag begins.
        drag.FunctionOnBeginDrag.Add(level, static (l, b) => l.OnCramponBeginDrag(b), onFoot.GameObject);
        drag.FunctionOnPointerUp.Add(level, static (l, c) => l.CramponOnPointerUp(c), contact);
        return root;
    }

    /// <summary>The stunned keeper: the figure, a dizzy face, the boot on his head.</summary>
    private static GameObject Dizzy(Transform content, Vector2 at)
    {
        var dizzy = UiKit.Node(content, "KeeperDumb", at, new Vector2(160, 230));
        LevelKit.Item(dizzy.Transform, "Figure", "standing", Vector2.Zero, 230, raycast: false).Transform.LocalRotation = QuaternionMath.AroundZ(8);
        LevelKit.Item(dizzy.Transform, "Face", "dizzyface", new Vector2(0, 86), 70, raycast: false);
        LevelKit.Item(dizzy.Transform, "Boot", "shoe", new Vector2(10, 140), 70, raycast: false);
        // Hidden until the boot hits; CramponOnPointerUp then shows it in place of the moving
        // keeper.
        dizzy.SetActive(false);
        return dizzy;
    }
}
