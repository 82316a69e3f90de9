/*
 * Tests level 92, whose answer is the day of the month on the phone's clock. OpenOn starts the
 * level with a fixed clock, so the expected day does not depend on when the tests run. The screen
 * size can be set as well, for the check on the calendar's scale.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level92Tests
{
    private static GameHarness OpenOn(DateTime day, int width = 1080, int height = 1920) =>
        new GameHarness(width, height, options: new GameOptions { StartLevel = 92 }, clock: WallClock.Fixed(day, out _)).Start();

    /// <summary>
    /// Asks the open level for its answer, so it wins on whatever day the harness clock shows.
    /// </summary>
    internal static void PlayWin(GameHarness g) =>
        TypeAnswer(g, g.Level.GetComponent<Level92>()!.ValueSubmit.Answer);

    [Theory]
    [InlineData(5, "5")]
    [InlineData(17, "17")]
    [InlineData(31, "31")]
    public void Win_the_day_of_the_phones_date_without_a_leading_zero(int day, string typed)
    {
        // One minute before midnight, where a clock shifted or rounded forward would already give
        // the next day, 6 for 5.
        var g = OpenOn(new DateTime(2027, 1, day, 23, 59, 0));
        TypeAnswer(g, typed);
        Assert.Equal(1, Ticks(g.FindInLevel("AnswerBox")));
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(92));
    }

    [Theory]
    [InlineData("05")]
    [InlineData("6")]
    public void Lose_another_day_gets_a_cross_and_empties_the_box(string typed)
    {
        // The day is 5, so "05" has the right value and still loses: the answer is compared as
        // written.
        var g = OpenOn(new DateTime(2027, 3, 5, 12, 0, 0));
        TypeAnswer(g, typed);
        Assert.Equal(1, Crosses(g.FindInLevel("AnswerBox")));
        Assert.Equal("", g.FindInLevel("Field").GetComponent<InputField>()!.Text);
        WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(92));
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1200, 1800, 1f)]
    [InlineData(1200, 1600, 0.8f)]
    public void Wide_screens_shrink_the_calendar(int width, int height, float scale)
    {
        // Height over width is 1.78 and 1.5 for the unscaled screens and 1.33 for the shrunk one,
        // so the change lies between the last two.
        var g = OpenOn(new DateTime(2027, 3, 5), width, height);
        Assert.Equal(scale, g.FindInLevel("Calendar").Transform.LocalScale.X);
    }
}
