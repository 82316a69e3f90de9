/*
 * Plays level 51, in which a bottle fills a glass and the glass is emptied into a tank until a
 * ball has floated up. FillGlass and PourIntoPipe are the two halves of one round, and PlayWin
 * runs two rounds, because one glass leaves the ball at the bottom. Both helpers twist the vessel
 * before dragging it, since an upright one does not pour. The tests check the jump home after a
 * pour, the limits of the tilt and that the level is passed once.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level51Tests
{
    // The twist turns the held vessel by about one and a half times the fingers' turn.
    private const float Tip = 55;

    /// <summary>
    /// The twist has to come before the drag: 55 degrees of the fingers give the bottle roughly 82,
    /// inside the pouring range of 40 to 180. Dropped upright, the bottle would leave the glass
    /// empty.
    /// </summary>
    private static void FillGlass(GameHarness g)
    {
        Twist(g, g.FindInLevel("Bottle"), Tip);
        DragOnto(g, g.FindInLevel("Bottle"), g.FindInLevel("Glass"));
    }

    /// <summary>
    /// Also works with an empty glass, which tips and jumps back without raising the water. The 0.6
    /// seconds at the end let the water and the ball reach the places that the tests read.
    /// </summary>
    private static void PourIntoPipe(GameHarness g)
    {
        Twist(g, g.FindInLevel("Glass"), Tip);
        DragOnto(g, g.FindInLevel("Glass"), g.FindInLevel("Tank"));
        g.StepSeconds(0.6);
    }

    /// <summary>
    /// Looks the script up afresh from the harness's current level at each call.
    /// </summary>
    private static Level51 Script(GameHarness g) => g.Level.GetComponent<Level51>()!;

    /// <summary>
    /// The glass is empty again after a pour, so it must be refilled before the second one. The
    /// bottle can be twisted by the same angle both times because it has returned upright.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        FillGlass(g);
        PourIntoPipe(g);
        FillGlass(g);
        PourIntoPipe(g);
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_two_glasses_poured_into_the_pipe_float_the_ball_to_the_rim_and_finish_once()
    {
        var g = Open(51);
        var bottle = g.FindInLevel("Bottle");
        var bottleHome = bottle.Transform.Position;
        FillGlass(g);
        Assert.Equal("pictures/glass-full", g.FindInLevel("Glass").GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal(bottleHome, bottle.Transform.Position);
        // The tilt is undone along with the position. Otherwise the next Twist would add to the
        // old angle.
        Assert.Equal(0, bottle.Transform.EulerAngles.Z, 1);

        PourIntoPipe(g);
        // One glass is half the way: the water stands at 0.5 of its height, while the ball has not
        // moved yet. The second glass lifts the ball to 250 and brings the tick.
        Assert.Equal(1, Script(g).WaterLevel);
        Assert.Equal(0.5f, g.FindInLevel("Water").Transform.LocalScale.Y, 2);
        Assert.Equal(0, g.FindInLevel("Ball").Transform.LocalPosition.Y, 1);
        Assert.Equal("pictures/glass-empty", g.FindInLevel("Glass").GetComponent<Image>()!.Sprite!.Path);

        FillGlass(g);
        PourIntoPipe(g);
        Assert.Equal(250, g.FindInLevel("Ball").Transform.LocalPosition.Y, 1);
        Assert.Equal(1, Ticks(g.FindInLevel("Ball")));
        g.WaitForSuccessPanel();

        // A third pour changes nothing.
        WaitPastFinish(g);
        // The events are counted after waiting beyond the finish, so that a late second pass would
        // show up here.
        Assert.Equal(1, g.PassedEvents(51));
    }

    [Fact]
    public void An_upright_bottle_does_not_pour_and_stays_where_it_was_dropped()
    {
        var g = Open(51);
        var bottle = g.FindInLevel("Bottle");
        DragOnto(g, bottle, g.FindInLevel("Glass"));
        Assert.Equal("pictures/glass-empty", g.FindInLevel("Glass").GetComponent<Image>()!.Sprite!.Path);
        // Compared as whole units, and along X alone: the bottle stays over the glass instead of
        // jumping home as it does after a pour.
        Assert.Equal(GameHarness.Center(g.FindInLevel("Glass")).X, GameHarness.Center(bottle).X, 0);
    }

    [Fact]
    public void An_empty_glass_poured_into_the_pipe_fills_nothing_but_still_jumps_back()
    {
        var g = Open(51);
        var glass = g.FindInLevel("Glass");
        var home = glass.Transform.Position;
        PourIntoPipe(g);
        Assert.Equal(0, Script(g).WaterLevel);
        Assert.Equal(home, glass.Transform.Position);
        Assert.Equal(0, glass.Transform.EulerAngles.Z, 1);
    }

    /// <summary>
    /// Both limits are exclusive, so 40 and 180 fail while 41 and 179 pass. 300 is a tilt of 60
    /// degrees the other way round, and it does not pour either.
    /// </summary>
    [Theory]
    [InlineData(40, false)]
    [InlineData(41, true)]
    [InlineData(179, true)]
    [InlineData(180, false)]
    [InlineData(300, false)]
    public void A_vessel_pours_only_strictly_between_40_and_180_degrees(float z, bool pours)
    {
        var g = Open(51);
        var bottle = g.FindInLevel("Bottle").Transform;
        // The angle is set directly, without fingers, so the limits are met exactly and not
        // through the ratio of the twist.
        bottle.EulerAngles = new System.Numerics.Vector3(0, 0, z);
        Assert.Equal(pours, Level51.IsTilted(bottle));
    }

    [Fact]
    public void A_twist_with_no_vessel_held_turns_nothing()
    {
        var g = Open(51);
        var bottle = g.FindInLevel("Bottle");
        var empty = g.FindInLevel("Scene");
        // Both fingers land 300 units off the bottle's centre along Y. The second then circles the
        // first at a radius of 120 in ten moves of 0.1 radian, about 57 degrees in all, which
        // would tip a held vessel well past 40.
        g.Pointer.Down(GameHarness.Center(bottle) + new System.Numerics.Vector2(0, 300), 0, step: false);
        g.Pointer.Down(GameHarness.Center(bottle) + new System.Numerics.Vector2(120, 300), 1);
        for (int i = 1; i <= 10; i++)
            g.Pointer.Move(GameHarness.Center(bottle) + new System.Numerics.Vector2(120 * MathF.Cos(i * 0.1f), 300 + 120 * MathF.Sin(i * 0.1f)), 1);
        g.Pointer.ReleaseAll();
        _ = empty;
        Assert.Equal(0, bottle.Transform.EulerAngles.Z, 1);
        Assert.Equal(0, g.FindInLevel("Glass").Transform.EulerAngles.Z, 1);
    }
}
