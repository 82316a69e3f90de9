/*
 * Plays level 234, which is won by dimming the screen outside the game. Brightness is judged when
 * the game regains focus, so LeaveAndComeBack runs one frame unfocused and one frame focused
 * again.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level234Tests
{
    private static void LeaveAndComeBack(GameHarness g)
    {
        g.Host.Device.LoseFocus();
        g.Step();
        g.Host.Device.RegainFocus();
        g.Step();
    }

    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.SetBrightness(0);
        LeaveAndComeBack(g);
    }

    /// <summary>
    /// The limit is strict: 0.09 wins, while exactly 0.1 does not.
    /// </summary>
    [Theory]
    [InlineData(0.09f, true)]
    [InlineData(0.1f, false)]
    [InlineData(0.5f, false)]
    public void Coming_back_to_the_game_wins_only_with_the_brightness_below_a_tenth(float brightness, bool wins)
    {
        var g = Open(234);
        g.Host.Device.SetBrightness(brightness);
        LeaveAndComeBack(g);
        Assert.Equal(wins, RealLevels.Finishing(g));
        Assert.Equal(wins, g.FindInLevel("Asleep").ActiveSelf);
        // Only the Boy's image is switched off; the object stays in use, as the tick is counted on
        // it.
        Assert.Equal(!wins, g.FindInLevel("Boy").GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Win_dimmed_while_playing_it_waits_for_a_return_and_then_finishes_once()
    {
        var g = Open(234);
        g.Host.Device.SetBrightness(0);
        g.StepSeconds(1);
        Assert.False(RealLevels.Finishing(g));
        g.Host.Device.LoseFocus();
        g.Step();
        Assert.False(RealLevels.Finishing(g));
        g.Host.Device.RegainFocus();
        g.Step();
        // A second return, still dimmed, must not add another tick or another passed event.
        LeaveAndComeBack(g);
        Assert.Equal(1, Ticks(g.FindInLevel("Boy")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(234));
    }
}
