/*
 * Plays level 131 through the game harness: a tap lands on the nine, then the tests step time and
 * read its rotation, the ticks and the passed events. Nine searches below the object named after
 * the hub's current language, so the same winning tap serves each language the level is opened in.
 * The other tests check which language object is active, that taps elsewhere change nothing, and
 * how the bowl scales with the screen.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level131Tests
{
    private static GameObject Nine(GameHarness g) =>
        GameHarness.FindBelow(g.FindInLevel(g.Hub.Language.ToString()).Transform, "Nine")!;

    internal static void PlayWin(GameHarness g) => g.Pointer.Tap(Nine(g));

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Arabic)]
    [InlineData(SystemLanguage.Japanese)]
    public void Win_a_tap_turns_the_9_over_into_a_6_in_a_second_then_the_tick_and_one_finish(SystemLanguage language)
    {
        var g = Open(131, language: language);
        var nine = Nine(g);
        g.Pointer.Tap(nine);
        // No tick may have come by 0.9 s; the further 0.15 s makes 1.05 s, so the two checks
        // bracket a turn of about one second.
        g.StepSeconds(0.9);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        g.StepSeconds(0.15);
        // Up.Y is 1 for an upright object and -1 after half a turn.
        Assert.Equal(-1, nine.Transform.Up.Y, 3);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // Turned once: it stays a 6.
        g.Pointer.Tap(nine);
        g.StepSeconds(1.1);
        Assert.Equal(-1, nine.Transform.Up.Y, 3);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(131));
    }

    [Fact]
    public void Only_the_players_language_shows_its_question()
    {
        var g = Open(131, language: SystemLanguage.German);
        foreach (var l in LanguageObjects.Order)
            Assert.Equal(l == SystemLanguage.German, g.FindInLevel(l.ToString()).ActiveSelf);
    }

    [Fact]
    public void Lose_none_taps_on_the_bananas_do_nothing()
    {
        var g = Open(131);
        g.Pointer.Tap(g.FindInLevel("Banana1"));
        g.Pointer.Tap(g.FindInLevel("BowlPicture"));
        WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(131) + Restarts(g, 131));
    }

    [Theory]
    [InlineData(1200, 1800, 1f)]
    [InlineData(1200, 1600, 0.8f)]
    public void Layout_the_bowl_is_four_fifths_below_a_ratio_of_one_and_a_half(int width, int height, float scale)
    {
        // 1800 / 1200 = 1.5 keeps full size and 1600 / 1200 = 1.33 gives 0.8, so the limit itself
        // counts as full size.
        var g = Open(131, width, height);
        Assert.Equal(scale, g.FindInLevel("Bowl").Transform.LocalScale.X);
    }
}
