/*
 * Checks that the fixed texts of the reward panels go through translation, and that their number
 * labels carry the NO_RTL_TEXT tag.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

public class RewardPanelsTextTests
{
    [Theory]
    [InlineData("SpinAgainButton", "SPIN AGAIN!")]
    [InlineData("GiftNoThanksButton", "No, thanks")]
    [InlineData("GetGiftPanel", "GIFT BOX")]
    [InlineData("GetItButton", "GET IT")]
    [InlineData("LoseItButton", "LOSE IT")]
    [InlineData("Congratulations", "CONGRATULATIONS!")]
    public void The_reward_panels_texts_are_listed_for_translation_and_shown_in_the_language(string owner, string english)
    {
        var g = RewardPanelsKit.Game(language: SystemLanguage.Turkish);
        var texts = g.Hub.GetComponent<TextController>()!.InterfaceTexts;
        // The label already shows Turkish, so its text is turned back into English for the
        // comparison. Single fails on a missing entry and on a doubled one.
        var label = texts.Single(t => IsUnder(t.Transform, owner) && Localization.GetReversedEquivalent(t.Text, SystemLanguage.Turkish) == english);
        Assert.Equal(Localization.GetEquivalent(english, SystemLanguage.Turkish), label.Text);
        // Without this, a text that had no translation could pass with English on both sides.
        Assert.NotEqual(english, label.Text);
    }

    private static bool IsUnder(Transform t, string name)
    {
        // The walk starts at the label itself, so the named object may be the label or one of its
        // ancestors.
        for (var p = t; p != null; p = p.Parent) if (p.GameObject.Name == name) return true;
        return false;
    }

    [Fact]
    public void Counts_and_percentages_keep_left_to_right()
    {
        var g = RewardPanelsKit.Game();
        Assert.Equal("NO_RTL_TEXT", RewardPanelsKit.Gift.progressAmountText.GameObject.Tag);
        Assert.Equal("NO_RTL_TEXT", RewardPanelsKit.Gift.openGiftHintText.GameObject.Tag);
        Assert.Equal("NO_RTL_TEXT", RewardPanelsKit.Wheel.wheelGiftBoxRewardText.GameObject.Tag);
    }
}
