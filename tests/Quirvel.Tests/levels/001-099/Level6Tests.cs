/*
 * Holds the two cable ends of level 6 at once and checks that the battery appears, that the phone
 * gets its tick a second later and that the level finishes once. Holding them in turn, lifting
 * during the charge and restarting halfway are tried as well, because the charge runs on a timer
 * that must neither start twice nor outlive its level. The remaining tests cover the scale of the
 * picture on wide screens and the hint text in three languages.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class Level6Tests
{
    internal static void PlayWin(GameHarness g)
    {
        g.Pointer.HoldTogether(g.FindInLevel("CableA"), g.FindInLevel("CableB"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the battery to charge");
        g.Pointer.ReleaseAll();
    }

    [Fact]
    public void Win_holding_both_cable_ends_together_charges_the_phone_and_finishes_once()
    {
        var g = RealLevels.Start(6);
        PlayWin(g);
        Assert.Single(RealLevels.MarksBelow(g.FindInLevel("Phone"), "Tick(Clone)"));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(6));
    }

    [Fact]
    public void Holding_both_cable_ends_together_charges_the_battery_and_finishes_a_second_later()
    {
        var g = RealLevels.Start(6);
        var phone = g.FindInLevel("Phone");
        var battery = GameHarness.FindBelow(g.Level.Transform, "Battery")!;
        Assert.False(battery.ActiveSelf);

        g.Pointer.HoldTogether(g.FindInLevel("CableA"), g.FindInLevel("CableB"));
        Assert.True(battery.ActiveSelf);
        // 0.9 s is just short of the one-second charge, and 0.9 + 0.15 = 1.05 s just past it, so
        // the two checks close in on the moment of the finish.
        g.StepSeconds(0.9);
        Assert.Empty(RealLevels.MarksBelow(phone, "Tick(Clone)"));
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.15);
        Assert.Single(RealLevels.MarksBelow(phone, "Tick(Clone)"));
        Assert.True(RealLevels.Finishing(g));

        g.Pointer.ReleaseAll();
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(6));
    }

    [Fact]
    public void One_end_then_the_other_finishes_once_and_lifting_and_holding_again_does_nothing_more()
    {
        var g = RealLevels.Start(6);
        var a = g.FindInLevel("CableA");
        var b = g.FindInLevel("CableB");
        // One finger for a full second, as long as a charge takes, must not show the battery.
        g.Pointer.Hold(a, finger: 0);
        g.StepSeconds(1);
        Assert.False(GameHarness.FindBelow(g.Level.Transform, "Battery")!.ActiveSelf);

        g.Pointer.Hold(b, finger: 1);
        g.Step();
        // Lifts and presses again while the charge runs. If that began a second charge, there
        // would be two ticks or two passed events at the end.
        g.Pointer.Up(finger: 0);
        g.Pointer.Hold(a, finger: 0);
        g.StepSeconds(0.5);
        g.Pointer.ReleaseAll();
        // Both ends once more, to try for a second start after the fingers have been off.
        g.Pointer.HoldTogether(a, b);

        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Single(RealLevels.MarksBelow(g.FindInLevel("Phone"), "Tick(Clone)"));
        Assert.Equal(1, g.PassedEvents(6));
    }

    [Fact]
    public void A_restart_while_the_battery_charges_ends_the_charge_and_the_new_copy_starts_flat()
    {
        var g = RealLevels.Start(6);
        g.Pointer.HoldTogether(g.FindInLevel("CableA"), g.FindInLevel("CableB"));
        g.Pointer.ReleaseAll();
        g.Tap("Restart");
        // Twice the length of a charge, so a timer left over from the level before the restart
        // would have fired by now.
        g.StepSeconds(2);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, g.PassedEvents(6));
        Assert.False(GameHarness.FindBelow(g.Level.Transform, "Battery")!.ActiveSelf);

        // The new copy must still be winnable, and the abandoned charge must add nothing to the
        // count of one.
        g.Pointer.HoldTogether(g.FindInLevel("CableA"), g.FindInLevel("CableB"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(6));
    }

    [Theory]
    [InlineData("CableA")]
    [InlineData("CableB")]
    public void Holding_one_end_alone_charges_nothing(string cable)
    {
        var g = RealLevels.Start(6);
        g.Pointer.Hold(g.FindInLevel(cable));
        g.StepSeconds(3);
        Assert.False(GameHarness.FindBelow(g.Level.Transform, "Battery")!.ActiveSelf);
        Assert.False(RealLevels.Finishing(g));
    }

    /// <summary>
    /// The ratio is height / width: 1500 / 1080 = 1.39 is below 1.5 and shrinks the picture, while
    /// 1500 / 1000 = 1.5 exactly does not.
    /// </summary>
    [Theory]
    [InlineData(1080, 1500, 0.8f)]
    [InlineData(1000, 1500, 1f)]
    [InlineData(1080, 1920, 1f)]
    public void On_a_wide_screen_the_picture_is_scaled_to_four_fifths(int width, int height, float scale)
    {
        var g = RealLevels.Start(6, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Japanese)]
    public void The_hint_asks_for_what_the_level_has_both_cables_at_once_in_the_players_language(SystemLanguage language)
    {
        var g = RealLevels.Start(6, language: language);
        // The hint is given first so that there is one for the button to spend.
        g.Hub.GiveHintToUser(1);
        g.Tap("HintButton");
        g.StepSeconds(0.5);

        var shown = GameHarness.FindBelow(g.Hub.HintPanel.Transform, "HintText")!.GetComponent<TextLabel>()!.Text;
        // The English sentence is the key for the lookup, so the test needs changing together with
        // the level's hint text.
        Assert.Equal(Localization.GetEquivalent("Touch the cables at the same time.", language), shown);
        Assert.DoesNotContain("swipe", shown, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("socket", shown, StringComparison.OrdinalIgnoreCase);
        // If a missing translation came back as the English key, the equality above would still
        // hold; this check catches that.
        if (language != SystemLanguage.English) Assert.NotEqual("Touch the cables at the same time.", shown);
    }
}
