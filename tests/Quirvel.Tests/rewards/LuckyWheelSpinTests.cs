/*
 * Tests the lucky wheel from the drawing of a stop angle to the prize it pays. The first tests
 * call DrawStopAngle directly; the others script the next draw with NextStop, pay for the spin
 * with a video, let the wheel stop and compare the shown prize with the hub's counts and the
 * stored preferences. NextStop has to come before the spin that uses it. The bands are shared with
 * the layout tests, which tie each of them to the present under the pointer. The last part covers
 * the idle turn and the lamps, with loads that fail so no video starts a spin.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

public class LuckyWheelSpinTests
{
    // ---- the stop angle -----------------------------------------------------------------------

    [Theory]
    [InlineData(0, 1465, 1500)]
    [InlineData(24, 1465, 1500)]
    [InlineData(25, 1735, 1775)]
    [InlineData(54, 1735, 1775)]
    [InlineData(55, 1645, 1685)]
    [InlineData(60, 1645, 1685)]
    [InlineData(61, 1555, 1595)]
    [InlineData(79, 1555, 1595)]
    [InlineData(80, 1690, 1730)]
    [InlineData(89, 1690, 1730)]
    [InlineData(90, 1600, 1640)]
    [InlineData(99, 1600, 1640)]
    public void The_first_draw_picks_the_band_and_the_second_the_angle_inside_it(int h, int min, int max)
    {
        // The scripted source hands out h and then 1234, and records the range of each request.
        // 1234 lies in no band, so getting it back shows that the second draw is returned
        // unchanged. The rows are the first and last h of each band: 55 to 60, for example, gives
        // 1645 to 1685.
        var random = new ScriptedRandom(h, 1234);
        float stop = LuckyWheelController.DrawStopAngle(random);
        Assert.Equal(1234f, stop);
        Assert.Equal([(0, 100), (min, max)], random.Ranges);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20260310)]
    public void Stops_drawn_from_the_worlds_random_fall_in_the_bands_by_their_shares_and_never_in_a_gap(int seed)
    {
        var g = RewardPanelsKit.Game();
        // A fixed seed makes the counts below repeatable, so the test can't fail by chance from
        // one run to the next.
        g.World.Random = new SeededRandom(seed);
        const int draws = 100_000;
        var perBand = new int[LuckyWheelLayoutTests.Bands.Length];
        // Collects the distinct stops. The bands span 35 + 40 + 40 + 40 + 40 + 40 = 235 whole
        // angles, and every one has to turn up.
        var seen = new HashSet<int>();
        for (int i = 0; i < draws; i++)
        {
            float stop = LuckyWheelController.DrawStopAngle(g.World.Random);
            Assert.Equal(MathF.Round(stop), stop);
            // The upper end of a band is excluded: 1499 belongs to the first band, 1500 to none.
            int band = Array.FindIndex(LuckyWheelLayoutTests.Bands, b => stop >= b.Min && stop < b.Max);
            Assert.True(band >= 0, $"{stop}° is in no band");
            // Without its whole turns a stop shows where the wheel rests: 1465 becomes 25 and 1500
            // becomes 60, so the first band covers 25 to 60. The ranges below are what the six
            // bands leave free of the circle.
            float turn = stop % 360;
            Assert.False(turn is >= 60 and < 115 || turn >= 335 || turn < 25 || turn is >= 155 and < 160
                or >= 200 and < 205 or >= 245 and < 250 or >= 290 and < 295, $"{stop}° stops in a gap");
            perBand[band]++;
            seen.Add((int)stop);
        }
        // The shares stand in the order of Bands and come from the widths of the first draw: h
        // from 0 to 24 is 25 of 100 values. With 100,000 draws, chance moves a share by far less
        // than the 0.01 allowed.
        double[] shares = [0.25, 0.30, 0.06, 0.19, 0.10, 0.10];
        for (int b = 0; b < shares.Length; b++)
            Assert.InRange(perBand[b] / (double)draws, shares[b] - 0.01, shares[b] + 0.01);
        // Every whole angle of every band comes up.
        Assert.Equal(LuckyWheelLayoutTests.Bands.Sum(b => b.Max - b.Min), seen.Count);
    }

    // ---- spins through a paid video ---------------------------------------------------------------

    [Fact]
    public void The_first_spin_of_an_installation_stops_at_1467_degrees_on_the_two_hints_whatever_the_draw()
    {
        var g = RewardPanelsKit.Game(firstSpinDone: false, hints: 1);
        // This draw would stop on the skip, prize 3, so the result shows that the first spin
        // overrides it. 1467 less four turns is 27 degrees, inside the band of the two hints, and
        // the count goes from 1 to 3.
        g.NextStop(h: 70, angle: 1575);
        g.OpenWheelAndSpin();

        var wheel = RewardPanelsKit.Wheel;
        Assert.Equal(1467f % 360, wheel.rotateParent.LocalEulerAngles.Z, 2);
        Assert.Equal(1, g.World.Prefs.GetInt("IS_FIRST_SPIN"));
        Assert.Contains(g.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == "FIRST SPIN!");
        Assert.Equal(2, g.ShownPrize());
        Assert.Equal(3, g.Hub.HintCount);
        Assert.Equal(3, g.World.Prefs.GetInt("UserTotalHint"));

        // Later spins follow the draw.
        g.NextStop(h: 70, angle: 1575);
        // The same draw now counts: 1575 less four turns is 135 degrees, and prize 3 is shown. The
        // log count of 1 confirms that the first-spin branch was not taken again.
        g.SpinAgain();
        Assert.Equal(1575f % 360, wheel.rotateParent.LocalEulerAngles.Z, 2);
        Assert.Equal(3, g.ShownPrize());
        Assert.Equal(1, g.LogCount("FIRST SPIN!"));
    }

    [Theory]
    // h, stop angle -> prize shown, hints, skips, no-ads hour running
    [InlineData(0, 1480, 2, 3, 0, false)]
    [InlineData(30, 1750, 1, 2, 0, false)]
    [InlineData(54, 1774, 1, 2, 0, false)]
    [InlineData(61, 1555, 3, 1, 1, false)]
    [InlineData(58, 1665, 6, 1, 0, false)]
    [InlineData(85, 1710, 4, 1, 0, false)]
    [InlineData(95, 1620, 0, 1, 0, true)]
    [InlineData(99, 1639, 0, 1, 0, true)]
    public void Each_prize_is_paid_when_the_wheel_stops_and_stored(int h, int angle, int prize, int hints, int skips, bool noAds)
    {
        // The game starts with one hint and no skips, so the expected columns are totals: two
        // hints make 3, one hint makes 2. Some rows sit on the edge of a band, such as 1774, the
        // last whole angle below 1775.
        var g = RewardPanelsKit.Game(hints: 1);
        g.NextStop(h, angle);
        g.OpenWheelAndSpin();

        Assert.Equal(prize, g.ShownPrize());
        Assert.True(RewardPanelsKit.Wheel.wheelGiftPanel.ActiveSelf);
        Assert.Equal(hints, g.Hub.HintCount);
        Assert.Equal(hints, g.World.Prefs.GetInt("UserTotalHint"));
        Assert.Equal(skips, g.Hub.SkipCount);
        Assert.Equal(skips, g.World.Prefs.GetInt("UserTotalSkip"));
        Assert.Equal(noAds ? 1 : 0, g.World.Prefs.GetInt("NOADS_GIFT_ENABLED"));
        // The no-ads button follows the running hour during later frames, so a few have to pass
        // before it is read.
        g.Step(6);
        Assert.Equal(noAds, g.Find("NoAdsButton").GetComponent<Button>()!.Interactable == false);
        // The gift box pays nothing at the stop, which is why its row still expects one hint; it
        // waits for a tap.
        Assert.Equal(prize == LuckyWheelController.GiftBoxPrize ? 1 : 0, g.LogCount("LUCKY BOX GELDİ"));
        // The panel shows the spin, spin-again and no-thanks buttons again.
        Assert.True(g.InWheel("SpinAgainButton").ActiveSelf);
        Assert.Equal(2.5f, g.Hub.SpinButton.Scale(), 3);
        Assert.Equal(2f, g.Hub.WheelNoThanksButton.Scale(), 3);
    }

    [Fact]
    public void A_tap_on_a_prize_other_than_the_box_hides_the_gift_panel_and_pays_nothing_more()
    {
        var g = RewardPanelsKit.Game();
        g.NextStop(30, 1750);
        g.OpenWheelAndSpin();
        // Taken after the stop, when the hint has already been paid, so a second payment on the
        // tap would show.
        int hints = g.Hub.HintCount;

        g.Pointer.Tap(RewardPanelsKit.Wheel.wheelGiftPanel);

        Assert.False(RewardPanelsKit.Wheel.wheelGiftPanel.ActiveSelf);
        Assert.Equal(hints, g.Hub.HintCount);
    }

    [Fact]
    public void The_gift_box_opens_on_a_tap_once_however_often_it_is_tapped_and_the_panel_hides_when_it_has_burst()
    {
        var g = RewardPanelsKit.Game(hints: 1);
        g.NextStop(85, 1710);
        g.OpenWheelAndSpin();
        var wheel = RewardPanelsKit.Wheel;
        var panel = wheel.wheelGiftPanel;
        Assert.Equal(1, g.Hub.HintCount);

        // The first tap pays and starts the opening. The two after the pause arrive while the box
        // is still opening and must add nothing.
        g.Pointer.Tap(panel);
        g.StepSeconds(0.3);
        g.Pointer.Tap(panel);
        g.Pointer.Tap(panel);

        // The amount is read from the builder's sequence, so the test holds if the numbers change.
        // The stored index moves to 1, which makes the next box use the second entry.
        int first = RewardPanelsBuilder.FirstGifts[0];
        Assert.Equal(1 + first, g.Hub.HintCount);
        Assert.Equal(1 + first, g.World.Prefs.GetInt("UserTotalHint"));
        Assert.Equal(1, g.World.Prefs.GetInt("FIRST_GIFT_SEQ_INDEX"));
        Assert.Equal("x" + first, wheel.wheelGiftBoxRewardText.Text);
        // isClickable is the lock against repeated taps. It has to come back once the panel hides,
        // or the next box could not be opened.
        Assert.False(panel.GetComponent<ClickableObject>()!.isClickable);

        g.Host.RunUntil(() => !panel.ActiveSelf, 600, "the gift box to burst and its panel to hide");
        Assert.True(panel.GetComponent<ClickableObject>()!.isClickable);
        Assert.Equal(1 + first, g.Hub.HintCount);

        // The next box gives the next amount of the shared gift sequence.
        g.NextStop(85, 1700);
        g.SpinAgain();
        g.Pointer.Tap(panel);
        Assert.Equal(1 + first + RewardPanelsBuilder.FirstGifts[1], g.Hub.HintCount);
    }

    [Fact]
    public void A_wheel_closed_while_its_box_opens_takes_taps_on_its_gift_panel_again()
    {
        var g = RewardPanelsKit.Game(hints: 1);
        g.NextStop(85, 1710);
        g.OpenWheelAndSpin();
        var panel = RewardPanelsKit.Wheel.wheelGiftPanel;
        // The box is paid by this tap, and the panel is then closed in the middle of the opening.
        // The lock must be released on this path too, not just when the box finishes bursting.
        g.Pointer.Tap(panel);
        g.Pointer.Tap(g.Hub.WheelNoThanksButton);
        g.Host.RunUntil(() => !g.Hub.WheelPanel.ActiveSelf, 300, "the wheel panel to close");
        // Time for anything left of the opening to run, so the state below is the settled one.
        g.StepSeconds(2);

        Assert.True(panel.GetComponent<ClickableObject>()!.isClickable);
        Assert.False(panel.ActiveSelf);

        // Opened again, the next box is collected with a tap.
        g.NextStop(85, 1710);
        g.OpenWheelAndSpin();
        int hints = g.Hub.HintCount;
        g.Pointer.Tap(panel);
        // The interrupted box had used up the first amount, so this one pays the second.
        Assert.Equal(hints + RewardPanelsBuilder.FirstGifts[1], g.Hub.HintCount);
    }

    [Fact]
    public void A_spin_paid_while_the_panel_is_hidden_goes_on_to_its_prize_when_the_panel_opens_meanwhile()
    {
        // Slow loads: no second video is ready when the panel is opened.
        var g = RewardPanelsKit.Game(hints: 1, adverts: AdvertTestKit.Quick with { LoadSeconds = 3 });
        g.NextStop(30, 1750);
        // The video is requested straight from the hub, with the wheel panel still closed, so the
        // paid spin starts out of sight.
        g.WaitForVideo();
        g.RequestVideoFor(wheel: true, gift: false);
        g.WatchToTheEnd();
        // Opened a second into the spin, before the next video has loaded.
        g.StepSeconds(1);
        // Guards the setup: the panel has to open while the wheel is turning, or the test would
        // not cover the overlap.
        Assert.True(g.World.Tweens.IsTweening(RewardPanelsKit.Wheel.rotateParent));
        g.Tap("NoAdsButton");
        // Opening the panel starts a video when one is loaded. With loads of 3 seconds none is
        // ready yet, so the running spin is left alone.
        Assert.False(g.Adverts.IsShowing);
        g.WaitForStop();

        Assert.Equal(1750f % 360, RewardPanelsKit.Wheel.rotateParent.LocalEulerAngles.Z, 2);
        Assert.Equal(1, g.ShownPrize());
        Assert.Equal(2, g.Hub.HintCount);
    }

    [Fact]
    public void Each_spin_counts_and_reports_itself_and_no_thanks_starts_the_count_again()
    {
        var g = RewardPanelsKit.Game();
        g.NextStop(30, 1750);
        g.OpenWheelAndSpin();
        g.NextStop(30, 1750);
        g.SpinAgain();
        g.NextStop(30, 1750);
        g.SpinAgain();

        Assert.Equal(3, g.World.Prefs.GetInt("SPIN_COUNTER"));
        // The counter is part of the event name, so the three spins report three different names
        // once each, while the shared token is counted three times.
        Assert.Equal([1, 1, 1], new[] { "CarkHint_1", "CarkHint_2", "CarkHint_3" }.Select(g.Events.Count));
        Assert.Equal(3, g.Events.Count(RewardPanelsKit.WheelSpinToken));

        var noThanks = g.Hub.WheelNoThanksButton;
        g.Pointer.Tap(noThanks);
        Assert.False(noThanks.Interactable());
        Assert.False(g.InWheel("SpinAgainButton").ActiveSelf);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, g.World.Prefs.GetInt("SPIN_COUNTER", -1));
        g.Host.RunUntil(() => !g.Hub.WheelPanel.ActiveSelf, 300, "the wheel panel to close");

        g.NextStop(30, 1750);
        g.OpenWheelAndSpin();
        // The count restarted, so this spin reports the first name a second time and not a fourth
        // one.
        Assert.Equal(2, g.Events.Count("CarkHint_1"));
        Assert.Equal(1, g.World.Prefs.GetInt("SPIN_COUNTER"));
    }

    [Fact]
    public void A_spin_hides_the_spin_and_no_thanks_buttons_until_the_wheel_stops_four_seconds_later()
    {
        var g = RewardPanelsKit.Game();
        g.NextStop(30, 1750);
        g.WaitForVideo();
        // A video is already loaded, so opening the panel shows it without a tap on the spin
        // button.
        g.Tap("NoAdsButton");
        g.WaitForVideoOnScreen();
        g.WatchToTheEnd();

        var wheel = RewardPanelsKit.Wheel;
        Assert.Equal(0f, g.Hub.SpinButton.Scale());
        Assert.Equal(0f, g.Hub.WheelNoThanksButton.Scale());
        // Just short of the four seconds: the wheel still turns and the buttons are still scaled
        // to nothing. The next 0.45 seconds cover the stop and the buttons growing back.
        g.StepSeconds(3.9);
        Assert.True(g.World.Tweens.IsTweening(wheel.rotateParent));
        Assert.Equal(0f, g.Hub.SpinButton.Scale());
        g.StepSeconds(0.45);
        Assert.False(g.World.Tweens.IsTweening(wheel.rotateParent));
        Assert.Equal(1750f % 360, wheel.rotateParent.LocalEulerAngles.Z, 2);
        Assert.Equal(2.5f, g.Hub.SpinButton.Scale(), 3);
    }

    // ---- idle turn and lamps -------------------------------------------------------------------------

    private static (int left, int right) LitLamps()
    {
        var wheel = RewardPanelsKit.Wheel;
        int Lit(List<Image> row)
        {
            // A lamp counts as lit when it shows the wheel's lambOn sprite. Exactly one per row is
            // required, so a lamp left on behind the chase fails here and not as a wrong index.
            var lit = row.Select((lamp, i) => (lamp, i)).Where(p => p.lamp.Sprite == wheel.lambOn).ToList();
            Assert.Single(lit);
            return lit[0].i;
        }
        return (Lit(wheel.leftLambs), Lit(wheel.rightLambs));
    }

    [Fact]
    public void The_lamps_chase_and_bounce_every_two_seconds_of_real_time_and_start_again_with_the_idle_turn_when_reopened()
    {
        var g = RewardPanelsKit.Game(adverts: new LocalAdvertOptions { FailedLoads = LocalAdvertOptions.Always });
        // Game time runs at half speed; the lamps keep to real time, the idle turn to game time.
        const double timeScale = 0.5;
        g.World.Time.TimeScale = (float)timeScale;
        g.Tap("NoAdsButton");
        var wheel = RewardPanelsKit.Wheel;
        double opened = g.World.Time.Time;

        var seen = new List<(int, int)> { LitLamps() };
        // The steps are in game time, hence the factor: 0.125 game seconds are 0.25 real ones.
        // This shifts the samples to the middle of the half-second lamp steps, away from the
        // moment of a change.
        g.StepSeconds(0.25 * timeScale);
        for (int step = 0; step < 5; step++)
        {
            g.StepSeconds(0.5 * timeScale);
            seen.Add(LitLamps());
        }
        // The left row goes 0, 1, 2, 1 and starts over, four steps of half a second; the right row
        // mirrors it.
        Assert.Equal([(0, 2), (1, 1), (2, 0), (1, 1), (0, 2), (1, 1)], seen);
        // The idle turn goes on in game time: a turn in 4 s, from 22.5°.
        float turned = (float)((g.World.Time.Time - opened) * 90);
        Assert.Equal(LuckyWheelController.RestAngle + turned, wheel.rotateParent.LocalEulerAngles.Z, 0);

        g.World.Time.TimeScale = 1;
        g.Host.RunUntil(() => g.Hub.WheelNoThanksButton.Scale() >= 2f, 600, "the no-thanks button to show");
        g.Pointer.Tap(g.Hub.WheelNoThanksButton);
        g.Host.RunUntil(() => !g.Hub.WheelPanel.ActiveSelf, 600, "the wheel panel to close");
        // Leaves time between closing and reopening, in which a chase or turn that had kept
        // running would move on.
        g.StepSeconds(1.25);
        // At 90 degrees a second, one of 300 frames turns the wheel 0.3 degrees, which is the
        // slack allowed below.
        g.Tap("NoAdsButton");
        Assert.Equal((0, 2), LitLamps());
        // From 22.5° again, one frame of the turn on.
        Assert.InRange(wheel.rotateParent.LocalEulerAngles.Z, LuckyWheelController.RestAngle, LuckyWheelController.RestAngle + 0.31f);
    }
}
