/*
 * Plays level 49, where a rocket has to last fifteen seconds among asteroids. Dragging it onto the
 * Protect word of the question gives it a shield; without one, the first hit loses and restarts
 * the level. Hits and the finish are awaited by condition and not by a fixed time. Other tests
 * cover the question's language, the limits of the play area and a restart beneath the opening
 * wheel.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level49Tests
{
    private static Level49 Script(GameHarness g) => g.Level.GetComponent<Level49>()!;

    /// <summary>
    /// The question's object name ends in the language, as in QuestionEnglish. Protect is looked up
    /// below that one object, so the word of another language is not picked.
    /// </summary>
    private static void TakeShield(GameHarness g, string language = "English") =>
        DragOnto(g, g.FindInLevel("Ship"), GameHarness.FindBelow(g.FindInLevel("Question" + language).Transform, "Protect")!);

    internal static void PlayWin(GameHarness g)
    {
        // Takes the language from the hub, so the winning path also works in a game that is not in
        // English.
        TakeShield(g, g.Hub.Language.ToString());
        g.Host.RunUntil(() => RealLevels.Finishing(g), 16 * 300, "the fifteenth second");
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_with_the_shield_the_rocket_lasts_fifteen_seconds_and_the_counter_stops_there()
    {
        var g = Open(49);
        g.StepSeconds(1.9);
        // No asteroid has appeared by 1.9 s, which leaves time to reach the shield.
        Assert.Empty(Script(g).Asteroids);
        TakeShield(g);
        Assert.True(g.FindInLevel("Shield").ActiveSelf);
        // The word leaves the question once it has been taken.
        Assert.Null(GameHarness.FindBelow(g.FindInLevel("QuestionEnglish").Transform, "Protect"));

        g.Host.RunUntil(() => RealLevels.Finishing(g), 16 * 300, "the fifteenth second");
        // The finish may overshoot fifteen by at most 0.01; half a second later the counter must
        // read exactly 15.
        Assert.InRange(Script(g).SecondsCounter, 15, 15.01f);
        // Shows that the shielded rocket lasted through a real shower and not an empty sky.
        Assert.True(Script(g).Asteroids.Count > 100);
        Assert.Equal(1, Ticks(g.FindInLevel("Ship")));
        g.StepSeconds(0.5);
        Assert.Equal(15, Script(g).SecondsCounter);
        Assert.Equal("15", g.FindInLevel("Counter").GetComponent<TextLabel>()!.Text);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(49));
        Assert.Equal(0, Restarts(g, 49));
    }

    [Fact]
    public void Lose_without_the_shield_the_first_hit_crosses_hides_the_rocket_and_restarts_once()
    {
        var g = Open(49);
        var level = g.Level;
        g.Host.RunUntil(() => Crosses(g.FindInLevel("Ship")) > 0, 15 * 300, "an asteroid to hit the rocket");
        // The rocket is hidden by its alpha, so its object remains to carry the cross.
        Assert.Equal(0, g.FindInLevel("Ship").GetComponent<Image>()!.Color.A);
        // Kept to show that no more asteroids appear between the crash and the restart.
        int spawned = Script(g).Asteroids.Count;
        g.StepSeconds(0.55);
        Assert.Same(level, g.Level);
        Assert.Equal(spawned, Script(g).Asteroids.Count);
        // The restart falls between 0.55 s and 0.65 s after the crash.
        g.StepSeconds(0.1);
        Assert.NotSame(level, g.Level);
        WaitPastFinish(g);
        Assert.Equal(1, Restarts(g, 49));
        Assert.Equal(0, g.PassedEvents(49));
    }

    [Theory]
    [InlineData(SystemLanguage.German, "Schütze")]
    [InlineData(SystemLanguage.Japanese, "守る")]
    public void The_question_and_its_word_are_the_player_s_language(SystemLanguage language, string word)
    {
        var g = Open(49, language: language);
        var question = g.FindInLevel("Question" + language);
        Assert.True(question.ActiveSelf);
        Assert.False(g.FindInLevel("QuestionEnglish").ActiveSelf);
        Assert.Equal(word, GameHarness.FindBelow(question.Transform, "Word")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void The_rocket_cannot_leave_the_play_area()
    {
        var g = Open(49);
        var ship = g.FindInLevel("Ship");
        // Pulls far past the lower left corner, so both axes are clamped in one drag.
        DragBy(g, ship, new System.Numerics.Vector2(-2000, -2000));
        var area = g.Level.Transform.WorldRect;
        // Held by its own unturned rect, as the clamp reads it.
        var c = GameHarness.Center(ship);
        // The centre stops half a ship inside each edge, so the ship's square touches the corner.
        float half = Level49Template.ShipSize / 2;
        Assert.Equal(area.XMin + half, c.X, 1);
        Assert.Equal(area.YMin + half, c.Y, 1);
    }

    [Fact]
    public void A_crash_under_the_opening_wheel_restarts_the_level_and_leaves_the_wheel_its_way_out()
    {
        var g = Open(49);
        var level = g.Level;
        g.Host.RunUntil(() => Crosses(g.FindInLevel("Ship")) > 0, 15 * 300, "an asteroid to hit the rocket");
        OpenWheel(g);
        // 0.7 s outlasts the wait after a crash, so the restart happens while the wheel is in
        // play.
        g.StepSeconds(0.7);
        Assert.NotSame(level, g.Level);
        AssertWheelCloses(g);
    }
}
