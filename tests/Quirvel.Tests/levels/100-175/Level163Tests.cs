/*
 * Plays level 163, where tilting the device rolls a truck over a bridge and the win is to drag the
 * word onto TruckTarget. PlayWin picks the word for the hub's language and drops it there. The
 * tests set the drop against the truck's own progress: before it moves, while it rolls and after
 * the bridge has broken. The rest cover a drop that falls short and which language's word is
 * shown.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level163Tests
{
    /// <summary>
    /// Fits tests that play in English; the exception gives a clear message if the level has no
    /// such word.
    /// </summary>
    private static GameObject Word(GameHarness g) =>
        g.Level.GetComponent<Level163>()!.EN ?? throw new InvalidOperationException("No English word.");

    private static GameObject Target(GameHarness g) => g.FindInLevel("TruckTarget");

    internal static void PlayWin(GameHarness g)
    {
        var level = g.Level.GetComponent<Level163>()!;
        // Chosen by the hub's language, so unlike Word this also works when the level is played in
        // another one.
        var word = LanguageObjects.Pick([level.EN, level.TR, level.ESP, level.DE, level.RU, level.POR, level.CN, level.FR,
            level.JP, level.AR, level.KR, level.IT], g.Hub.Language)!;
        DragOnto(g, word, g.FindInLevel("TruckTarget"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the word to win");
    }

    [Fact]
    public void Win_the_word_carried_to_the_far_end_finishes_once_and_lies_on_the_end()
    {
        var g = Open(163);
        Assert.True(Word(g).ActiveSelf);
        PlayWin(g);
        Assert.Equal(1, Ticks(Target(g)));
        // The centres must match exactly, although DragOnto may leave the word slightly off: the
        // level itself lays it on the target.
        Assert.Equal(GameHarness.Center(Target(g)), GameHarness.Center(Word(g)));

        // A second drop after the win does nothing.
        DragOnto(g, Word(g), Target(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(Target(g)));
        Assert.Equal(1, g.PassedEvents(163));
    }

    [Fact]
    public void The_word_dropped_while_the_truck_rolls_wins_and_stops_the_truck_at_once()
    {
        var g = Open(163);
        var truck = g.FindInLevel("Truck");
        // This tilt sets the truck rolling without breaking the bridge within the 20 steps; the
        // test below uses 0.7 to break it.
        g.Host.Device.Tilt(0.3f);
        g.Step(20);
        DragOnto(g, Word(g), Target(g));
        float x = truck.Transform.Position.X;
        // The device is still tilted during this wait, so an unchanged X means that the win
        // stopped the truck and not a level device.
        g.StepSeconds(1.5);
        Assert.Equal(x, truck.Transform.Position.X);
        Assert.True(g.FindInLevel("BridgeFull").ActiveSelf);
        Assert.Equal(1, g.PassedEvents(163));
        Assert.Equal(0, Restarts(g, 163));
        g.Host.Device.Tilt(0);
    }

    [Fact]
    public void Mend_a_word_dropped_on_the_end_after_the_bridge_broke_does_not_win_the_restart_goes_on()
    {
        var g = Open(163);
        g.Host.Device.Tilt(0.7f);
        g.Host.RunUntil(() => !g.FindInLevel("BridgeFull").ActiveSelf, 600, "the bridge to break");
        g.Host.Device.Tilt(0);
        // The word lands on the right target between the break and the restart, and the loss
        // already under way must take precedence.
        DragOnto(g, Word(g), Target(g));
        Assert.Equal(0, Ticks(Target(g)));
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(1);
        Assert.Equal(1, Restarts(g, 163));
        Assert.Equal(0, g.PassedEvents(163));
    }

    [Fact]
    public void A_word_dropped_short_of_the_end_stays_where_it_was_dropped()
    {
        var g = Open(163);
        // 400 to the left and 250 along Y, far enough from the target that the drop does not
        // count.
        var to = GameHarness.Center(Target(g)) + new Vector2(-400, 250);
        DragTo(g, Word(g), to);
        Assert.True(Vector2.Distance(to, GameHarness.Center(Word(g))) < 1);
        WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(163));
    }

    [Theory]
    [InlineData(SystemLanguage.German, "DE")]
    [InlineData(SystemLanguage.Japanese, "JP")]
    [InlineData(SystemLanguage.Dutch, null)]
    public void The_word_shows_in_the_players_language_and_none_in_a_language_without_a_table(SystemLanguage language, string? shown)
    {
        var g = Open(163, language: language);
        // A phone's language without a table plays in English; a code outside the twelve reaches a level
        // only from the hub's own field.
        if (shown == null)
        {
            // The level reads the language as it is built, so the field is set first and the level
            // restarted.
            g.Hub.Language = language;
            g.Hub.RestartLevel();
            g.Step();
        }
        // With null no name is equal, so every word is expected to be inactive.
        foreach (var name in LanguageObjects.Names)
            Assert.Equal(name == shown, g.FindInLevel(name).ActiveSelf);
    }
}
