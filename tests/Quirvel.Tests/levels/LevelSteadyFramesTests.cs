namespace Quirvel.Tests.levels;

public class LevelSteadyFramesTests
{
    public static TheoryData<int> Levels() => LevelCatalogTests.Levels();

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
