/*
 * Checks level 104, where the word for fish is dragged out of the question itself and hung on the
 * hook. Each language has its own question object, named "Question" plus the language, and only
 * the active one offers the tile to drag. Word finds that tile for the current language, and
 * PlayWin drops it on RodTarget. The other tests cover the layout at different screen shapes and a
 * drop that misses the hook.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level104Tests
{
    /// <summary>
    /// The search starts below the current language's question, since a search of the whole level
    /// by the name "Fish" could return another language's tile.
    /// </summary>
    private static GameObject Word(GameHarness g) =>
        GameHarness.FindBelow(g.FindInLevel("Question" + g.Hub.Language).Transform, "Fish")!;

    internal static void PlayWin(GameHarness g) => DragOnto(g, Word(g), g.FindInLevel("RodTarget"));

    [Theory]
    [InlineData(SystemLanguage.English, "fish")]
    [InlineData(SystemLanguage.German, "Fisch")]
    [InlineData(SystemLanguage.Japanese, "魚")]
    public void Win_the_questions_own_word_for_fish_hangs_on_the_hook_and_the_level_finishes_once(SystemLanguage language, string word)
    {
        var g = Open(104, language: language);
        var tile = Word(g);
        Assert.Equal(word, tile.GetComponentInChildren<TextLabel>()!.Text);
        PlayWin(g);
        var hook = g.FindInLevel("RodTarget");
        // The tile becomes a child of the hook with no offset, so it sits exactly on the hook and
        // would move with it.
        Assert.Same(hook.Transform, tile.Transform.Parent);
        Assert.Equal(Vector3.Zero, tile.Transform.LocalPosition);
        Assert.Equal(1, Ticks(tile));

        // A second drop on the hook must add neither another tick nor another pass.
        DragOnto(g, tile, hook);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(104));
        Assert.Equal(1, Ticks(tile));
    }

    [Fact]
    public void Only_the_players_language_shows_its_question()
    {
        var g = Open(104, language: SystemLanguage.German);
        foreach (var l in LanguageObjects.Order) Assert.Equal(l == SystemLanguage.German, g.FindInLevel("Question" + l).ActiveSelf);
    }

    /// <summary>
    /// The ratio r is height over width. 1600 / 1200 = 1.33 gives scale 0.8 and Y = -200; 1.5 and 2
    /// both give -200 + 75 = -125; 2.1 gives -200 + 60 = -140. The cases at exactly 1.5 and 2 pin
    /// down which side each boundary belongs to.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.8f, 0)]   // r = 1.33
    [InlineData(1000, 1500, 1f, 75)]    // r = 1.5 exactly
    [InlineData(1000, 2000, 1f, 75)]    // r = 2 exactly
    [InlineData(1000, 2100, 1f, 60)]    // r = 2.1
    public void The_content_shrinks_on_a_wide_screen_and_rises_on_others(int width, int height, float scale, float up)
    {
        var g = Open(104, width, height);
        var content = g.FindInLevel("Content").Transform;
        Assert.Equal(scale, content.LocalScale.X);
        Assert.Equal(-200 + up, content.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_word_let_go_off_the_hook_stays_where_it_fell()
    {
        var g = Open(104);
        var to = new Vector2(700, 900);
        DragTo(g, Word(g), to);
        WaitPastFinish(g);
        // The tile's centre may differ from the drop point by less than one unit, which leaves
        // room for rounding in the drag.
        Assert.True(Vector2.Distance(to, GameHarness.Center(Word(g))) < 1);
        Assert.False(RealLevels.Finishing(g));
    }
}
