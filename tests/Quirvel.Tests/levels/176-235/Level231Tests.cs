/*
 * Plays level 231, where a boot dropped on the moving keeper stuns him and the shot then scores,
 * while a shot without it misses and restarts the level. The order of the two actions decides the
 * outcome, so PlayWin drops the boot first and taps the shooter second. It returns at the tick,
 * leaving callers to wait for the success panel.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class Level231Tests
{
    private static void BootOnTheKeeper(GameHarness g)
    {
        LevelPlayer.DragOnto(g, g.FindInLevel("Crampon"), g.FindInLevel("KeeperMoving"));
        g.Step(2);
    }

    internal static void PlayWin(GameHarness g)
    {
        BootOnTheKeeper(g);
        g.Pointer.Tap(g.FindInLevel("ShooterReady"));
        g.Host.RunUntil(() => LevelPlayer.Ticks(g.FindInLevel("TickArea")) > 0, 600, "the tick");
    }

    [Fact]
    public void Win_the_boot_stuns_the_keeper_and_the_shot_goes_in()
    {
        var g = RealLevels.Start(231);
        PlayWin(g);
        Assert.True(g.FindInLevel("KeeperDumb").ActiveSelf);
        Assert.False(g.FindInLevel("KeeperMoving").ActiveSelf);
        Assert.False(g.FindInLevel("BootOnFoot").ActiveInHierarchy);
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(231));
    }

    [Fact]
    public void Loss_a_shot_at_the_keeper_in_play_goes_wide_and_the_level_starts_again()
    {
        var g = RealLevels.Start(231);
        g.Pointer.Tap(g.FindInLevel("ShooterReady"));
        // The keeper's dive starts with the tap itself; no frame is stepped in between.
        Assert.Equal("DiveRight", g.FindInLevel("KeeperMoving").GetComponent<Animator>()!.CurrentState);
        g.Host.RunUntil(() => LevelPlayer.Crosses(g.FindInLevel("TickArea")) > 0, 600, "the cross");
        g.StepSeconds(0.6);
        Assert.Equal(1, LevelPlayer.Restarts(g, 231));
    }

    [Fact]
    public void The_shot_is_taken_once_and_a_boot_dropped_during_a_miss_does_not_turn_it_into_a_goal()
    {
        var g = RealLevels.Start(231);
        var shooter = g.FindInLevel("ShooterReady");
        g.Pointer.Tap(shooter);
        // The tapped shooter is switched off, which is what limits the level to one shot.
        Assert.False(shooter.ActiveSelf);
        BootOnTheKeeper(g);
        // Long enough for the miss to play out and restart, so a late goal would show up as a
        // passed event.
        g.StepSeconds(1.5);
        Assert.Equal(0, g.PassedEvents(231));
        Assert.Equal(1, LevelPlayer.Restarts(g, 231));
    }
}
