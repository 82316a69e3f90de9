/*
 * Plays level 132, where the scale of the ship at the moment it is started decides between
 * breaking the ice and crashing into it. PlayWin enlarges the ship, lets 0.6 s pass, presses the
 * start button and runs until the ship carries a tick. The loss test presses start without
 * enlarging and expects a cross and one restart.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level132Tests
{
    internal static void PlayWin(GameHarness g)
    {
        KangarooJumpTests.SpreadOn(g, g.FindInLevel("Ship"));
        g.StepSeconds(0.6);
        g.Pointer.Tap(g.FindInLevel("StartButton"));
        var ship = g.FindInLevel("Ship");
        g.Host.RunUntil(() => Ticks(ship) > 0, 3000, "the big ship to sail through the ice to the harbour");
    }

    [Fact]
    public void Win_the_ship_spread_to_twice_its_size_breaks_the_ice_once_and_a_second_start_finishes_nothing_more()
    {
        var g = Open(132);
        var level = g.Level.GetComponent<Level132>()!;
        var ice = g.FindInLevel("Ice").Transform;
        PlayWin(g);
        Assert.Equal(Level132.BreakScale, level.Ship.LocalScale.X, 3);
        Assert.True(level.isIceBroken);
        Assert.True(ice.LocalScale.X < 1);
        // Start is pressed again after the win, so the counts below show that it adds no tick,
        // pass or restart.
        g.Pointer.Tap(g.FindInLevel("StartButton"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(level.Ship.GameObject));
        Assert.Equal(1, g.PassedEvents(132));
        Assert.Equal(0, Restarts(g, 132));
    }

    [Fact]
    public void Loss_the_ship_at_its_own_size_hits_the_ice_crosses_and_restarts_once()
    {
        var g = Open(132);
        var ship = g.FindInLevel("Ship");
        g.Pointer.Tap(g.FindInLevel("StartButton"));
        g.Host.RunUntil(() => Crosses(ship) > 0, 3000, "the ship to hit the ice");
        // Taken at the moment of the cross: a second start must leave the ship on exactly this
        // spot until the restart.
        var at = ship.Transform.Position;
        g.Pointer.Tap(g.FindInLevel("StartButton"));
        g.StepSeconds(0.3);
        Assert.Equal(at, ship.Transform.Position);
        g.StepSeconds(0.5);
        Assert.Equal(1, Restarts(g, 132));
        Assert.Equal(0, g.PassedEvents(132));
    }

    [Fact]
    public void Taps_on_the_ice_shake_it_and_never_shrink_it_past_nothing()
    {
        var g = Open(132);
        var ice = g.FindInLevel("Ice");
        for (int i = 0; i < 80; i++)
        {
            g.Pointer.Tap(ice);
            g.StepSeconds(0.35);
            // Checked after each tap and not just at the end, so a scale that dips below zero and
            // comes back is caught too.
            Assert.InRange(ice.Transform.LocalScale.X, 0f, 1f);
        }
        Assert.Equal(0, Restarts(g, 132));
    }
}
