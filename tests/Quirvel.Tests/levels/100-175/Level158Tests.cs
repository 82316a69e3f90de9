/*
 * Plays level 158, a locked case with a keypad that opens in two ways: by typing the password and
 * submitting it, or by dragging the word "password" from the text onto the screen. Type and
 * WordOnScreen perform these, and Script gives access to the level's fields, above all calScreen,
 * which shows the input and carries the ticks and crosses. Whichever way comes first, the other
 * must not win a second time.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level158Tests
{
    private static Level158 Script(GameHarness g) => g.Level.GetComponent<Level158>()!;

    private static void Type(GameHarness g, string digits)
    {
        // Each digit is turned into the name of its key, so '7' taps "Key7".
        foreach (char c in digits) g.Pointer.Tap(g.FindInLevel("Key" + c));
    }

    /// <summary>
    /// There is one word object per language. The array carries no language names, so its order has
    /// to be the one Pick expects; moving an entry would fetch the wrong word.
    /// </summary>
    private static GameObject Word(GameHarness g) =>
        LanguageObjects.Pick([Script(g).EN, Script(g).TR, Script(g).ESP, Script(g).DE, Script(g).RU, Script(g).POR, Script(g).CN,
            Script(g).FR, Script(g).JP, Script(g).AR, Script(g).KR, Script(g).IT], g.Hub.Language)!;

    internal static void PlayWin(GameHarness g)
    {
        // Clearing first removes digits typed earlier, which would otherwise stand in front of the
        // answer and spoil it.
        g.Pointer.Tap(g.FindInLevel("Clear"));
        Type(g, Level158Template.Answer);
        g.Pointer.Tap(g.FindInLevel("Submit"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the case to unlock");
    }

    [Fact]
    public void Win_the_password_typed_and_submitted_unlocks_the_case_once()
    {
        var g = Open(158);
        PlayWin(g);
        var screen = Script(g).calScreen.GameObject;
        Assert.Equal(1, Ticks(screen));
        Assert.False(g.FindInLevel("Submit").GetComponent<Button>()!.Interactable);
        // Tries the second way after the first has won; the tick count further down must stay at
        // one.
        WordOnScreen(g);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(screen));
        Assert.Equal(1, g.PassedEvents(158));
    }

    private static void WordOnScreen(GameHarness g) => DragOnto(g, Word(g), Script(g).calScreen.GameObject);

    /// <summary>
    /// Each language has its own word on the screen, and Arabic must also switch the text to
    /// right-to-left.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "password")]
    [InlineData(SystemLanguage.German, "Passwort")]
    [InlineData(SystemLanguage.Arabic, "كلمة المرور")]
    public void Win_the_word_password_dragged_onto_the_screen_unlocks_it_and_a_submit_after_it_does_nothing(SystemLanguage language,
        string word)
    {
        var g = Open(158, language: language);
        WordOnScreen(g);
        var screen = Script(g).calScreen;
        Assert.Equal(word, screen.Text);
        Assert.Equal(language == SystemLanguage.Arabic, screen.IsRightToLeft);
        Assert.False(Word(g).ActiveSelf);
        g.Pointer.Tap(g.FindInLevel("Submit"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(screen.GameObject));
        Assert.Equal(0, Crosses(screen.GameObject));
        Assert.Equal(1, g.PassedEvents(158));
    }

    [Fact]
    public void Lose_a_wrong_password_only_crosses_and_the_typing_stays_a_trailing_extra_digit_too()
    {
        var g = Open(158);
        // The right answer with a digit too many shows that the whole input is compared and not
        // just its beginning. A miss costs nothing here: the text stays and no restart follows.
        Type(g, Level158Template.Answer + "1");
        g.Pointer.Tap(g.FindInLevel("Submit"));
        Assert.Equal(1, Crosses(Script(g).calScreen.GameObject));
        Assert.Equal(Level158Template.Answer + "1", Script(g).calScreen.Text);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Restarts(g, 158));
    }

    [Fact]
    public void Zooming_in_four_steps_shows_the_password_one_step_out_still_shows_it_two_hide_it()
    {
        var g = Open(158);
        var pass = Script(g).Pass[0];
        // Three steps in are not enough; the fourth reaches scale 3 and shows the password in
        // place of the EOF text. On the way out it survives one step and goes at the second, so
        // the same zoom step can show or hide it depending on the direction taken.
        for (int i = 0; i < 3; i++) g.Pointer.Tap(g.FindInLevel("ZoomIn"));
        Assert.Equal("", pass.Text);
        g.Pointer.Tap(g.FindInLevel("ZoomIn"));
        Assert.Equal(3, Script(g).ScalableArea.LocalScale.X);
        Assert.Equal("7 3 9", pass.Text);
        Assert.False(Script(g).EOF[0].GameObject.ActiveSelf);
        g.Pointer.Tap(g.FindInLevel("ZoomOut"));
        Assert.Equal("7 3 9", pass.Text);
        g.Pointer.Tap(g.FindInLevel("ZoomOut"));
        Assert.Equal("", pass.Text);
        Assert.True(Script(g).EOF[0].GameObject.ActiveSelf);
    }
}
