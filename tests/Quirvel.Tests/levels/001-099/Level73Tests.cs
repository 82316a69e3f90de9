/*
 * Holds a finger on the lamp in level 73 and checks that the light goes out only after three
 * unbroken seconds. Time moves only when a test steps it, so the checks sit just before and just
 * after the limit.
 */
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level73Tests
{
    internal static void PlayWin(GameHarness g)
    {
        g.Pointer.Hold(g.FindInLevel("Lamp"));
        g.StepSeconds(Level73.HoldSeconds + 0.05);
        g.Pointer.Up();
    }

    [Fact]
    public void Win_three_seconds_on_the_lamp_put_the_light_out_and_finish_once()
    {
        var g = Open(73);
        var lamp = g.FindInLevel("Lamp");
        g.Pointer.Hold(lamp);
        g.StepSeconds(2.9);
        Assert.True(g.FindInLevel("Light").ActiveSelf);
        Assert.False(RealLevels.Finishing(g));

        // 2.9 + 0.15 = 3.05 s, just past the limit.
        g.StepSeconds(0.15);
        Assert.False(g.FindInLevel("Light").ActiveSelf);
        Assert.Equal(1, Ticks(lamp));
        g.StepSeconds(1);
        g.Pointer.Up();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(lamp));
        Assert.Equal(1, g.PassedEvents(73));
    }

    [Fact]
    public void Letting_go_for_one_frame_starts_the_three_seconds_again()
    {
        var g = Open(73);
        var lamp = g.FindInLevel("Lamp");
        g.Pointer.Hold(lamp);
        g.StepSeconds(2);
        g.Pointer.Up();
        g.Pointer.Hold(lamp);
        // The two holds add up to 4.5 s, so a light still on shows that the first 2 s were
        // dropped; 0.6 s more brings the second hold to 3.1 s.
        g.StepSeconds(2.5);
        Assert.True(g.FindInLevel("Light").ActiveSelf);
        g.StepSeconds(0.6);
        Assert.False(g.FindInLevel("Light").ActiveSelf);
    }

    [Fact]
    public void Taps_on_the_lamp_do_nothing()
    {
        var g = Open(73);
        for (int i = 0; i < 10; i++) g.Pointer.Tap(g.FindInLevel("Lamp"));
        // Waits longer than three seconds, so a count left running by a tap would show.
        g.StepSeconds(4);
        Assert.True(g.FindInLevel("Light").ActiveSelf);
        Assert.Equal(0, g.PassedEvents(73));
    }
}
