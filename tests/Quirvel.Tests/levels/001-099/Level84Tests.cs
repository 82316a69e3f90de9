/*
 * Twists the question of level 84 with two fingers and lays it between tap and bucket as a chute
 * for the water. The twist must come before the drag, because the turn is judged when the question
 * is dropped on DropArea. A good drop snaps the question into place, then the water turns and the
 * bucket fills; any other drop leaves it where it fell. Twist drives both fingers frame by frame,
 * and TurnDegrees reads the result back from the rotation.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level84Tests
{
    private static GameObject Question(GameHarness g) => g.FindInLevel("Question");

    /// <summary>
    /// Two fingers (1 and 2, as the window's Shift + wheel lays them) around a point, turned together by
    /// <paramref name="degrees"/> (clockwise negative) in 5° frames, then lifted.
    /// </summary>
    private static void Twist(GameHarness g, Vector2 around, float degrees, float radius = 40)
    {
        // Side -1 and 1 give opposite ends of a line through the centre; with radius 40 and -30°
        // the finger on side 1 is at about (34.6, -20) from it.
        Vector2 At(float a, int side) => around + side * radius * new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180));
        // Neither press steps a frame by itself, so both fingers land in the same one and are seen
        // as a pair from the start.
        g.Pointer.Down(At(0, -1), 1, step: false);
        g.Pointer.Down(At(0, 1), 2, step: false);
        g.Step();
        // Rounds up so that no frame turns more than 5°: 30° takes 6 frames and 40° takes 8. Zero
        // degrees gives no steps, and the loop with its division is skipped.
        int steps = (int)MathF.Ceiling(MathF.Abs(degrees) / 5);
        for (int i = 1; i <= steps; i++)
        {
            float a = degrees * i / steps;
            g.Pointer.Move(At(a, -1), 1, step: false);
            g.Pointer.Move(At(a, 1), 2, step: false);
            g.Step();
        }
        g.Step();
        g.Pointer.Up(1, step: false);
        g.Pointer.Up(2, step: false);
        g.Step();
    }

    /// <summary>
    /// Holds for a turn about Z alone, where Z and W are the sine and cosine of half the angle:
    /// -45° has Z ≈ -0.383 and W ≈ 0.924. The sign survives, so clockwise reads negative.
    /// </summary>
    private static float TurnDegrees(GameObject o) => 2 * MathF.Atan2(o.Transform.Rotation.Z, o.Transform.Rotation.W) * 180 / MathF.PI;

    internal static void PlayWin(GameHarness g)
    {
        Twist(g, GameHarness.Center(Question(g)), -30);
        DragOnto(g, Question(g), g.FindInLevel("DropArea"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the bucket to fill");
    }

    [Fact]
    public void Win_the_question_twisted_clockwise_and_laid_between_tap_and_bucket_turns_the_water_in()
    {
        var g = Open(84);
        var question = Question(g);
        Twist(g, GameHarness.Center(question), -30);
        // The fingers' 30° are read one and a half times over.
        Assert.Equal(-30 * DetectTouchMovement.pinchTurnRatio, TurnDegrees(question), 1);

        DragOnto(g, question, g.FindInLevel("DropArea"));
        // The twist left about -47°, so exactly -45 shows that the drop straightened the question
        // as well as centring it.
        Assert.Equal(-45, TurnDegrees(question), 2);
        Assert.Equal(g.FindInLevel("DropArea").Transform.Position.X, question.Transform.Position.X, 2);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(1.05);
        Assert.Equal(45, QuaternionMath.ToEuler(g.FindInLevel("Water").Transform.LocalRotation).Z, 1);
        Assert.Equal("pictures/fullbucket", g.FindInLevel("BucketDown").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("pictures/fullbucket", g.FindInLevel("BucketUp").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1, Ticks(g.FindInLevel("BucketDown")));

        // Mend: the chute laid in place is not judged again.
        DragOnto(g, question, g.FindInLevel("DropArea"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("BucketDown")));
        Assert.Equal(1, g.PassedEvents(84));
    }

    [Theory]
    [InlineData(-25f, true)]   // 39° on the question: not enough
    [InlineData(-30f, false)]  // 47°, but dropped above the bucket
    [InlineData(30f, true)]    // the wrong way round
    public void A_question_turned_too_little_or_dropped_elsewhere_stays_where_it_lies(float degrees, bool onTheArea)
    {
        var g = Open(84);
        var question = Question(g);
        Twist(g, GameHarness.Center(question), degrees);
        // The point above the bucket lies off the area, so a question with enough turn is refused
        // for its place alone.
        var to = onTheArea ? GameHarness.Center(g.FindInLevel("DropArea")) : GameHarness.Center(g.FindInLevel("BucketDown")) + new Vector2(270, 640);
        DragTo(g, question, to);
        g.StepSeconds(1.5);
        // Still at the drop point and at its own angle, so nothing was snapped.
        Assert.True(Vector2.Distance(to, GameHarness.Center(question)) < 1);
        Assert.Equal(degrees * DetectTouchMovement.pinchTurnRatio, TurnDegrees(question), 1);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void Two_fingers_that_start_outside_the_question_do_not_turn_it()
    {
        var g = Open(84);
        Twist(g, GameHarness.Center(g.FindInLevel("Tap")) + new Vector2(300, -300), -40);
        Assert.Equal(0, TurnDegrees(Question(g)), 3);
    }
}
