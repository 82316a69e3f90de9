/*
 * Types counts into level 83 and checks the mark on the answer box, the finish and the layout of
 * the cubes on wide screens.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level83Tests
{
    internal static void PlayWin(GameHarness g) => TypeAnswer(g, Level83Template.Answer);

    [Fact]
    public void Win_twenty_two_ticks_the_box_and_finishes_once()
    {
        var g = Open(83);
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("AnswerBox")));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(83));
    }

    [Theory]
    [InlineData("26")]
    [InlineData("4")]
    public void Lose_another_count_gets_a_cross_and_the_level_goes_on(string typed)
    {
        var g = Open(83);
        TypeAnswer(g, typed);
        Assert.Equal(1, Crosses(g.FindInLevel("AnswerBox")));
        WaitPastFinish(g);
        // Neither count can be negative, so a sum of zero means no pass and no restart.
        Assert.Equal(0, g.PassedEvents(83) + Restarts(g, 83));
    }

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1200, 1800, false)]
    [InlineData(1200, 1600, true)]
    public void Wide_screens_shrink_the_cubes_to_four_fifths_and_lower_them(int width, int height, bool wide)
    {
        var g = Open(83, width, height);
        // The template still has the unadjusted position; at 1600 / 1200 = 1.33 the opened cubes
        // lie 50 lower at scale 0.8, while 1.5 and above keep both as they were.
        var template = GameHarness.FindBelow(g.World.Resources.Load<GameObject>("Levels/83")!.Transform, "Cubes")!.Transform;
        var cubes = g.FindInLevel("Cubes").Transform;
        Assert.Equal(wide ? 0.8f : 1f, cubes.LocalScale.X);
        Assert.Equal(template.LocalPosition.Y - (wide ? 50 : 0), cubes.LocalPosition.Y, 3);
    }
}
