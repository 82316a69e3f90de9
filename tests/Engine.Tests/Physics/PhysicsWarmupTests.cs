using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public class PhysicsWarmupTests
{
    /// <summary>A box dropped on a floor: what its contacts say, frame by frame.</summary>
    private static List<string> Drop()
    {
        var s = new PhysicsScene();
        s.Body(s.Box("floor", 0, 0, 800, 40), RigidbodyType2D.Static);
        s.Body(s.Box("box", 0, 300, 60, 60));
        var journal = new List<string>();
        for (int i = 0; i < s.World.Time.StepsPerSecond; i++)
        {
            s.Host.Step();
            journal.AddRange(s.Journal.Select(line => $"{i} {line}"));
            s.Journal.Clear();
        }
        return journal;
    }

    [Fact]
    public async Task The_warm_up_on_workers_leaves_a_level_stepping_beside_it_as_it_would_be_alone()
    {
        // It runs beside the game's first frames: any state it shared with the game's world would show here.
        var alone = Drop();
        Assert.Contains(alone, line => line.EndsWith("box.hit:floor"));

        var workers = Enumerable.Range(0, 4).Select(_ => Task.Run(PhysicsWarmup.Run)).ToArray();
        var beside = Drop();
        await Task.WhenAll(workers);

        Assert.Equal(alone, beside);
    }
}
