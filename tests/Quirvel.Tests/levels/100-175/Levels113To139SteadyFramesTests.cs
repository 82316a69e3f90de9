/*
 * Opens one level per case, lets half a second pass so that the work of opening is over, and
 * compares the thread's allocation counter before and after 300 steps.
 */
namespace Quirvel.Tests.levels;

/// <summary>Levels 113 to 139 of this wave left alone: once settled, a second of frames allocates nothing.</summary>
public class Levels113To139SteadyFramesTests
{
    [Theory]
    [InlineData(113)] [InlineData(115)] [InlineData(117)] [InlineData(118)] [InlineData(119)] [InlineData(120)]
    [InlineData(121)] [InlineData(122)] [InlineData(123)] [InlineData(124)] [InlineData(125)] [InlineData(126)]
    [InlineData(127)] [InlineData(128)] [InlineData(129)] [InlineData(131)] [InlineData(139)]
    public void A_settled_level_s_frames_allocate_nothing(int level)
    {
        var g = LevelPlayer.Open(level);
        g.StepSeconds(0.5);
        // This counter only grows and is not lowered by a collection, so even garbage that is
        // freed at once shows up in the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
