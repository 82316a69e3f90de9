using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>Next on the success panel leads into each of levels 81 to 99 built here, and out of it.</summary>
public class Levels81To99NextTests
{
    private static readonly int[] Ours = [81, 82, 83, 84, 85, 86, 87, 88, 89, 91, 92, 95, 96, 97, 99];

    private static bool Registered(int level) => new GameHarness().World.Resources.Exists($"Levels/{level}");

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
}
