/*
 * Wins level 114 with the shooting helper shared with the arrow tests.
 */
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level114Tests
{
    internal static void PlayWin(GameHarness g)
    {
        ShooterArrowShotTests.ShootOnArea(g);
        // The shot is scored some time after it is fired, so this waits until the level is
        // finishing.
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the scored shot to finish the level");
    }

    [Fact]
    public void Win_a_shot_while_the_arrow_is_on_green()
    {
        var g = Open(114);
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(114));
    }
}
