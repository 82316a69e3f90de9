/*
 * Plays level 172, where the player counts the letter L, by tapping one of its "Count" objects.
 * The win theory opens the level in three languages, recounts the letters on screen against the
 * template's answer and then wins. The loss theory taps a wrong count first and shows that the
 * level can still be won afterwards.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level172Tests
{
    /// <summary>Every L, big or small, of the level's shown texts and of the bar's level label.</summary>
    private static int LsOnScreen(GameHarness g)
    {
        // Labels hidden in the hierarchy don't count. The bar's label is appended by hand because
        // the search runs only through the level's own children.
        var texts = g.Level.GetComponentsInChildren<TextLabel>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Text)
            .Append(g.Find("Level Number").GetComponent<TextLabel>()!.Text);
        return texts.Sum(t => t.Count(c => c is 'L' or 'l'));
    }

    internal static void PlayWin(GameHarness g) => g.Pointer.Tap(g.FindInLevel("Count" + Level172Template.Answer));

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Turkish)]
    [InlineData(SystemLanguage.French)]
    public void Win_five_counting_both_ls_of_the_bar_is_right_in_every_language_and_finishes_once(SystemLanguage language)
    {
        var g = Open(172, language: language);
        Assert.Equal(Level172Template.Answer, LsOnScreen(g));
        PlayWin(g);
        // PlayWin taps by the template's answer, this line by a fixed name, so the single tick
        // also ties the answer to 5. The second tap must add neither a tick nor a pass.
        var five = g.FindInLevel("Count5");
        g.Pointer.Tap(five);
        Assert.Equal(1, Ticks(five));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(172));
    }

    [Theory]
    [InlineData(3)] // the tower's two and one of the bar's
    [InlineData(4)] // the bar's big L forgotten, or the card's
    [InlineData(6)]
    public void Lose_another_count_gets_a_cross_and_the_player_counts_again(int count)
    {
        var g = Open(172);
        var wrong = g.FindInLevel("Count" + count);
        g.Pointer.Tap(wrong);
        Assert.Equal(1, Crosses(wrong));
        // A restart comes only some time after a mistake, so its absence means something only
        // after this wait.
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 172));
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(172));
    }
}
