/*
 * Plays level 180, where two loose lights turn the car that carries them into the police and leave
 * the other car as the guilty one. Fit drags a light onto a slot; once both are fitted, a tap on
 * the car without lights wins. The tests try both cars, tap too early, and drop a light where
 * there is no slot.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level180Tests
{
    private static void Fit(GameHarness g, string light, string slot) => DragOnto(g, g.FindInLevel(light), g.FindInLevel(slot));

    /// <summary>
    /// Both lights must be fitted before the tap, which would otherwise bring only a cross.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        Fit(g, "LeftLight", "UpSlotLeft");
        Fit(g, "RightLight", "UpSlotRight");
        g.Pointer.Tap(g.FindInLevel("DownCar"));
    }

    [Fact]
    public void Win_both_lights_on_the_upper_car_make_it_the_police_and_the_lower_car_is_the_guilty_one()
    {
        var g = Open(180);
        Fit(g, "LeftLight", "UpSlotLeft");
        // The first light settles which car is the police: the other car's slots go, so the lights
        // can't be split between the two.
        Assert.False(g.FindInLevel("DownSlotLeft").ActiveSelf);
        Assert.False(g.FindInLevel("DownSlotRight").ActiveSelf);
        // On the left the light is mirrored, hence -1; the right one keeps 1.
        Assert.Equal(-1, g.FindInLevel("LeftLight").Transform.LocalScale.X);
        Fit(g, "RightLight", "UpSlotRight");
        Assert.Equal(1, g.FindInLevel("RightLight").Transform.LocalScale.X);
        g.StepSeconds(Level180.LightSeconds);
        Assert.All(g.Level.GetComponent<Level180>()!.lightEffects, l => Assert.Equal(1, l.Color.A, 3));

        var guilty = g.FindInLevel("DownCar");
        g.Pointer.Tap(guilty);
        Assert.Equal(1, Ticks(guilty));
        // With the guilty car found, the other one no longer takes taps, so no cross can follow
        // the win.
        Assert.False(g.FindInLevel("UpCar").GetComponent<Button>()!.Interactable);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(180));
    }

    [Fact]
    public void The_lights_on_the_lower_car_make_the_upper_car_the_guilty_one()
    {
        var g = Open(180);
        Fit(g, "RightLight", "DownSlotRight");
        Assert.False(g.FindInLevel("UpSlotLeft").ActiveSelf);
        Fit(g, "LeftLight", "DownSlotLeft");
        var police = g.FindInLevel("DownCar");
        // The car with the lights is the wrong choice, but tapping it costs only a cross and
        // leaves the other car open to a tap.
        g.Pointer.Tap(police);
        Assert.Equal(1, Crosses(police));
        Assert.False(RealLevels.Finishing(g));
        g.Pointer.Tap(g.FindInLevel("UpCar"));
        Assert.True(RealLevels.Finishing(g));
    }

    [Fact]
    public void Before_both_lights_are_fitted_a_tap_on_either_car_is_only_a_cross()
    {
        var g = Open(180);
        g.Pointer.Tap(g.FindInLevel("UpCar"));
        Assert.Equal(1, Crosses(g.FindInLevel("UpCar")));
        Fit(g, "LeftLight", "UpSlotLeft");
        g.Pointer.Tap(g.FindInLevel("DownCar"));
        Assert.Equal(1, Crosses(g.FindInLevel("DownCar")));
        WaitPastFinish(g);
        // Both counts must be 0: early taps neither pass nor restart the level.
        Assert.Equal(0, g.PassedEvents(180) + Restarts(g, 180));
    }

    [Fact]
    public void A_light_dropped_on_the_other_light_is_no_slot_and_stays_loose()
    {
        var g = Open(180);
        // The drop hits an object that isn't a slot, so the light must not be counted, locked or
        // make the other light vanish.
        Fit(g, "LeftLight", "RightLight");
        Assert.Equal(0, g.Level.GetComponent<Level180>()!.PlacedLights);
        Assert.True(g.FindInLevel("RightLight").ActiveSelf);
        Assert.True(g.FindInLevel("LeftLight").GetComponent<DraggableObject>()!.isDraggable);
    }
}
