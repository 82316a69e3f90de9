/*
 * Checks level 207: each bottle must be enlarged by spreading two fingers, then lined up in the
 * sight and shot, and the third hit wins. Spread, AimAt and Shoot are the three moves, and PlayWin
 * repeats them for each numbered bottle. Spread and Shoot each wait 0.05 seconds beyond the
 * level's own growing or shaking time, so the next move does not come too early.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level207Tests
{
    private static GameObject Bottle(GameHarness g, int n) => g.FindInLevel("Bottle" + n);

    private static void Spread(GameHarness g, int n)
    {
        Pinch(g, GameHarness.Center(g.FindInLevel("Spread" + n)), 60, 180);
        g.StepSeconds(Level207.GrowSeconds + 0.05);
    }

    private static void AimAt(GameHarness g, GameObject target)
    {
        DragTo(g, g.FindInLevel("Sight"), GameHarness.Center(target));
        g.Step(3);
    }

    private static void Shoot(GameHarness g)
    {
        g.Pointer.Tap(g.FindInLevel("FireButton"));
        // The button is disabled while the shot shakes, so without this wait a tap for the next
        // shot could be lost.
        g.StepSeconds(Sniper.ShakeSeconds + 0.05);
    }

    internal static void PlayWin(GameHarness g)
    {
        for (int n = 1; n <= Level207.BottlesToShoot; n++)
        {
            Spread(g, n);
            AimAt(g, Bottle(g, n));
            Shoot(g);
        }
    }

    [Fact]
    public void Win_three_bottles_spread_and_shot_and_the_tick_comes_half_a_second_after_the_third_hit()
    {
        var g = Open(207);
        for (int n = 1; n <= 3; n++)
        {
            Spread(g, n);
            Assert.Equal(2, Bottle(g, n).Transform.LocalScale.X, 3);
            AimAt(g, Bottle(g, n));
            // The third shot is left out of the loop because Shoot would also wait out the shake,
            // and the tick is timed from the tap itself.
            if (n < 3) Shoot(g);
        }
        g.Pointer.Tap(g.FindInLevel("FireButton"));
        Assert.True(Bottle(g, 3).Transform.GetChild(0).GameObject.ActiveSelf);
        var crosshair = g.FindInLevel("Crosshair");
        g.StepSeconds(Level207.FadeSeconds - 0.05);
        Assert.Equal(0, Ticks(crosshair));
        g.StepSeconds(0.1);
        Assert.Equal(1, Ticks(crosshair));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(207));
        Assert.False(g.FindInLevel("FireButton").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_bottle_not_spread_cannot_be_hit_even_with_the_crosshair_on_it()
    {
        var g = Open(207);
        AimAt(g, Bottle(g, 2));
        Shoot(g);
        Assert.Equal(0, g.Level.GetComponent<Level207>()!.KillCount);
        // A hit turns on the bottle's first child, as the winning test shows, so it must still be
        // off here.
        Assert.False(Bottle(g, 2).Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_fire_button_takes_no_press_during_the_shot_s_shake()
    {
        var g = Open(207);
        var fire = g.FindInLevel("FireButton").GetComponent<Button>()!;
        g.Pointer.Tap(fire.GameObject);
        Assert.False(fire.Interactable);
        g.StepSeconds(Sniper.ShakeSeconds - 0.1);
        Assert.False(fire.Interactable);
        // Lands 0.05 seconds past the end of the shake, after a check 0.1 before it.
        g.StepSeconds(0.15);
        Assert.True(fire.Interactable);
        Assert.Equal(Vector3.Zero, g.FindInLevel("Crosshair").Transform.LocalPosition);
    }

    [Fact]
    public void A_bottle_grows_once_and_a_broken_one_stays_broken()
    {
        var g = Open(207);
        Spread(g, 1);
        AimAt(g, Bottle(g, 1));
        Shoot(g);
        // The second spread must leave the scale at 2. The shot after it is fired with the sight
        // not moved since the hit, but the bottle's collider is off, so the count stays at 1.
        Spread(g, 1);
        Assert.Equal(2, Bottle(g, 1).Transform.LocalScale.X, 3);
        Assert.False(Bottle(g, 1).GetComponent<BoxCollider2D>()!.Enabled);
        Shoot(g);
        Assert.Equal(1, g.Level.GetComponent<Level207>()!.KillCount);
    }
}
