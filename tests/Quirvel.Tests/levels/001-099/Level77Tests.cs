/*
 * Shakes the device in level 77 with and without a finger on the tube's cap, then gives the tube
 * to the boy. The tube's sprite name tells its state: unmixed, mixed or empty. Only a mixed tube
 * given to the boy wins, so PlayWin must shake first and drag afterwards.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level77Tests
{
    internal static void PlayWin(GameHarness g)
    {
        // The finger has to be down before the shake and stay down through it, or the drink
        // spills.
        g.Pointer.Hold(g.FindInLevel("TubeCover"));
        g.Host.Device.Shake();
        g.Pointer.Up();
        DragOnto(g, g.FindInLevel("Tube"), g.FindInLevel("Boy"));
    }

    private static string Tube(GameHarness g) => g.FindInLevel("Tube").GetComponent<Image>()!.Sprite!.Name;

    [Fact]
    public void Win_shaken_with_a_finger_on_the_cap_the_drink_mixes_and_the_boy_drinks_it_once()
    {
        var g = Open(77);
        g.Pointer.Hold(g.FindInLevel("TubeCover"));
        g.Host.Device.Shake();
        g.Pointer.Up();
        Assert.Equal("pictures/tubemixed", Tube(g));
        Assert.False(g.FindInLevel("PouredWater").ActiveSelf);

        DragOnto(g, g.FindInLevel("Tube"), g.FindInLevel("Boy"));
        Assert.Equal("pictures/tubeempty", Tube(g));
        var area = g.FindInLevel("CorrectionArea");
        Assert.Equal(1, Ticks(area));
        // The tube is empty by now, so a second serving must add no tick.
        DragOnto(g, g.FindInLevel("Tube"), g.FindInLevel("Boy"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(area));
        Assert.Equal(1, g.PassedEvents(77));
    }

    [Fact]
    public void Lose_a_shake_without_the_cap_held_spills_the_drink_and_restarts_after_a_second()
    {
        var g = Open(77);
        g.Host.Device.Shake();
        Assert.True(g.FindInLevel("PouredWater").ActiveSelf);
        Assert.Equal("pictures/tubeempty", Tube(g));
        Assert.Equal(1, Crosses(g.FindInLevel("CorrectionArea")));
        // Looks at 0.9 s and then at 1.05 s, on either side of the one-second delay.
        g.StepSeconds(0.9);
        Assert.Equal(0, Restarts(g, 77));
        g.StepSeconds(0.15);
        Assert.Equal(1, Restarts(g, 77));
    }

    [Fact]
    public void The_unmixed_drink_given_to_the_boy_does_nothing()
    {
        var g = Open(77);
        DragOnto(g, g.FindInLevel("Tube"), g.FindInLevel("Boy"));
        WaitPastFinish(g);
        // The sprite is still the starting one, so the drag alone neither mixed nor emptied the
        // tube.
        Assert.Equal("emoji/testtube", Tube(g));
        Assert.Equal(0, g.PassedEvents(77));
        Assert.Equal(0, Restarts(g, 77));
    }
}
