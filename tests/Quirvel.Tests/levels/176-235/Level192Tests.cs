/*
 * Checks level 192, where stones are moved to steer the ice and a slab blocks it for as long as a
 * finger holds it. To win, three stones are moved and the slab is held until the ice has reached
 * the dwarf; without the finger it reaches the player first and the level restarts. Move, Grown
 * and the waits come from the shared ice tests. The last two tests look at the slab alone and at
 * the speed of a slow piece.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.IceValvePlay;

namespace Quirvel.Tests.levels;

public class Level192Tests
{
    private static void MoveTheThreeStones(GameHarness g)
    {
        Move(g, "RightValve", "ToggleS2");
        Move(g, "LeftValve", "ToggleS2");
        // StartValve goes last because moving it is enough to set the ice going, as the slab test
        // shows, and the other two must be in place by then.
        Move(g, "StartValve", "ToggleS2");
    }

    internal static void PlayWin(GameHarness g)
    {
        MoveTheThreeStones(g);
        // A finger on the slab before the ice comes down the open way, held until the dwarf is freezing.
        g.Pointer.Hold(g.FindInLevel("HoldValve"));
        var level = g.Level.GetComponent<Level192>()!;
        // The finger must stay down until the freeze begins, which isLevelFinished marks; the tick
        // on the dwarf comes later and needs no holding.
        g.Host.RunUntil(() => level.isLevelFinished, 3000, "the dwarf's freeze to begin");
        g.Pointer.Up();
        WaitForTickOnDwarf(g);
    }

    [Fact]
    public void Win_the_held_slab_keeps_the_ice_from_the_player_until_the_dwarf_freezes()
    {
        var g = RealLevels.Start(192);
        PlayWin(g);
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(192));
        Assert.Equal(0, LevelPlayer.Crosses(Player(g)));
        // Let go after the freeze began: the slab still blocks.
        Assert.True(g.FindInLevel("HoldValve").GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void Loss_without_the_finger_the_open_way_brings_the_ice_to_the_player_first()
    {
        var g = RealLevels.Start(192);
        MoveTheThreeStones(g);
        WaitForCrossOnPlayer(g);
        Assert.Equal(0, LevelPlayer.Ticks(Dwarf(g)));
        // The restart comes a moment after the cross, so it is counted only after this wait.
        g.StepSeconds(0.6);
        Assert.Equal(1, LevelPlayer.Restarts(g, 192));
    }

    [Fact]
    public void The_slab_halts_the_ice_only_while_held_and_is_never_frozen()
    {
        var g = RealLevels.Start(192);
        var slab = g.FindInLevel("HoldValve");
        Move(g, "StartValve", "ToggleS2");
        g.Pointer.Hold(slab);
        g.StepSeconds(3);
        // Picks the last ice piece that lies lower than the slab and within 5 of it sideways,
        // which is the one the ice would reach if the slab let it through.
        var below = g.FindInLevel("Ices").Transform.Children.Select(c => c.GameObject)
            .Last(p => p.Transform.Position.Y < slab.Transform.Position.Y && MathF.Abs(p.Transform.Position.X - slab.Transform.Position.X) < 5);
        Assert.False(Grown(g, below.Name));
        Assert.Equal(0, LevelPlayer.Crosses(Player(g)));
        g.Pointer.Up();
        // With the finger gone the ice runs on to the player, so it was the hold that stopped it
        // and not a closed way.
        WaitForCrossOnPlayer(g);
    }

    [Fact]
    public void A_slow_piece_grows_over_a_second_and_a_quarter()
    {
        // The speed is static and can carry a value over from an earlier game, so it is set before
        // the level starts.
        Level192.iceAnimSpeed = Level192.NormalGrowth;
        var g = RealLevels.Start(192);
        Move(g, "StartValve", "ToggleS2");
        var slow = g.FindInLevel("Ices").Transform.Children.First(c => c.GameObject.Name == "NIce").GameObject;
        // Waiting for a scale just above 0.02 catches the piece at the start of its growth, so the
        // quarter second below is measured from there.
        g.Host.RunUntil(() => Grown(g, slow.Name) && slow.Transform.LocalScale.X > 0.02f, 600, "the ice to reach a slow piece");
        // A piece of the usual speed is all but grown after a quarter of a second.
        g.StepSeconds(0.25);
        // At an even pace 0.25 s of 1.25 s gives about 0.2; the upper limit of 0.6 tells it from a
        // piece of the usual speed, which would be near 1.
        Assert.InRange(slow.Transform.LocalScale.X, 0.15f, 0.6f);
    }
}
