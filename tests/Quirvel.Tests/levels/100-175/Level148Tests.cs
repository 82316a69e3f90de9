/*
 * Plays level 148, a lock with three digit wheels that opens on 042. Wheels are turned one step
 * per tap and wrap from 9 to 0, and the enter button tests the code they show. A wrong code gives
 * a cross but neither a restart nor a reset, so the digits stay and can be corrected by further
 * taps. TapDigit, Enter and Shown carry out these steps for the tests.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level148Tests
{
    private static void TapDigit(GameHarness g, int wheel, int times)
    {
        for (int i = 0; i < times; i++) g.Pointer.Tap(g.FindInLevel($"D{wheel}Button"));
    }

    /// <summary>
    /// Each digit's character less '0' is its number of taps: "042" gives 0, 4 and 2. The code
    /// needs three digits and a fresh lock, since taps add to what a wheel already shows.
    /// </summary>
    private static void Enter(GameHarness g, string code)
    {
        // From a fresh lock every wheel shows 0.
        for (int w = 0; w < 3; w++) TapDigit(g, w + 1, code[w] - '0');
        g.Pointer.Tap(g.FindInLevel("EnterButton"));
    }

    /// <summary>
    /// Read from wheel 1 to wheel 3 and joined as text, so leading noughts are kept.
    /// </summary>
    private static string Shown(GameHarness g) =>
        string.Concat(Enumerable.Range(1, 3).Select(w => g.FindInLevel($"D{w}").GetComponent<TextLabel>()!.Text));

    internal static void PlayWin(GameHarness g)
    {
        Enter(g, "042");
        g.Host.RunUntil(() => Ticks(g.FindInLevel("LockImage")) > 0, 300, "the lock to open");
    }

    /// <summary>
    /// Taps count modulo ten: 10 gives 0 and 13 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(9, "9")]
    [InlineData(10, "0")]
    [InlineData(13, "3")]
    public void A_wheel_counts_up_a_tap_at_a_time_and_nine_turns_to_nought(int taps, string shown)
    {
        var g = Open(148);
        TapDigit(g, 2, taps);
        // The noughts on either side show that a wheel turning past 9 carries nothing over to its
        // neighbours: ten taps give 000, not 100.
        Assert.Equal("0" + shown + "0", Shown(g));
    }

    /// <summary>
    /// Two codes have the right digits in the wrong order, one is a single step off, and 000 is the
    /// lock left untouched.
    /// </summary>
    [Theory]
    [InlineData("240")]
    [InlineData("024")]
    [InlineData("043")]
    [InlineData("000")]
    public void Lose_another_code_a_cross_on_the_lock_the_wheels_keep_it_and_no_restart(string code)
    {
        var g = Open(148);
        var level = g.Level;
        Enter(g, code);
        Assert.Equal(1, Crosses(g.FindInLevel("LockImage")));
        Assert.Equal(code, Shown(g));
        g.StepSeconds(2);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 148));
        Assert.Equal(0, g.PassedEvents(148));
    }

    [Fact]
    public void Win_nought_four_two_opens_the_lock_once_whatever_is_pressed_after()
    {
        var g = Open(148);
        // From 241, eight taps take the first wheel from 2 through 9 to 0 and one takes the last
        // from 1 to 2, which gives 042.
        Enter(g, "241");
        // Mended from a wrong code by further taps, as a player would.
        TapDigit(g, 1, 8);
        TapDigit(g, 3, 1);
        g.Pointer.Tap(g.FindInLevel("EnterButton"));
        Assert.Equal("042", Shown(g));
        var lockImage = g.FindInLevel("LockImage");
        Assert.Equal(1, Ticks(lockImage));
        // Once open, the lock ignores both buttons: no second tick, and the tapped wheel stays
        // where it is.
        g.Pointer.Tap(g.FindInLevel("EnterButton"));
        TapDigit(g, 1, 1);
        Assert.Equal("042", Shown(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(148));
        Assert.Equal(1, Ticks(lockImage));
    }
}
