/*
 * Types answers into level 9's field, submits them with OK and reads the verdict from the ticks
 * and crosses on the box. A wrong answer costs only a cross and the typed text, so the same level
 * can still be won afterwards. The last test checks the box's height against the level's untouched
 * template.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level9Tests
{
    private static GameObject Box(GameHarness g) => g.FindInLevel("AnswerBox");

    private static void Answer(GameHarness g, string typed)
    {
        TypeInto(g, g.FindInLevel("Field"), typed);
        g.Pointer.Tap(g.FindInLevel("OK"));
    }

    internal static void PlayWin(GameHarness g) => Answer(g, "13");

    [Fact]
    public void Win_the_plain_sum_ticks_the_box_and_finishes_once()
    {
        var g = Open(9);
        PlayWin(g);
        Assert.Equal(1, Ticks(Box(g)));

        // A second OK before the level goes reports nothing more.
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(9));
    }

    /// <summary>
    /// The text must match 13 exactly: a trailing space is not trimmed, and an empty field
    /// submitted with OK is judged wrong like other answers.
    /// </summary>
    [Theory]
    [InlineData("48")]   // the pattern's rule
    [InlineData("40")]
    [InlineData("13 ")]  // spaces count
    [InlineData("")]
    public void Lose_gets_a_cross_empties_the_box_and_keeps_the_level(string typed)
    {
        var g = Open(9);
        var level = g.Level;
        Answer(g, typed);
        Assert.Equal(1, Crosses(Box(g)));
        Assert.Equal("", g.FindInLevel("Field").GetComponent<InputField>()!.Text);

        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, g.PassedEvents(9));
        Assert.Equal(0, Restarts(g, 9));

        // Answering right in the same level shows that the cross left neither the field nor the
        // button locked.
        Answer(g, "13");
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(9));
    }

    /// <summary>
    /// The limit is height over width below 1.5: 1800/1200 is exactly 1.5 and stays, while
    /// 1790/1200, about 1.49, raises the box.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1200, 1800, false)] // exactly 1.5: not a wide screen
    [InlineData(1200, 1790, true)]
    [InlineData(1536, 2048, true)]
    public void Wide_screens_raise_the_box(int width, int height, bool raised)
    {
        var g = Open(9, width, height);
        // The loaded template gives the position before any adjustment, so the expected 125 is
        // measured from it and not from a fixed number.
        var template = GameHarness.FindBelow(g.World.Resources.Load<GameObject>("Levels/9")!.Transform, "AnswerBox")!.Transform;
        var box = Box(g).Transform;
        Assert.Equal(template.LocalPosition.Y + (raised ? 125 : 0), box.LocalPosition.Y, 3);
        Assert.Equal(template.LocalPosition.X, box.LocalPosition.X, 3);
        Assert.Equal(1f, box.LocalScale.X);
    }
}
