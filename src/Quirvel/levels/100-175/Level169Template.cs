/*
 * Sets up the runner's road for Level169 with the finish behind the boy, then adds what this level
 * needs on top: a second exit sign, a swipe handle and two turning animations. The shared scene
 * must be built first, because the sign, the handle and the animator's new states all attach to
 * what it provides.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The runner's road with an exit at each end: ahead, past a wall no jump clears; behind, open. A swipe on the
/// boy (a drag handle over him) turns him round once the run has started.
/// </summary>
public static class Level169Template
{
    /// <summary>
    /// The boy stands at 0 with the finish at -300, so only a road run backwards brings it to him;
    /// the right exit at 1500 lies beyond the wall at 1000.
    /// </summary>
    public const float RoadSpeed = 350, BoyX = 0, WallX = 1000, FinishX = -300, RightExitX = 1500;
    public const float TurnSeconds = 0.15f;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 169, "After the game has started, you must turn the child left using your finger.",
            "Nobody could pass this level except you.");
        var level = LevelKit.Script<Level169>(root);
        LevelPieces.Question(root.Transform, "Bring the child to the exit");
        var content = LevelKit.FittedContent(root);
        var scene = JumpingRunnerScene.Build(content, level, new Vector2(0, -60), BoyX, RoadSpeed, FinishX,
            [(200, JumpingRunnerScene.Block.Cone), (WallX, JumpingRunnerScene.Block.Wall)]);

        level.leftExitText = scene.FinishSign;
        level.rightExitText = JumpingRunnerScene.ExitSign(scene.Road, "RightExitSign",
            new Vector2(RightExitX, JumpingRunnerScene.GroundY + 310));

        level.boyRect = scene.Runner;
        var handle = LevelKit.Area(scene.Window, "BoySwipeArea", new Vector2(BoyX, JumpingRunnerScene.BoyRestY), new Vector2(260, 260));
        level.boySwipeArea = LevelPieces.Draggable(handle.GameObject);
        level.boySwipeArea.FunctionOnPointerUp.Add(level, static l => l.OnBoySwiped());

        // The triggers work from any state, so he can turn in mid-jump; the position key then puts
        // him back at his resting height, and "Run" takes over when the turn ends.
        var animator = level.boyParentAnimator;
        animator.AddState("TurnLeft", new AnimationClip("TurnLeft", TurnSeconds)
            .LocalPosition("Boy", (0, Vector3.Zero)).Scale("Boy/Picture", (0, new Vector3(-1, 1, 1)), (TurnSeconds, Vector3.One)));
        // Unmirrored, the picture faces left, so turning right ends at a horizontal scale of -1.
        animator.AddState("TurnRight", new AnimationClip("TurnRight", TurnSeconds)
            .LocalPosition("Boy", (0, Vector3.Zero)).Scale("Boy/Picture", (0, Vector3.One), (TurnSeconds, new Vector3(-1, 1, 1))));
        animator.AddAnyStateTransition("TurnLeft").OnTrigger("Left");
        animator.AddAnyStateTransition("TurnRight").OnTrigger("Right");
        animator.AddTransition("TurnLeft", "Run").AtEnd();
        animator.AddTransition("TurnRight", "Run").AtEnd();
        return root;
    }
}
