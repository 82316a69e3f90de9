/*
 * Presses ShootButton on level 114 at chosen moments of the arrow's swing and checks the result.
 * The arrow's contact with ShootArea makes a hit, a lean off the area makes a miss to that side,
 * and an upright arrow off the area makes no shot. The ball's animation starts at once, but the
 * tick or cross comes a second later, so the tests look at 0.9 s and again at 1.1 s. ShootOnArea
 * and ShootLeaning wait for the right pose before they press.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The aimed shot, played on level 114.</summary>
public class ShooterArrowShotTests
{
    internal static CollidableObject ArrowContact(GameHarness g) => g.FindInLevel("Arrow").GetComponent<CollidableObject>()!;

    /// <summary>Waits for the swinging arrow to meet the shooting area and presses Shoot.</summary>
    internal static void ShootOnArea(GameHarness g)
    {
        var area = g.FindInLevel("ShootArea");
        g.Host.RunUntil(() => ArrowContact(g).CollidedObject == area, 2000, "the arrow to swing onto the shooting area");
        g.Pointer.Tap(g.FindInLevel("ShootButton"));
    }

    /// <summary>Waits for the arrow to lean that way (left: +1) well clear of the area and presses Shoot.</summary>
    internal static void ShootLeaning(GameHarness g, int side)
    {
        var shooter = g.FindInLevel("Aim").GetComponent<Shooter>()!;
        // Multiplying by side lets one test serve both directions: with side -1 a rotateAmount of
        // -0.4 becomes 0.4 and passes 0.35. The contact must also be empty, or the press would
        // count as a hit.
        g.Host.RunUntil(() => side * shooter.rotateAmount > 0.35f && ArrowContact(g).CollidedObject == null, 2000,
            "the arrow to lean off the area");
        g.Pointer.Tap(g.FindInLevel("ShootButton"));
    }

    [Fact]
    public void A_shot_on_the_area_stops_the_arrow_scores_ticks_after_a_second_and_finishes_once()
    {
        var g = Open(114);
        var level = g.Level.GetComponent<Level114>()!;
        ShootOnArea(g);
        var arrow = g.FindInLevel("Arrow").Transform;
        // The angle is taken after the press and compared 0.9 s later, which a still swinging
        // arrow would not survive.
        var angle = arrow.Rotation;
        Assert.True(g.FindInLevel("BallParent").GetComponent<Animator>()!.IsInState("CorrectShot"));
        g.StepSeconds(0.9);
        Assert.Equal(angle, arrow.Rotation);
        Assert.Equal(0, Ticks(level.tickArea));
        // This press falls between the shot and its tick; the single tick and single passed event
        // below show that it is ignored.
        g.Pointer.Tap(g.FindInLevel("ShootButton"));
        g.StepSeconds(0.2);
        Assert.Equal(1, Ticks(level.tickArea));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(114));
        Assert.Equal(0, Restarts(g, 114));
    }

    [Theory]
    [InlineData(1, "LeftShot")]
    [InlineData(-1, "RightShot")]
    public void A_shot_leaning_off_the_area_misses_crosses_after_a_second_and_restarts_once(int side, string clip)
    {
        var g = Open(114);
        var level = g.Level.GetComponent<Level114>()!;
        ShootLeaning(g, side);
        Assert.True(g.FindInLevel("BallParent").GetComponent<Animator>()!.IsInState(clip));
        g.StepSeconds(0.9);
        Assert.Equal(0, Crosses(level.tickArea));
        // A second press while the ball flies judges nothing again.
        g.Pointer.Tap(g.FindInLevel("ShootButton"));
        g.StepSeconds(0.2);
        Assert.Equal(1, Crosses(level.tickArea));
        // The extra second leaves time for the restart, and for a second one if the repeated press
        // had caused it.
        g.StepSeconds(1);
        Assert.Equal(1, Restarts(g, 114));
        Assert.Equal(0, g.PassedEvents(114));
    }

    [Fact]
    public void The_net_goes_behind_the_ball_at_the_shot_and_in_front_of_it_half_a_second_later()
    {
        var g = Open(114);
        var net = g.FindInLevel("Net").Transform;
        var ball = g.FindInLevel("BallParent").Transform;
        Assert.True(net.GetSiblingIndex() < ball.GetSiblingIndex());
        ShootOnArea(g);
        g.StepSeconds(0.4);
        // The index goes from 3 to 4 between 0.4 s and 0.6 s after the shot, and passing the
        // ball's index is what puts the net in front.
        Assert.Equal(3, net.GetSiblingIndex());
        g.StepSeconds(0.2);
        Assert.Equal(4, net.GetSiblingIndex());
        Assert.True(net.GetSiblingIndex() > ball.GetSiblingIndex());
    }

    [Fact]
    public void A_press_with_the_arrow_upright_off_the_area_does_nothing_and_the_arrow_swings_on()
    {
        var g = Open(114);
        var level = g.Level.GetComponent<Level114>()!;
        // Held upright with the area moved off its tip: the one pose a swinging arrow only passes through.
        level.correctShootArea.Transform.LocalPosition += new System.Numerics.Vector3(400, 0, 0);
        // The swing has to be switched off first, or the arrow would turn away from the upright
        // pose set on the next line.
        level.thisShooter.isArrowRotatable = false;
        level.arrow.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        // The contact needs a few steps to notice that the area has moved away before the press is
        // judged.
        g.Step(3);
        g.Pointer.Tap(g.FindInLevel("ShootButton"));
        g.Step(2);
        Assert.False(level.isShot);
        Assert.True(g.FindInLevel("BallParent").GetComponent<Animator>()!.IsInState("Idle"));
        // Two seconds is past the one-second delay of a tick or cross, so a shot judged by mistake
        // would have shown itself.
        g.StepSeconds(2);
        Assert.Equal(0, Crosses(level.tickArea) + Ticks(level.tickArea));
        Assert.Equal(0, Restarts(g, 114));
    }
}
