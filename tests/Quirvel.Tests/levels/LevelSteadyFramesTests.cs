namespace Quirvel.Tests.levels;

/// <summary>
/// Levels of this wave left alone allocate nothing, frame after frame. The list is this wave's; it can take the
/// whole catalog (<see cref="LevelCatalogTests.Levels"/>) once every level passes.
/// </summary>
public class LevelSteadyFramesTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(37)]
    [InlineData(63)]
    [InlineData(93)]
    [InlineData(140)]
    [InlineData(175)]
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
