/*
 * Plays level 29, where the word for sleep is dragged onto a crying baby. The level holds one word
 * object for each language and shows just the player's, which ShownWord finds for every test. The
 * baby's state is read from the name of its sprite, and a drop that misses must leave that sprite
 * as it was.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level29Tests
{
    /// <summary>
    /// Single throws unless exactly one word is active, so each call also checks that no second
    /// language shows. Only direct children of Content are searched.
    /// </summary>
    private static GameObject ShownWord(GameHarness g) =>
        g.FindInLevel("Content").Transform.Children.Select(c => c.GameObject)
            .Single(c => c.Name.StartsWith("Sleep", StringComparison.Ordinal) && c.ActiveSelf);

    private static string BabyPicture(GameHarness g) => g.FindInLevel("Baby").GetComponent<Image>()!.Sprite!.Name;

    internal static void PlayWin(GameHarness g) => DragOnto(g, ShownWord(g), g.FindInLevel("Baby"));

    [Fact]
    public void Win_the_word_dropped_on_the_baby_puts_it_to_sleep_and_finishes_once()
    {
        var g = Open(29);
        Assert.Equal("emoji/babycry", BabyPicture(g));
        PlayWin(g);
        var baby = g.FindInLevel("Baby");
        Assert.Equal("emoji/sleeping", BabyPicture(g));
        Assert.Equal(1, Ticks(baby));
        // The word lies on the baby now.
        Assert.True(System.Numerics.Vector2.Distance(GameHarness.Center(ShownWord(g)), GameHarness.Center(baby)) < 1);

        // Mended: dropping it again finishes nothing a second time.
        PlayWin(g);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(29));
        Assert.Equal(1, Ticks(baby));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "sleep")]
    [InlineData(SystemLanguage.Turkish, "uyku")]
    [InlineData(SystemLanguage.German, "schlafen")]
    [InlineData(SystemLanguage.Japanese, "ねむる")]
    [InlineData(SystemLanguage.Arabic, "نوم")]
    [InlineData(SystemLanguage.Italian, "dormire")]
    public void Only_the_word_of_the_players_language_shows_as_it_is_written_there(SystemLanguage language, string word)
    {
        var g = Open(29, language: language);
        var shown = ShownWord(g);
        // The enum value's name completes the object's name, as in "SleepGerman".
        Assert.Equal("Sleep" + language, shown.Name);
        Assert.Equal(word, GameHarness.FindBelow(shown.Transform, "Word")!.GetComponent<TextLabel>()!.Text);
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(29));
    }

    [Fact]
    public void The_word_dropped_beside_the_baby_does_nothing()
    {
        var g = Open(29);
        var word = ShownWord(g);
        // The word is let go 300 to the right of where it started, clear of the baby.
        DragBy(g, word, new System.Numerics.Vector2(300, 0));
        WaitPastFinish(g);
        Assert.Equal("emoji/babycry", BabyPicture(g));
        Assert.False(g.Hub.succes.ActiveSelf);
    }
}
