/*
 * Plays level 215, where the player counts the threes on show and enters the number. ThreesShown
 * recounts them from the live labels and compares the total with the template's answer, so a
 * translation that adds or loses a 3 fails the test. The other tests enter a count one off and
 * check the card's scale on two screen shapes.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level215Tests
{
    internal static void PlayWin(GameHarness g) => Answer(g, Level215Template.Answer);

    /// <summary>Every 3 the player can read on the level: on its labels and in its question.</summary>
    private static int ThreesShown(GameHarness g)
    {
        int n = 0;
        Count(g.Level.Transform);
        return n;

        void Count(Transform t)
        {
            // Stopping at an inactive object skips everything below it too, so hidden text is not
            // counted.
            if (!t.GameObject.ActiveInHierarchy) return;
            // Labels on objects named Num are left out, though their children are still visited. A
            // label reading "3 + 33" would add 3.
            if (t.GameObject.GetComponent<TextLabel>() is { } label && t.GameObject.Name != "Num") n += label.Text.Count(c => c == '3');
            for (int i = 0; i < t.ChildCount; i++) Count(t.GetChild(i));
        }
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Arabic)]
    [InlineData(SystemLanguage.Japanese)]
    public void The_card_and_the_question_show_five_threes_in_every_language_and_five_wins_once(SystemLanguage language)
    {
        var g = Open(215, language: language);
        g.Step(2);
        Assert.Equal(Level215Template.Answer, ThreesShown(g));
        PlayWin(g);
        // The right answer is given twice, and the level must still be passed only once.
        Answer(g, Level215Template.Answer);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(215));
    }

    /// <summary>
    /// The two wrong answers lie directly below and above the right one, 5, so being close is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void A_count_one_off_is_crossed_and_the_level_goes_on(int answer)
    {
        var g = Open(215);
        Answer(g, answer);
        g.StepSeconds(1.5);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Restarts(g, 215));
    }

    /// <summary>
    /// Width over height is 0.75 in the first case, which shrinks the card, and 0.5625 in the
    /// second, which leaves it at full size.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1080, 1920, 1f)]
    public void The_card_shrinks_to_four_fifths_on_a_wide_screen(int width, int height, float scale)
    {
        var g = Open(215, width, height);
        Assert.Equal(scale, g.FindInLevel("Card").Transform.LocalScale.X, 3);
    }
}
