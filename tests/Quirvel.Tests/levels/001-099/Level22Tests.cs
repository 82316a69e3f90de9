/*
 * Checks level 22, where the player counts the hairs under a wig and enters the number with
 * buttons. Pick enters a number and confirms it, and PlayWin moves the wig aside before picking
 * Level22Template.HairCount. The tests cover the hidden strands, wrong counts that leave the level
 * running, and the scale and height of the picture for different screen shapes.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level22Tests
{
    private static void Pick(GameHarness g, int number)
    {
        // Clearing first makes the result independent of an earlier entry; after that, each NumUp
        // tap adds one, so Pick(g, 3) taps it three times.
        g.Pointer.Tap(g.FindInLevel("CLR"));
        for (int i = 0; i < number; i++) g.Pointer.Tap(g.FindInLevel("NumUp"));
        g.Pointer.Tap(g.FindInLevel("OK"));
    }

    internal static void PlayWin(GameHarness g)
    {
        DragBy(g, g.FindInLevel("Wig"), new Vector2(320, 80));
        Pick(g, Level22Template.HairCount);
    }

    [Fact]
    public void Win_under_the_lifted_wig_are_three_hairs_and_three_is_the_answer()
    {
        var g = Open(22);
        var wig = g.FindInLevel("Wig").Transform.WorldRect;
        // Tests each strand's centre against the wig's starting area, so this must run before
        // PlayWin drags the wig away.
        for (int i = 1; i <= 3; i++)
            Assert.True(wig.Contains(g.FindInLevel("Strand" + i).Transform.WorldRect.Center), $"strand {i} shows under the wig");

        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("NumText")));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(22));
    }

    /// <summary>
    /// Two and four are the nearest wrong answers on either side of three, so being off by one is
    /// enough for a cross.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Lose_a_wrong_count_gets_a_cross_and_the_number_stays(int number)
    {
        var g = Open(22);
        Pick(g, number);
        var text = g.FindInLevel("NumText");
        Assert.Equal(1, Crosses(text));
        // The rejected number must stay on display rather than being cleared.
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), text.GetComponent<TextLabel>()!.Text);
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 22));
        Assert.False(RealLevels.Finishing(g));
    }

    [Theory]
    [InlineData(1080, 1920, 0.9f, 0)]
    [InlineData(1200, 1800, 0.9f, 0)] // exactly 1.5: the second column
    [InlineData(1200, 1600, 0.7f, 115)]
    public void Layout_the_picture_changes_at_every_ratio(int width, int height, float scale, float raised)
    {
        var g = Open(22, width, height);
        // The raise is measured from the position stored in the level's template, because the
        // opened copy has already been moved.
        var template = g.World.Resources.Load<GameObject>("Levels/22")!.Transform;
        var before = GameHarness.FindBelow(template, "Content")!.Transform.LocalPosition.Y;
        var content = g.FindInLevel("Content").Transform;
        Assert.Equal(scale, content.LocalScale.X);
        Assert.Equal(before + raised, content.LocalPosition.Y, 3);
    }
}
