using System.Globalization;

namespace Quirvel.Tests.levels;

/// <summary>
/// One game played level after level as a player plays it: each level won by its scripted win, then Next on its
/// success panel to the one after, in the same game, so whatever a level leaves behind (static fields, the hub's
/// state, settings) meets the next. By default from level 1 up to the first level not yet built (the whole game once
/// all are); QUIRVEL_PLAY_THROUGH=FIRST-LAST plays another run of built levels.
/// </summary>
public class PlayThroughTests
{
    private static (int first, int last) Range()
    {
        var spec = Environment.GetEnvironmentVariable("QUIRVEL_PLAY_THROUGH");
        if (string.IsNullOrWhiteSpace(spec))
        {
            var built = LevelCatalog.Numbers.ToHashSet();
            int end = 1;
            while (built.Contains(end + 1)) end++;
            return (1, end);
        }
        var parts = spec.Split('-');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[^1], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Every_level_of_the_run_is_won_in_one_game_and_its_next_button_opens_the_one_after()
    {
        var (first, last) = Range();
        var g = LevelPlayer.Open(first);
        for (int level = first; ; level++)
        {
            Assert.Equal(level, g.Hub.GetCurrentLevel());
            var win = LevelWins.For(level) ?? throw new InvalidOperationException($"Level {level} has no scripted win (Level{level}Tests.PlayWin).");
            win(g);
            g.WaitForSuccessPanel();
            if (level == last) break;
            g.Pointer.Tap(GameHarness.FindBelow(g.Hub.SuccessPanel.Transform, "NextButton")
                ?? throw new InvalidOperationException($"No Next on level {level}'s success panel."));
            g.Step(2);
        }
        Assert.Equal(1, g.PassedEvents(last));
    }
}
