namespace Quirvel.Tests.levels;

public class LeavingLevelsTests
{
    public static TheoryData<int> Levels() => new(LevelCatalog.Numbers);

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_left_leaves_none_of_its_animations_running(int level)
    {
        int other = level == 1 ? 2 : 1;
        var g = LevelPlayer.Open(other);
        void Visit()
        {
            g.Hub.LoadLevel(level);
            g.StepSeconds(1);
            g.Hub.LoadLevel(other);
            g.StepSeconds(1);
        }
        // Counted after a first visit, so the hub's own animations of a level loaded by hand are running too.
        Visit();
        int settled = g.World.Tweens.Count;
        Visit();
        Visit();
        Assert.True(settled == g.World.Tweens.Count,
            $"after two more visits to level {level}, {g.World.Tweens.Count - settled} more animations run on level {other}");
    }
}
