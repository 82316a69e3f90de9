using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>What each of levels 150 to 174 built here owes the game around it: Next leads in and out, a restart is quiet.</summary>
public class Levels150To174Tests
{
    private static readonly int[] Ours =
        [150, 151, 152, 153, 154, 155, 156, 157, 158, 160, 161, 164, 165, 166, 167, 168, 169, 170, 171, 172, 173, 174];

    private static bool Registered(int level) => new GameHarness().World.Resources.Exists($"Levels/{level}");

    public static TheoryData<int> Built() => new(Ours.Where(Registered));

    /// <summary>Every pair of registered levels n, n + 1 with one of ours on either side and a scripted win of n.</summary>
    public static TheoryData<int> Pairs()
    {
        var pairs = Ours.SelectMany(n => new[] { n - 1, n }).Distinct().Order()
            .Where(n => Registered(n) && Registered(n + 1) && LevelWins.For(n) != null);
        return new TheoryData<int>(pairs);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Next_on_the_success_panel_opens_the_level_after(int level)
    {
        var g = LevelPlayer.Open(level);
        LevelWins.For(level)!(g);
        g.WaitForSuccessPanel();
        g.Pointer.Tap(GameHarness.FindBelow(g.Hub.SuccessPanel.Transform, "NextButton")!);
        g.Step(2);
        Assert.Equal(level + 1, g.Hub.GetCurrentLevel());
        Assert.Equal($"{level + 1}(Clone)", g.Level.Name);
    }

    /// <summary>
    /// The new copy of a restarted level meets the old one for a moment: nothing of the one may touch the other
    /// into a win or a loss. A shake first, for the levels that a shake opens.
    /// </summary>
    [Theory]
    [MemberData(nameof(Built))]
    public void A_restart_by_the_restart_button_neither_wins_nor_loses_by_itself(int level)
    {
        var g = LevelPlayer.Open(level);
        g.Host.Device.Shake();
        g.Tap("Restart");
        g.StepSeconds(2);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(1, LevelPlayer.Restarts(g, level));
    }
}
