/*
 * Plays level 58, where a word is dragged out of the question onto the board and wipes the
 * greeting off it. Question and greeting exist once per language, with the language's name at the
 * end of the object's name, so the helpers build the names from it. The wipe is a fade of about
 * one second, after which the tick and the finish follow.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level58Tests
{
    /// <summary>
    /// Searches below the question of the given language, because the draggable object is called
    /// Clean in each of those tested. With German the parent is QuestionGerman.
    /// </summary>
    private static GameObject Word(GameHarness g, string language = "English") =>
        GameHarness.FindBelow(g.FindInLevel("Question" + language).Transform, "Clean")!;

    /// <summary>
    /// Takes the language from the hub, so it wins whatever language the level was opened in.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, Word(g, g.Hub.Language.ToString()), g.FindInLevel("HelloText"));
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_the_word_wipes_the_board_and_a_second_later_a_tick_and_one_finish()
    {
        var g = Open(58);
        var board = g.FindInLevel("HelloText");
        DragOnto(g, Word(g), board);
        Assert.False(Word(g).ActiveSelf);
        g.StepSeconds(0.5);
        // Halfway through the fade the greeting must be partly transparent. The wide range catches
        // a jump straight to the end without depending on the curve of the fade.
        Assert.InRange(g.FindInLevel("GreetingEnglish").GetComponent<TextLabel>()!.Color.A, 0.05f, 0.95f);
        g.StepSeconds(0.55);
        Assert.Equal(0, board.GetComponent<Image>()!.Color.A, 3);
        Assert.Equal(1, Ticks(board));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(58));
    }

    [Fact]
    public void The_word_dropped_beside_the_board_wipes_nothing()
    {
        var g = Open(58);
        // Moves the word 1200 units along Y, far enough to miss the board. The 1.2 seconds after
        // it would cover a whole wipe.
        DragBy(g, Word(g), new System.Numerics.Vector2(0, -1200));
        g.StepSeconds(1.2);
        Assert.True(Word(g).ActiveSelf);
        Assert.Equal(0, Ticks(g.FindInLevel("HelloText")));
    }

    [Theory]
    [InlineData(SystemLanguage.German, "Hallo!", "Reinige")]
    [InlineData(SystemLanguage.Russian, "Привет!", "Очисти")]
    public void The_greeting_and_the_word_are_the_player_s_language(SystemLanguage language, string greeting, string word)
    {
        var g = Open(58, language: language);
        Assert.True(g.FindInLevel("Greeting" + language).ActiveSelf);
        // The English greeting has to be hidden too, or two greetings would lie on the board.
        Assert.False(g.FindInLevel("GreetingEnglish").ActiveSelf);
        Assert.Equal(greeting, g.FindInLevel("Greeting" + language).GetComponent<TextLabel>()!.Text);
        // The text sits on a child named Word, below the object that is dragged.
        Assert.Equal(word, GameHarness.FindBelow(Word(g, language.ToString()).Transform, "Word")!.GetComponent<TextLabel>()!.Text);
        DragOnto(g, Word(g, language.ToString()), g.FindInLevel("HelloText"));
        g.WaitForSuccessPanel();
    }
}
