/*
 * Plays level 56, where joining two handles draws a line through which water fills tank A. The
 * filling is timed, so the win test steps the clock and looks at the water between steps. Tapping
 * a tank as the answer earns a cross without a restart, and once the line is drawn those answers
 * are switched off. The last test restarts the level while the wheel is opening.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level56Tests
{
    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, g.FindInLevel("Col1"), g.FindInLevel("Col2"));
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_the_line_fills_then_the_water_fills_tank_A_and_the_level_finishes_once()
    {
        var g = Open(56);
        var tank = g.FindInLevel("TankA").Transform.Find("TankWater")!.GameObject.GetComponent<Image>()!;
        // Dragged the opposite way to PlayWin, so between them both handles are shown to start the
        // line.
        DragOnto(g, g.FindInLevel("Col2"), g.FindInLevel("Col1"));
        Assert.False(g.FindInLevel("Water").ActiveSelf);
        // The line takes about a second to fill. At 1.05 seconds the water has just appeared and
        // the tank holds at most a fifth; one second later it is full and ticked.
        g.StepSeconds(1.05);
        Assert.True(g.FindInLevel("Water").ActiveSelf);
        Assert.InRange(tank.FillAmount, 0, 0.2f);
        g.StepSeconds(1);
        Assert.Equal(1, tank.FillAmount);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // The other handle, dropped too, neither fills nor finishes again.
        DragOnto(g, g.FindInLevel("Col1"), g.FindInLevel("Col2"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(56));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
    }

    [Theory]
    [InlineData("AnswerA")]
    [InlineData("AnswerB")]
    [InlineData("AnswerC")]
    public void A_tank_tapped_as_the_answer_gets_a_cross_and_the_level_goes_on(string answer)
    {
        var g = Open(56);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel(answer));
        Assert.Equal(1, Crosses(g.FindInLevel(answer)));
        WaitPastFinish(g);
        // The same level object and no restart event: a wrong tank costs nothing but the cross.
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 56));
    }

    [Fact]
    public void After_the_line_the_tanks_take_no_answer()
    {
        var g = Open(56);
        var area = g.FindInLevel("AnswerB");
        DragOnto(g, g.FindInLevel("Col1"), g.FindInLevel("Col2"));
        // Taps the spot where the answer lies and not the object, as a player would after the area
        // has been switched off.
        g.Pointer.Tap(GameHarness.Center(area));
        Assert.Equal(0, Crosses(area));
        Assert.False(area.ActiveInHierarchy);
    }

    [Fact]
    public void A_restart_under_the_opening_wheel_leaves_the_wheel_its_way_out()
    {
        var g = OpenWithoutVideos(56);
        var level = g.Level;
        OpenWheel(g);
        g.Tap("Restart");
        // The wheel was opened over the level that has now been replaced. The check after this
        // makes sure it can still close.
        Assert.NotSame(level, g.Level);
        AssertWheelCloses(g);
    }
}
