/*
 * Plays level 198, where a broken car needs both the settings gear on its engine and the wheel on
 * its slot, in either order. FitTheWheel and Repair come from CarRepairTests, and MendTheEngine
 * adds the gear's half. The gear has two uses: dragged onto the engine it mends, tapped it opens
 * the game's settings.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.CarRepairTests;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level198Tests
{
    private static void MendTheEngine(GameHarness g) => DragOnto(g, g.FindInLevel("SettingsGear"), g.FindInLevel("Engine"));

    internal static void PlayWin(GameHarness g)
    {
        MendTheEngine(g);
        FitTheWheel(g);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Win_the_gear_on_the_engine_and_the_wheel_on_its_slot_in_either_order_make_the_car_whole(bool gearFirst)
    {
        var g = Open(198);
        if (gearFirst) MendTheEngine(g); else FitTheWheel(g);
        // One repair alone must not finish the level, whichever came first.
        Assert.False(RealLevels.Finishing(g));
        if (gearFirst)
        {
            Assert.False(g.FindInLevel("Smoke").ActiveSelf);
            Assert.False(g.FindInLevel("SettingsGear").ActiveSelf);
            Assert.False(g.FindInLevel("Car").GetComponent<Animator>()!.Enabled);
            // With the engine mended the smoke and the car's animation are gone, but the picture
            // still lacks the wheel until the second repair.
            Assert.Equal("pictures/car-nowheel", g.FindInLevel("Car").GetComponent<Image>()!.Sprite!.Name);
        }

        if (gearFirst) FitTheWheel(g); else MendTheEngine(g);
        var car = g.FindInLevel("Car");
        Assert.Equal(1, Ticks(car));
        Assert.Equal("emoji/car", car.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(g.FindInLevel("HappyMan").ActiveSelf);
        // The sad man's object stays in place with only his Image disabled, while HappyMan is a
        // separate object switched on.
        Assert.False(g.FindInLevel("Man").GetComponent<Image>()!.Enabled);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(198));
    }

    [Fact]
    public void A_tap_on_the_gear_opens_the_game_s_settings_and_mends_nothing()
    {
        var g = Open(198);
        g.Pointer.Tap(g.FindInLevel("SettingsGear"));
        g.StepSeconds(0.6);
        Assert.True(g.Hub.SettingsPanel.GameObject.ActiveSelf);
        Assert.Equal(1, g.Events.Count("SETTINGS"));
        // The tap must stay a tap: the settings open, but the engine is not repaired and the gear
        // is not used up.
        Assert.False(Repair(g).isEngineRepaired);
        Assert.True(g.FindInLevel("SettingsGear").ActiveSelf);
    }
}
