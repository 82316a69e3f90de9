namespace Quirvel.Tests.levels;

/// <summary>The levels of this wave left alone: once settled, a second of frames allocates nothing.</summary>
public class Levels178To233SteadyFramesTests
{
    [Theory]
    [InlineData(198)] [InlineData(200)] [InlineData(207)] [InlineData(211)] [InlineData(229)] [InlineData(232)] [InlineData(233)]
    public void A_settled_level_s_frames_allocate_nothing(int level)
    {
        var g = LevelPlayer.Open(level);
        g.StepSeconds(0.5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
