/*
 * Plays level 47, whose goals are two clouds pushed off the screen, a green chameleon and a green
 * question. A shake brings rain that turns the grass green; until then the clouds do not move and
 * the grass does not colour the chameleon. The helpers do one step each, and the tests vary their
 * order or leave one undone. The finish follows a second after the last goal, without a tick.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level47Tests
{
    /// <summary>
    /// Steps past the end of the rain; by then the grass is green and the Rain object is inactive.
    /// </summary>
    private static void Rain(GameHarness g)
    {
        g.Host.Device.Shake();
        g.StepSeconds(2.1);
    }

    /// <summary>A cloud pushed past the screen's left edge.</summary>
    private static void PushOff(GameHarness g, string cloud) =>
        DragTo(g, g.FindInLevel(cloud), new Vector2(-200, GameHarness.Center(g.FindInLevel(cloud)).Y));

    private static void ChameleonOnGrass(GameHarness g) => DragOnto(g, g.FindInLevel("Chameleon"), g.FindInLevel("Grass"));

    private static void PaintQuestion(GameHarness g) => DragOnto(g, g.FindInLevel("Paint"), g.FindInLevel("Question"));

    /// <summary>
    /// Rain has to come before the clouds and the chameleon; the question does not need it.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        Rain(g);
        PushOff(g, "Cloud1");
        PushOff(g, "Cloud2");
        ChameleonOnGrass(g);
        PaintQuestion(g);
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_rain_clouds_away_chameleon_and_question_green_finish_a_second_after_the_last_with_no_tick()
    {
        var g = Open(47);
        Rain(g);
        Assert.Equal(Level47.Green, g.FindInLevel("Grass").GetComponent<Image>()!.Color);
        Assert.False(g.FindInLevel("Rain").ActiveSelf);
        PushOff(g, "Cloud1");
        PushOff(g, "Cloud2");
        g.StepSeconds(0.4);
        // A cloud past the edge shrinks to nothing within 0.4 s, while one left on the screen
        // keeps a scale of 1.
        Assert.Equal(0, g.FindInLevel("Cloud1").Transform.LocalScale.X, 3);
        ChameleonOnGrass(g);
        PaintQuestion(g);

        // 0.9 s and then 1.1 s after the last goal bracket the one-second delay.
        g.StepSeconds(0.9);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.2);
        Assert.True(RealLevels.Finishing(g));
        // Looks through the whole world, so a tick on any object would fail the test.
        Assert.Null(g.World.Find("Tick(Clone)"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(47));
    }

    [Fact]
    public void The_goals_count_in_any_order_and_the_chameleon_last_wins_once_it_is_green()
    {
        var g = Open(47);
        // The question is painted before the rain and the clouds leave last, so this win cannot
        // rest on the order used in PlayWin.
        PaintQuestion(g);
        Rain(g);
        ChameleonOnGrass(g);
        PushOff(g, "Cloud2");
        PushOff(g, "Cloud1");
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(47));
    }

    [Fact]
    public void Before_the_rain_the_clouds_do_not_move_and_the_dry_grass_does_not_green_the_chameleon()
    {
        var g = Open(47);
        var cloud = g.FindInLevel("Cloud1");
        var at = cloud.Transform.Position;
        PushOff(g, "Cloud1");
        Assert.Equal(at, cloud.Transform.Position);
        ChameleonOnGrass(g);
        g.StepSeconds(1.2);
        Assert.NotEqual(Level47.Green, g.FindInLevel("Chameleon").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_cloud_dropped_inside_the_screen_stays_and_the_level_waits()
    {
        var g = Open(47);
        Rain(g);
        PushOff(g, "Cloud1");
        // The second cloud is moved but stays in view. With the other goals met, it alone holds
        // the level back.
        DragBy(g, g.FindInLevel("Cloud2"), new Vector2(150, -100));
        ChameleonOnGrass(g);
        PaintQuestion(g);
        g.StepSeconds(2);
        Assert.Equal(1, g.FindInLevel("Cloud2").Transform.LocalScale.X);
        Assert.False(RealLevels.Finishing(g));
    }
}
