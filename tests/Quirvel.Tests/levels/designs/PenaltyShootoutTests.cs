/*
 * Runs the shoot-out on levels 199 and 235 from the StartButton on and reads the score labels and
 * the states of the Ball and Keeper animators. With no dives Tavesco scores every time, and his
 * third goal brings a cross and a restart. The remaining tests cover when a dive counts and how
 * the score board is styled and laid out for the chosen language, which has to be given when the
 * level is started.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>The shared rules of the penalty shoot-out, played on levels 199 and 235.</summary>
public class PenaltyShootoutTests
{
    internal static void Kickoff(GameHarness g)
    {
        g.Tap("StartButton");
        g.StepSeconds(0.6);
    }

    internal static string Score(GameHarness g, string who) => g.FindInLevel(who).GetComponent<TextLabel>()!.Text;

    private static Animator Keeper(GameHarness g) => g.FindInLevel("Keeper").GetComponent<Animator>()!;

    [Fact]
    public void Tavesco_scores_every_shot_and_his_third_goal_crosses_the_level_and_starts_it_again()
    {
        var g = RealLevels.Start(199);
        Kickoff(g);
        g.Host.RunUntil(() => Score(g, "TavescoScore") == "1", 3000, "the first goal");
        g.Host.RunUntil(() => Score(g, "TavescoScore") == "3", 6000, "the third goal");
        var tick = g.FindInLevel("TickArea");
        g.Host.RunUntil(() => LevelPlayer.Crosses(tick) > 0, 600, "the cross");
        g.StepSeconds(0.6);
        Assert.Equal(1, LevelPlayer.Restarts(g, 199));
        Assert.Equal("0", Score(g, "PlayerScore"));
    }

    [Fact]
    public void A_dive_counts_once_per_shot_and_not_before_the_first()
    {
        var g = RealLevels.Start(199);
        Kickoff(g);
        // No shot is under way yet, so this dive must leave the keeper in Idle.
        g.Tap("DiveLeft");
        g.Step(5);
        Assert.Equal("Idle", Keeper(g).CurrentState);
        // The ball's animator leaving Idle marks the start of a shot, and from then on one dive is
        // accepted.
        g.Host.RunUntil(() => g.FindInLevel("Ball").GetComponent<Animator>()!.CurrentState != "Idle", 3000, "the first shot");
        g.Tap("DiveLeft");
        g.Step(5);
        Assert.Equal("DiveLeft", Keeper(g).CurrentState);
        // The shot's dive is used up, so the opposite button must not change the keeper's state.
        g.Tap("DiveRight");
        g.Step(5);
        Assert.Equal("DiveLeft", Keeper(g).CurrentState);
    }

    /// <summary>
    /// Japanese and Chinese get a thin outline of 0.1 with bold type; English and German stand for
    /// the others with 0.25 and no bold.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, 0.1f, true)]
    [InlineData(SystemLanguage.Chinese, 0.1f, true)]
    [InlineData(SystemLanguage.English, 0.25f, false)]
    [InlineData(SystemLanguage.German, 0.25f, false)]
    public void The_scores_are_outlined_for_the_language_and_bold_in_Japanese_and_Chinese(SystemLanguage language, float outline, bool bold)
    {
        var g = RealLevels.Start(235, language: language);
        foreach (var who in new[] { "PlayerScore", "TavescoScore" })
        {
            var label = g.FindInLevel(who).GetComponent<TextLabel>()!;
            Assert.Equal(outline, label.OutlineWidth);
            // Masking out the Bold flag keeps the check independent of any other style set on the
            // label.
            Assert.Equal(bold, (label.FontStyle & FontStyle.Bold) != 0);
            Assert.Equal(PenaltyPitch.ScoreColor, label.Color);
        }
    }

    [Fact]
    public void In_Arabic_the_board_reads_right_to_left()
    {
        var g = RealLevels.Start(199, language: SystemLanguage.Arabic);
        Assert.Equal(":Tavesco", g.FindInLevel("TavescoText").GetComponent<TextLabel>()!.Text);
        // The level holds a place object for each label's Arabic position, and the label must sit
        // exactly on it.
        foreach (var (label, place) in new[] { ("YouText", "YouArabic"), ("PlayerScore", "PlayerScoreArabic"), ("TavescoText", "TavescoArabic"),
                     ("TavescoScore", "TavescoScoreArabic") })
            Assert.Equal(g.FindInLevel(place).Transform.LocalPosition, g.FindInLevel(label).Transform.LocalPosition);
        // A second game in the default language gives the contrast: there YouText stands left of
        // the centre.
        var english = RealLevels.Start(199);
        Assert.True(english.FindInLevel("YouText").Transform.LocalPosition.X < 0);
    }
}
