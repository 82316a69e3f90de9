/*
 * Plays level 39, a counting puzzle: spreading two fingers on a poo makes it grow to three times
 * its size and show hidden flies, and the total is entered with on-screen buttons. Three flies are
 * visible at first, two more come from Poo1 and three from Poo2, which makes eight. PlayWin grows
 * both and submits the answer; the other tests cover a wrong number, repeated or reversed gestures
 * and the screen layout.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level39Tests
{
    private static void Grow(GameHarness g, string poo) => Pinch(g, GameHarness.Center(g.FindInLevel(poo)), 40, 140);

    /// <summary>
    /// The hidden flies exist from the start with their pictures disabled, so only enabled ones are
    /// counted. The name prefix leaves out the poo's own picture.
    /// </summary>
    private static int FliesShown(GameHarness g, string poo) =>
        g.FindInLevel(poo).GetComponentsInChildren<Image>().Count(i => i.Enabled && i.GameObject.Name.StartsWith("TinyFly", StringComparison.Ordinal));

    private static void Submit(GameHarness g, int number)
    {
        // Clearing first makes the result independent of an earlier entry: for 8, NumUp is then
        // tapped eight times from an empty count.
        g.Pointer.Tap(g.FindInLevel("CLR"));
        for (int i = 0; i < number; i++) g.Pointer.Tap(g.FindInLevel("NumUp"));
        g.Pointer.Tap(g.FindInLevel("OK"));
    }

    internal static void PlayWin(GameHarness g)
    {
        Grow(g, "Poo1");
        // Growth takes about a second, so the wait lets the first poo reach full size before the
        // next gesture.
        g.StepSeconds(1.1);
        Grow(g, "Poo2");
        g.StepSeconds(1.1);
        Submit(g, Level39Template.Answer);
    }

    [Fact]
    public void Win_both_poos_spread_big_show_their_flies_and_all_eight_are_the_answer()
    {
        var g = Open(39);
        Assert.Equal(0, FliesShown(g, "Poo1") + FliesShown(g, "Poo2"));
        Grow(g, "Poo1");
        g.StepSeconds(1.1);
        Assert.Equal(3, g.FindInLevel("Poo1").Transform.LocalScale.X, 3);
        Assert.Equal(2, FliesShown(g, "Poo1"));
        Assert.Equal(0.8f, g.FindInLevel("TinyFly1").Transform.LocalScale.X, 3);

        // PlayWin spreads Poo1 again although it is fully grown. That has no effect, so the
        // sequence still wins from here.
        PlayWin(g);
        Assert.Equal(3, FliesShown(g, "Poo2"));
        Assert.Equal(1, Ticks(g.FindInLevel("Num")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(39));
    }

    [Fact]
    public void Lose_the_three_flies_in_sight_are_not_all_a_cross_and_another_try()
    {
        var g = Open(39);
        var level = g.Level;
        Submit(g, 3);
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 39));
    }

    [Fact]
    public void A_poo_grows_once_a_spread_while_it_grows_or_at_its_full_size_does_nothing()
    {
        var g = Open(39);
        var poo = g.FindInLevel("Poo1").Transform;
        Grow(g, "Poo1");
        // This second spread arrives while the first is still growing the poo. If it were counted
        // too, the size would go past 3.
        Grow(g, "Poo1");
        g.StepSeconds(1.1);
        Assert.Equal(3, poo.LocalScale.X, 3);
        Grow(g, "Poo1");
        g.StepSeconds(1.1);
        Assert.Equal(3, poo.LocalScale.X, 3);
    }

    [Fact]
    public void Closing_two_fingers_on_a_poo_leaves_it_as_it_is()
    {
        var g = Open(39);
        // The distances are those of Grow in reverse, 140 down to 40, so only the direction of the
        // gesture differs.
        Pinch(g, GameHarness.Center(g.FindInLevel("Poo2")), 140, 40);
        g.StepSeconds(1.1);
        Assert.Equal(1, g.FindInLevel("Poo2").Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(1200, 1600, -20, 0.75f)]
    [InlineData(1000, 1500, -170, 1f)] // exactly 1.5
    [InlineData(1080, 1920, -170, 1f)]
    public void A_wide_screen_raises_the_scene_by_150_and_takes_it_a_size_smaller(int width, int height, float y, float scale)
    {
        // At 1600 / 1200, or 1.33, the content sits at -20 where the taller screens have -170,
        // which is 150 higher. A ratio of exactly 1.5 counts as tall.
        var g = Open(39, width, height);
        var content = g.FindInLevel("Content").Transform;
        Assert.Equal(y, content.LocalPosition.Y, 3);
        Assert.Equal(scale, content.LocalScale.X);
    }
}
