/*
 * Drives level 107, where a match is rubbed on the word until smoke, a first fire and a second
 * fire appear in turn. Rub makes one complete press, drag and release, and PlayWin repeats it
 * until the script reports the level finished. Progress is read from the alpha of the three
 * images, which builds up as the match changes direction on the word. The remaining tests show
 * that rubbing elsewhere adds nothing and that only the current language's word is displayed.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level107Tests
{
    private static Level107 Script(GameHarness g) => g.Level.GetComponent<Level107>()!;

    /// <summary>Carries the match's head onto the word and rubs it back and forth, <paramref name="turns"/> turns of direction.</summary>
    private static void Rub(GameHarness g, int turns, bool onWord = true)
    {
        var match = g.FindInLevel("Match");
        // The head is taken as 180 units above the match's own position, and it is the head, not
        // the grabbed centre, that has to reach the word.
        var head = match.Transform.Position + new Vector3(0, 180, 0);
        var word = onWord ? GameHarness.Center(g.FindInLevel("Word" + g.Hub.Language)) : new Vector2(540, 700);
        var grab = GameHarness.Center(match);
        // The pointer travels the same distance as the head needs to, so the grab point keeps its
        // offset from the head.
        var to = grab + (word - new Vector2(head.X, head.Y));
        g.Pointer.Down(grab);
        // The first move goes 2 units beyond the drag threshold, so the press turns into a drag
        // before the long move begins.
        var start = grab + new Vector2(0, g.World.Events.DragThreshold + 2);
        g.Pointer.Move(start);
        // Eight equal steps carry the match over; at i = 8 the fraction is 1 and the pointer
        // stands exactly on the goal.
        for (int i = 1; i <= 8; i++) g.Pointer.Move(start + (to - start) * (i / 8f));
        g.Step(3);
        // Even turns go to +30 and odd ones to -30, so after the first move each one spans 60
        // units and reverses the direction.
        for (int i = 0; i < turns; i++) g.Pointer.Move(to + new Vector2(i % 2 == 0 ? 30 : -30, 0));
        g.Pointer.Up();
    }

    internal static void PlayWin(GameHarness g)
    {
        var s = g.Level.GetComponent<Level107>()!;
        // Stops as soon as the level is finished; the limit of 10 rubs, 400 turns in all, keeps a
        // level that never finishes from hanging the test.
        for (int k = 0; k < 10 && !s.isLevelFinished; k++) Rub(g, 40);
    }

    [Fact]
    public void Win_rubbed_on_the_word_the_smoke_then_the_fire_then_the_big_fire_and_one_finish_with_the_match_locked()
    {
        var g = Open(107);
        Rub(g, 25);
        var s = Script(g);
        // The smoke's alpha is allowed to pass 1, so it works as a running measure of rubbing and
        // not only as a visible opacity.
        Assert.True(s.Smoke.Color.A > 1);
        Assert.InRange(s.fire.Color.A, 0.01f, 1);
        Assert.Equal(0, s.fireSecond.Color.A);
        PlayWin(g);
        Assert.True(s.isLevelFinished);
        Assert.Equal(1, Ticks(s.fireSecond.GameObject));
        // Taken after the win and compared after another rub, to show that the match can no longer
        // be dragged.
        var at = s.match.Transform.Position;
        Rub(g, 10);
        Assert.Equal(at, s.match.Transform.Position);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(107));
    }

    [Fact]
    public void Rubbed_off_the_word_the_match_changes_nothing()
    {
        var g = Open(107);
        Rub(g, 80, onWord: false);
        Assert.Equal(0, Script(g).Smoke.Color.A);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Light")]
    [InlineData(SystemLanguage.Russian, "Зажги")]
    public void The_word_is_the_players_language_alone(SystemLanguage language, string word)
    {
        var g = Open(107, language: language);
        foreach (var l in LanguageObjects.Order) Assert.Equal(l == language, g.FindInLevel("Word" + l).ActiveSelf);
        Assert.Equal(word, g.FindInLevel("Word" + language).GetComponent<TextLabel>()!.Text);
    }
}
