/*
 * Types answers into level 64 and checks the marks under AnswerBox, the success panel and the
 * counts of passed events and restarts. The winning answer comes from the level's template, so the
 * tests follow it if it changes. A wrong answer must leave the same level open, which is why the
 * losing test goes on to win in it.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level64Tests
{
    internal static void PlayWin(GameHarness g) => TypeAnswer(g, Level64Template.Answer);

    private static GameObject Box(GameHarness g) => g.FindInLevel("AnswerBox");

    [Fact]
    public void Win_the_next_look_and_say_term_ticks_the_box_and_finishes_once()
    {
        var g = Open(64);
        PlayWin(g);
        Assert.Equal(1, Ticks(Box(g)));
        // An extra OK on an answer already ticked; the counts below must still be one.
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(64));
        Assert.Equal(1, Ticks(Box(g)));
    }

    [Theory]
    [InlineData("312211")]     // the last line again
    [InlineData("1113213211")] // a line too far
    [InlineData("")]
    public void Lose_gets_a_cross_empties_the_box_and_the_level_goes_on(string typed)
    {
        var g = Open(64);
        var level = g.Level;
        TypeAnswer(g, typed);
        Assert.Equal(1, Crosses(Box(g)));
        Assert.Equal("", g.FindInLevel("Field").GetComponent<InputField>()!.Text);
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 64));

        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(64));
    }

    /// <summary>
    /// r is height / width: 1600 / 1200 = 1.33 falls below the middle band and 2340 / 1080 = 2.17
    /// above it.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.5f, 400)]  // r = 1.33
    [InlineData(1200, 1800, 0.7f, 250)]  // r = 1.5 exactly: the middle band
    [InlineData(1080, 1920, 0.7f, 250)]
    [InlineData(1000, 2000, 0.7f, 250)]  // r = 2 exactly: still the middle band
    [InlineData(1080, 2340, 1f, 200)]
    public void Layout_shrinks_the_sequence_and_raises_the_box_by_band(int width, int height, float scale, float raise)
    {
        var g = Open(64, width, height);
        var template = g.World.Resources.Load<GameObject>("Levels/64")!.Transform;
        var box = g.FindInLevel("AnswerBox").Transform;
        // The box in the opened level has already been raised, so its starting height is read from
        // the template.
        var before = GameHarness.FindBelow(template, "AnswerBox")!.Transform.LocalPosition;
        Assert.Equal(scale, g.FindInLevel("Questions").Transform.LocalScale.X);
        Assert.Equal(before.Y + raise, box.LocalPosition.Y, 3);
        Assert.Equal(0, box.LocalPosition.Z);
    }
}
