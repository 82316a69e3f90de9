/*
 * Runs the random play that the environment variable sizes, through the catalog, and reports every
 * fault in one failure message.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Quirvel.Tests.levels;

public class RandomPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_level_takes_random_play_without_a_fault_and_can_still_be_won_after_it()
    {
        var plan = RandomPlayCatalog.PlanFromEnvironment();
        var clock = Stopwatch.StartNew();
        var results = RandomPlayCatalog.Play(plan);
        clock.Stop();

        // Levels with no scripted win are still played; they only bring a warning, not a failure.
        var withoutWin = plan.Levels.Where(l => LevelWins.For(l) == null).ToList();
        // Summed as long because an int sum throws on overflow.
        long frames = results.Sum(r => (long)r.Frames);
        output.WriteLine($"Random play: {plan.Levels.Count} levels x {plan.Seeds} seeds x {plan.Frames} frames of random input " +
                         $"({frames} frames with the way back and the wins) in {clock.Elapsed.TotalSeconds:0.0} s; " +
                         $"{results.Count(r => r.WinPlayed)} wins played after it.");
        if (withoutWin.Count > 0)
            output.WriteLine($"warning: no PlayWin(GameHarness) in the tests of level(s) {string.Join(", ", withoutWin)}: " +
                             "random play cannot check they can still be won.");

        // Checked before the count: a worker that dies or overruns returns a fault with an empty
        // level name, and its message says more than a wrong total.
        var faults = results.Where(r => r.Fault != null).Select(r => r.Fault!).ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} random-play fault(s):\n" + string.Join("\n\n", faults));
        Assert.Equal(plan.Levels.Count * plan.Seeds, results.Count);
    }
}
