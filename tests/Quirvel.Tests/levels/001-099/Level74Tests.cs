/*
 * Answers level 74 through its number picker and checks the mark put on the number, the progress
 * of the level and the layout on wide screens. The picker starts at the number of birds, which is
 * itself a wrong answer, so a win has to change it.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level74Tests
{
    internal static void PlayWin(GameHarness g) => Answer(g, Level74Template.Answer);

    [Fact]
    public void Win_no_bird_is_left_the_picker_starts_at_the_five_on_the_branch()
    {
        var g = Open(74);
        Assert.Equal(Level74Template.BirdCount, g.FindInLevel("NumberPicker").GetComponent<NumberPicker>()!.Num);
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("Num")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(74));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Lose_a_count_of_birds_gets_a_cross_and_the_level_goes_on(int birds)
    {
        var g = Open(74);
        var level = g.Level;
        Answer(g, birds);
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        // The same level object shows that the cross neither restarted nor replaced the level.
        Assert.Same(level, g.Level);
        Assert.Equal(0, g.PassedEvents(74));
        // CLEAR goes back to the birds on the branch.
        g.Pointer.Tap(g.FindInLevel("CLR"));
        Assert.Equal(Level74Template.BirdCount, g.FindInLevel("NumberPicker").GetComponent<NumberPicker>()!.Num);
    }

    [Theory]
    [InlineData(1200, 1600, true)]
    [InlineData(1200, 1800, false)] // r = 1.5 exactly
    [InlineData(1080, 1920, false)]
    public void Wide_screens_raise_the_birds(int width, int height, bool raised)
    {
        var g = Open(74, width, height);
        // The loaded template gives the height before any screen adjustment, to compare with the
        // opened copy: 1600 / 1200 = 1.33 is under 1.5 and adds 150, while 1.5 itself adds
        // nothing.
        var template = g.World.Resources.Load<GameObject>("Levels/74")!.Transform;
        var before = GameHarness.FindBelow(template, "Birds")!.Transform.LocalPosition.Y;
        Assert.Equal(before + (raised ? 150 : 0), g.FindInLevel("Birds").Transform.LocalPosition.Y, 3);
    }
}
