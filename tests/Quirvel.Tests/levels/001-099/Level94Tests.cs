/*
 * Tests level 94, a balance on which a word from the question serves as the missing weight. The
 * level runs on the Level69 component, so the word is found through that component and the tilt is
 * read with the helpers of Level69Tests; a change there reaches these tests as well. The cases
 * cover the empty balance, the word on either pan, and the question in several languages.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level94Tests
{
    internal static void PlayWin(GameHarness g)
    {
        g.StepSeconds(0.2);
        DragOnto(g, Word(g), g.FindInLevel("Right Slot"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 120, "the level balance");
    }

    /// <summary>
    /// The word is the first entry in the Level69 list, so that entry has to stay the word if the
    /// list grows.
    /// </summary>
    private static GameObject Word(GameHarness g) => g.Level.GetComponent<Level69>()!.Fruits[0].GameObject;

    [Theory]
    [InlineData(SystemLanguage.English, "EN", "Balance")]
    [InlineData(SystemLanguage.German, "DE", "Gleichgewicht")]
    [InlineData(SystemLanguage.Arabic, "AR", "وازن")]
    [InlineData(SystemLanguage.Japanese, "JP", "バランス")]
    public void The_question_shows_in_the_players_language_and_its_word_is_the_weight(SystemLanguage language, string shown, string word)
    {
        var g = Open(94, language: language);
        // Goes through all twelve codes, so a second language left switched on is caught too.
        foreach (var name in new[] { "EN", "TR", "ESP", "DE", "RU", "POR", "CN", "FR", "JP", "AR", "KR", "IT" })
            Assert.Equal(name == shown, g.FindInLevel(name).ActiveSelf);
        var weight = Word(g);
        // The object keeps one name in each tested language; the label below it is what changes.
        Assert.Equal(Level94Template.WordWeight, weight.Name);
        Assert.Equal(word, GameHarness.FindBelow(weight.Transform, "Word")!.GetComponent<TextLabel>()!.Text);
        Assert.True(weight.ActiveInHierarchy);
    }

    [Fact]
    public void The_empty_balance_weighs_2_against_1_and_leans_left_without_finishing()
    {
        var g = Open(94);
        g.StepSeconds(0.5);
        // A difference of one, 2 against 1, gives a tilt of 5 to the left.
        Assert.Equal(5, Level69Tests.Tilt(g), 1);
        Assert.Equal(5, Level69Tests.PanY(g, "LeftSector"), 1);
        Assert.False(RealLevels.Finishing(g));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Korean)]
    public void Win_the_word_on_the_right_pan_levels_the_balance_ticks_and_finishes_once(SystemLanguage language)
    {
        var g = Open(94, language: language);
        PlayWin(g);
        g.StepSeconds(0.4);
        // The word brings the right side to 2 against 2, so the tilt is zero; the wait before
        // gives the beam time to settle.
        Assert.Equal(0, Level69Tests.Tilt(g), 1);
        Assert.Equal(1, Ticks(g.FindInLevel("Top")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(94));
    }

    [Fact]
    public void The_word_on_the_left_pan_tips_the_balance_further()
    {
        var g = Open(94);
        g.StepSeconds(0.2);
        DragOnto(g, Word(g), g.FindInLevel("Left Slot"));
        g.StepSeconds(0.4);
        // With the word on the left it is 3 against 1, and the difference of two doubles the tilt
        // from 5 to 10.
        Assert.Equal(10, Level69Tests.Tilt(g), 1);
        Assert.False(RealLevels.Finishing(g));

        // Taken off again, it still wins on the right.
        DragOnto(g, Word(g), g.FindInLevel("Right Slot"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 120, "the level balance");
    }
}
