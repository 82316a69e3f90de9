/*
 * Checks the two halves of level 86: a typed number that earns a pass or a cross, and a hint
 * picture that opens over everything and closes again. The answer tests go through TypeAnswer and
 * then look at marks and passed events. The hint tests tap the picture's buttons and read its
 * scale, parent and active state, with the key count as the condition for opening it.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level86Tests
{
    /// <summary>
    /// Takes the answer from the template, so it follows a change there; the losing numbers below
    /// are fixed and have to stay different from it.
    /// </summary>
    internal static void PlayWin(GameHarness g) => TypeAnswer(g, Level86Template.Answer);

    [Fact]
    public void Win_one_hundred_and_fifty_finishes_once()
    {
        var g = Open(86);
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(86));
    }

    [Theory]
    [InlineData("170")]
    [InlineData("300")]
    public void Lose_another_height_gets_a_cross(string typed)
    {
        var g = Open(86);
        TypeAnswer(g, typed);
        Assert.Equal(1, Crosses(g.FindInLevel("AnswerBox")));
        // Waits beyond the time a finish would take, so that zero events means no pass and not one
        // still to come.
        WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(86));
    }

    [Fact]
    public void The_hint_picture_grows_from_nothing_over_everything_and_goes_back_when_closed_spending_no_key()
    {
        var g = Open(86);
        int keys = g.Hub.HintCount;
        var hint = g.FindInLevel("HintImage");
        g.Pointer.Tap(g.FindInLevel("HintImageButton"));
        g.Step();
        Assert.True(hint.ActiveSelf);
        // One step after the tap the scale is still under 0.2, which proves the growth starts
        // small; 0.35 s later it has to be 1.5.
        Assert.True(hint.Transform.LocalScale.X < 0.2f);
        Assert.Equal("OVERLAYS", hint.Transform.Parent!.GameObject.Name);
        g.StepSeconds(0.35);
        Assert.Equal(1.5f, hint.Transform.LocalScale.X, 3);
        Assert.Equal(keys, g.Hub.HintCount);

        g.Pointer.Tap(GameHarness.FindBelow(hint.Transform, "CloseHintImage")!);
        g.StepSeconds(0.35);
        Assert.False(hint.ActiveSelf);
        // The picture hung under OVERLAYS while open, and has to be handed back to the level on
        // closing.
        Assert.Same(g.Level.Transform, hint.Transform.Parent);
    }

    [Fact]
    public void Without_keys_the_hint_picture_stays_shut()
    {
        var g = new GameHarness(options: new GameOptions { StartLevel = 86, Hints = 0 }).Start();
        g.Pointer.Tap(g.FindInLevel("HintImageButton"));
        g.StepSeconds(0.4);
        Assert.False(g.FindInLevel("HintImage").ActiveSelf);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.Arabic, "AR")]
    [InlineData(SystemLanguage.Dutch, null)]
    public void The_hint_window_shows_the_picture_of_the_players_language_and_none_for_a_code_outside_the_twelve(
        SystemLanguage language, string? shown)
    {
        var g = Open(86, language: language);
        if (shown == null)
        {
            // The language is set on the hub and the level restarted, so the hint is looked up
            // afterwards, in the level that took the new language.
            g.Hub.Language = language;
            g.Hub.RestartLevel();
            g.Step();
        }
        var hint = g.FindInLevel("HintImage").Transform;
        // A null code equals no name, so for Dutch each picture must be off; for "AR" that one
        // alone is on.
        foreach (var name in LanguageObjects.Names)
            Assert.Equal(name == shown, GameHarness.FindBelow(hint, name)!.ActiveSelf);
    }
}
