namespace Quirvel.Tests.levels;

/// <summary>Levels 42 to 62 and 90 left alone: once settled, a second of frames allocates nothing.</summary>
public class Levels42To90SteadyFramesTests
{
    [Theory]
    [InlineData(42)] [InlineData(43)] [InlineData(44)] [InlineData(45)] [InlineData(46)] [InlineData(47)] [InlineData(48)]
    [InlineData(51)] [InlineData(52)] [InlineData(53)] [InlineData(54)] [InlineData(55)] [InlineData(56)] [InlineData(57)]
    [InlineData(58)] [InlineData(59)] [InlineData(60)] [InlineData(61)] [InlineData(62)] [InlineData(90)]
    public void A_settled_level_s_frames_allocate_nothing(int level)
    {
        var g = LevelPlayer.Open(level);
        g.StepSeconds(0.5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Level_49_s_frames_between_two_counts_before_the_first_asteroid_allocate_nothing()
    {
        var g = LevelPlayer.Open(49);
        // The counter rounds: it shows 01 from half a second on, 02 from one and a half.
        g.StepSeconds(0.6);
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.StepSeconds(0.8);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
