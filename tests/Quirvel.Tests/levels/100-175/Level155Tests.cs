/*
 * Plays level 155, where holding the child long enough brings up a copy button that makes a twin
 * and wins. HoldChild presses, lets time pass and releases; the level's Timer counts the unbroken
 * hold and falls back to zero on release.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level155Tests
{
    private static GameObject Child(GameHarness g) => g.FindInLevel("Child");

    private static void HoldChild(GameHarness g, double seconds)
    {
        g.Pointer.Hold(Child(g));
        g.StepSeconds(seconds);
        g.Pointer.Up();
    }

    internal static void PlayWin(GameHarness g)
    {
        // One second is safely past the required hold. Without it the copy button stays inactive
        // and there is nothing to tap.
        HoldChild(g, 1);
        g.StepSeconds(0.4);
        g.Pointer.Tap(g.FindInLevel("CopyButton"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300, "the twins to finish the level");
    }

    [Fact]
    public void Win_held_past_three_quarters_of_a_second_the_copy_button_makes_twins_once()
    {
        var g = Open(155);
        PlayWin(g);
        var copy = g.FindInLevel("ChildCopy");
        Assert.True(copy.ActiveSelf);
        Assert.Equal(1, copy.GetComponent<Image>()!.Color.A, 3);
        Assert.Equal(1, Ticks(Child(g)));
        Assert.Equal(1, Ticks(copy));
        g.Pointer.Tap(g.FindInLevel("CopyButton"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(155));
    }

    [Fact]
    public void A_hold_of_exactly_three_quarters_of_a_second_is_not_enough_and_a_break_starts_the_time_over()
    {
        var g = Open(155);
        g.Pointer.Hold(Child(g));
        // Turns the hold time into steps: at 60 steps a second, 0.75 seconds would be 45. One step
        // fewer is run because the press itself already takes one, so the timer lands exactly on
        // the limit, where the button must still be hidden.
        int frames = (int)(Level155.HoldSeconds * g.World.Time.StepsPerSecond);
        g.Step(frames - 1);
        Assert.Equal(Level155.HoldSeconds, g.Level.GetComponent<Level155>()!.Timer, 3);
        Assert.False(g.FindInLevel("CopyButton").ActiveSelf);
        g.Pointer.Up();
        Assert.Equal(0, g.Level.GetComponent<Level155>()!.Timer);
        // The two holds add up to a full second, but the release between them resets the timer, so
        // neither reaches the limit.
        HoldChild(g, 0.5);
        HoldChild(g, 0.5);
        Assert.False(g.FindInLevel("CopyButton").ActiveSelf);
    }

    [Fact]
    public void The_rate_button_opens_the_store_page_and_wins_nothing()
    {
        var g = Open(155);
        g.Pointer.Tap(g.FindInLevel("RateUs"));
        // The recording opener keeps the requested link, so the test can count it without a
        // browser.
        Assert.Single(((RecordingLinkOpener)g.World.Links).Opened);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
    }
}
