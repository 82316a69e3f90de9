/*
 * Plays level 167, where taps step two cannons through their aims and a fire button shoots both.
 * PlayWin taps each three times, fires and waits for the balls to meet. The other tests check how
 * taps map to aims, a wrong pair of aims that restarts the level, and firing before any tap. Balls
 * are found by name among the level's direct children, since they exist as active objects there
 * during flight.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level167Tests
{
    private static Level167 Script(GameHarness g) => g.Level.GetComponent<Level167>()!;

    /// <summary>
    /// The taps go to the "Wheel" child of the cannon, not to the cannon object.
    /// </summary>
    private static void TapCannon(GameHarness g, string cannon, int times)
    {
        for (int i = 0; i < times; i++) g.Pointer.Tap(g.FindInLevel(cannon).Transform.Find("Wheel")!.GameObject);
    }

    private static List<GameObject> FlyingBalls(GameHarness g) =>
        g.Level.Transform.Children.Select(c => c.GameObject).Where(o => o.Name.StartsWith("Ball", StringComparison.Ordinal) && o.ActiveSelf).ToList();

    internal static void PlayWin(GameHarness g)
    {
        TapCannon(g, "RedCannon", 3);
        TapCannon(g, "BlueCannon", 3);
        g.Pointer.Tap(g.FindInLevel("FireButton"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the balls to meet in the middle");
    }

    [Fact]
    public void Win_both_cannons_at_their_third_aim_meet_in_the_middle_and_the_war_ends_once()
    {
        var g = Open(167);
        TapCannon(g, "RedCannon", 3);
        TapCannon(g, "BlueCannon", 3);
        g.Pointer.Tap(g.FindInLevel("FireButton"));
        g.StepSeconds(0.4);
        var balls = FlyingBalls(g);
        Assert.Equal(2, balls.Count);
        // The first ball found must also be the level's very first child, ahead of its other
        // siblings.
        Assert.Same(balls[0].Transform, g.Level.Transform.GetChild(0));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the balls to meet in the middle");
        // By the time the level finishes, the explosion must have grown to full size.
        Assert.Equal(1f, Script(g).Explosion.LocalScale.X, 3);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("ThickArea")));
        Assert.Equal(1, g.PassedEvents(167));
        Assert.Equal(0, Restarts(g, 167));
    }

    /// <summary>
    /// The first tap selects index 0, so three taps give index 2 and a fourth wraps round to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    public void Taps_step_a_cannon_through_its_aims_from_the_first(int taps, int preset)
    {
        var g = Open(167);
        TapCannon(g, "RedCannon", taps);
        var s = Script(g);
        // A quaternion and its negative are the same turn, hence the absolute value; above 0.99999
        // the two differ by about half a degree at most.
        Assert.True(MathF.Abs(Quaternion.Dot(s.RedCannon.Rotation, s.RedCannonTransforms[preset].Rotation)) > 0.99999f);
    }

    [Fact]
    public void Lose_the_red_at_its_middle_aim_and_the_blue_low_both_shell_the_other_side_and_the_level_restarts()
    {
        var g = Open(167);
        var level = g.Level;
        TapCannon(g, "RedCannon", 3);
        TapCannon(g, "BlueCannon", 1);
        g.Pointer.Tap(g.FindInLevel("FireButton"));
        // Long enough for the shells to land and short enough to see the cross before the restart
        // removes it.
        g.StepSeconds(0.85);
        // Both balls land in one frame; the second cross replaces the first.
        Assert.InRange(Crosses(g.FindInLevel("ThickArea")), 1, 2);
        g.StepSeconds(0.5);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 167));
    }

    [Fact]
    public void Mend_fire_before_any_tap_shoots_nothing_and_leaves_the_fire_button_to_press_again()
    {
        var g = Open(167);
        g.Pointer.Tap(g.FindInLevel("FireButton"));
        g.StepSeconds(1);
        Assert.Empty(FlyingBalls(g));
        Assert.True(Script(g).FireButton.Interactable);
        // A full win from here shows that the early press neither used up the button nor shifted
        // the count of taps.
        PlayWin(g);
    }
}
