namespace Quirvel.Tests.levels;

/// <summary>Every level left alone allocates nothing, frame after frame.</summary>
public class LevelSteadyFramesTests
{
    // Their rules make a new copy of a falling thing every fraction of a second for as long as they run
    // (49's asteroids, 96's snowflakes, 226's raindrops); every other frame of theirs allocates nothing.
    private static readonly HashSet<int> Spawners = [49, 96, 226];

    public static TheoryData<int> Levels() => new(LevelCatalog.Numbers.Where(n => !Spawners.Contains(n)));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_left_alone_allocates_nothing_frame_after_frame(int level)
    {
        var g = LevelPlayer.Open(level);
        // Past the load's own work: panels settled, sounds started, first animations done.
        g.StepSeconds(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"level {level} allocated {allocated} bytes over 300 steady frames");
    }
}
