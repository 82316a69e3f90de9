using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The runner's road: a cone that the starting jump clears, then a wall too high to jump. With the phone upside
/// down the boy runs along the top of the window, over the wall, to the exit; turned back, he drops again.
/// </summary>
public static class Level154Template
{
    public const float RoadSpeed = 350, BoyX = -300, WallX = 1100, FinishX = 1700;
    public const float FlipSeconds = 0.3f;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 154, "Turn your phone over and watch the child.",
            "Did you send the game to your friends? Now, send it from the share button below.");
        var level = LevelKit.Script<Level154>(root);
        LevelPieces.Question(root.Transform, "Bring the child to the exit");
        var content = LevelKit.FittedContent(root);
        JumpingRunnerScene.Build(content, level, new Vector2(0, -60), BoyX, RoadSpeed, FinishX,
            [(-100, JumpingRunnerScene.Block.Cone), (WallX, JumpingRunnerScene.Block.Wall)]);

        // Along the top, upside down, clear of everything on the ground.
        float top = JumpingRunnerScene.Height / 2 - JumpingRunnerScene.BoySize / 2 - JumpingRunnerScene.BoyRestY;
        var up = new Vector3(0, top, 0);
        var flipped = new Vector3(-1, -1, 1);
        var animator = level.boyParentAnimator;
        animator.AddState("Ceiling", new AnimationClip("Ceiling", FlipSeconds)
            .LocalPosition("Boy", (0, Vector3.Zero), (FlipSeconds, up))
            .Scale("Boy/Picture", (0, new Vector3(-1, 1, 1)), (FlipSeconds, flipped)));
        animator.AddState("Top", new AnimationClip("Top", 0)
            .LocalPosition("Boy", (0, up))
            .Scale("Boy/Picture", (0, flipped)));
        animator.AddState("Fall", new AnimationClip("Fall", FlipSeconds)
            .LocalPosition("Boy", (0, up), (FlipSeconds, Vector3.Zero))
            .Scale("Boy/Picture", (0, flipped), (FlipSeconds, new Vector3(-1, 1, 1))));
        animator.AddTransition("Run", "Ceiling").WhenBool("isPhoneRotated", true);
        animator.AddTransition("Jump", "Ceiling").WhenBool("isPhoneRotated", true);
        animator.AddTransition("Ceiling", "Top").AtEnd();
        animator.AddTransition("Top", "Fall").WhenBool("isPhoneRotated", false);
        animator.AddTransition("Fall", "Run").AtEnd();
        // A jump pressed along the top is forgotten rather than kept for the way down.
        animator.AddTransition("Top", "Top").OnTrigger("Jump");
        return root;
    }
}
