/*
 * Taps the number buttons of level 233 and checks the outcome of the whole sequence. A tapped
 * button shrinks away and takes no more taps; the order is judged when the tenth has gone,
 * lighting the fires for 10 down to 1 and otherwise giving a cross and a restart. Waits are taken
 * from RocketCountdown's constants, so they follow a change in its timing.
 */
using System.Globalization;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The countdown shared by the rocket levels, played on level 233 with the phone upright.</summary>
public class RocketCountdownTests
{
    /// <summary>
    /// The numbers serve both as the right order and, written as text, as the names of the buttons.
    /// </summary>
    public static readonly int[] Countdown = [10, 9, 8, 7, 6, 5, 4, 3, 2, 1];

    /// <summary>Taps the number buttons of the level on screen in this order.</summary>
    internal static void TapNumbers(GameHarness g, params int[] numbers)
    {
        foreach (var n in numbers) g.Pointer.Tap(g.FindInLevel(n.ToString(CultureInfo.InvariantCulture)));
    }

    private static Image[] Fires(GameHarness g) =>
        g.FindInLevel("Fires").Transform.Children.Select(c => c.GameObject.GetComponent<Image>()!).ToArray();

    [Fact]
    public void The_right_countdown_removes_every_button_and_lights_the_fires_when_the_last_has_shrunk()
    {
        var g = Open(233);
        TapNumbers(g, Countdown);
        // The last button is still shrinking at this point, so every fire must be fully
        // transparent.
        Assert.All(Fires(g), f => Assert.Equal(0, f.Color.A));
        g.StepSeconds(RocketCountdown.ShrinkSeconds + 0.02);
        Assert.All(Countdown, n => Assert.False(g.FindInLevel(n.ToString(CultureInfo.InvariantCulture)).ActiveSelf));
        g.StepSeconds(RocketCountdown.FireFadeSeconds);
        Assert.All(Fires(g), f => Assert.Equal(1, f.Color.A, 3));
        Assert.Equal(0, Restarts(g, 233));
    }

    /// <summary>
    /// The wrong orders cover a swap at the start, in the middle and at the very end, and a full
    /// count upwards.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9, 10, 8, 7, 6, 5, 4, 3, 2, 1 })]
    [InlineData(new[] { 10, 9, 8, 7, 5, 6, 4, 3, 2, 1 })]
    [InlineData(new[] { 10, 9, 8, 7, 6, 5, 4, 3, 1, 2 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void Any_other_order_is_only_judged_at_the_tenth_tap_a_cross_and_a_restart(int[] order)
    {
        var g = Open(233);
        var tickArea = g.FindInLevel("TickArea");
        TapNumbers(g, order[..9]);
        // A second with nine buttons tapped, the mistake already made in three of the four orders,
        // must bring neither cross nor restart.
        g.StepSeconds(1);
        Assert.Equal(0, Crosses(tickArea) + Restarts(g, 233));

        TapNumbers(g, order[9]);
        g.StepSeconds(RocketCountdown.ShrinkSeconds + 0.05);
        Assert.Equal(1, Crosses(tickArea));
        Assert.All(Fires(g), f => Assert.Equal(0, f.Color.A));
        g.StepSeconds(0.5);
        Assert.Equal(1, Restarts(g, 233));
        // The button was gone before, so finding it active shows that the level was set up anew.
        Assert.True(g.FindInLevel("10").ActiveSelf);
    }

    [Fact]
    public void A_tapped_button_takes_no_second_tap()
    {
        var g = Open(233);
        TapNumbers(g, 10, 10, 10);
        var script = g.Level.GetComponent<Level233>()!;
        // Three taps on 10 lower the count from ten to nine, once; had the repeats counted, it
        // would be lower and the order spoilt.
        Assert.Equal(9, script.totalNumberCount);
        Assert.True(script.isClickSeqTrue);
        TapNumbers(g, 9, 8, 7, 6, 5, 4, 3, 2, 1);
        g.StepSeconds(1.5);
        Assert.Equal(0, Crosses(g.FindInLevel("TickArea")) + Restarts(g, 233));
    }
}
