/*
 * Plays level 220, where a word dragged onto the phone mends it. Word finds the one language
 * object that is showing, and PlayWin drops it on PhoneScreen, so the same win works in each
 * language under test. The tick comes about two seconds after the drop, so tests step past that
 * before they judge whether the level is finishing.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level220Tests
{
    /// <summary>
    /// Single throws when no word or more than one is active, so each call also checks that just
    /// one language is showing. Names missing from the level give null and are filtered out by the
    /// pattern.
    /// </summary>
    private static GameObject Word(GameHarness g) =>
        LanguageObjects.Names.Select(n => GameHarness.FindBelow(g.Level.Transform, n)).Single(w => w is { ActiveInHierarchy: true })!;

    internal static void PlayWin(GameHarness g) => DragOnto(g, Word(g), g.FindInLevel("PhoneScreen"));

    [Fact]
    public void Win_the_word_on_the_phone_mends_it_and_the_tick_comes_when_the_shine_has_grown()
    {
        var g = Open(220);
        var shine = g.FindInLevel("Shine").Transform;
        float startAngle = shine.EulerAngles.Z;
        PlayWin(g);
        Assert.False(GameHarness.FindBelow(g.Level.Transform, "EN")!.ActiveSelf);
        Assert.True(g.FindInLevel("FixedPhone").ActiveSelf);
        Assert.False(g.FindInLevel("BrokenPhone").GetComponent<Image>()!.Enabled);
        // Brackets the delay: nothing yet at 1.9 seconds, the tick there by 2.1.
        g.StepSeconds(1.9);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.2);
        Assert.Equal(2, shine.LocalScale.X, 2);
        Assert.Equal(1, Ticks(g.FindInLevel("FixedPhone")));
        g.StepSeconds(2);
        // One full turn, back where it started.
        Assert.Equal(startAngle, MathF.IEEERemainder(shine.EulerAngles.Z, 360), 1);
        g.Pointer.Tap(g.FindInLevel("BrokenPhone"));
        Assert.Equal(0, Crosses(g.FindInLevel("BrokenPhone")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(220));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.German, "DE")]
    [InlineData(SystemLanguage.Arabic, "AR")]
    [InlineData(SystemLanguage.Korean, "KR")]
    public void Only_the_word_of_the_players_language_is_shown_and_it_wins_there_too(SystemLanguage language, string shown)
    {
        var g = Open(220, language: language);
        Assert.Equal(shown, Word(g).Name);
        PlayWin(g);
        g.StepSeconds(2.2);
        Assert.True(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_word_put_down_beside_the_phone_stays_and_a_tap_on_the_broken_phone_only_crosses_it()
    {
        var g = Open(220);
        DragBy(g, Word(g), new Vector2(-250, 0));
        Assert.True(Word(g).ActiveSelf);
        g.Pointer.Tap(g.FindInLevel("BrokenPhone"));
        Assert.Equal(1, Crosses(g.FindInLevel("BrokenPhone")));
        // Longer than the two seconds a win takes, so a wrongly accepted drop would be seen.
        g.StepSeconds(3);
        Assert.False(RealLevels.Finishing(g));
        // Grazing the phone's edge is enough.
        var screen = g.FindInLevel("PhoneScreen");
        // Half the screen's height plus 70 puts the word's centre 70 units outside the edge, and
        // the drop still counts.
        DragTo(g, Word(g), GameHarness.Center(screen) - new Vector2(0, screen.Transform.WorldRect.Height / 2 + 70));
        g.StepSeconds(2.2);
        Assert.True(RealLevels.Finishing(g));
    }
}
