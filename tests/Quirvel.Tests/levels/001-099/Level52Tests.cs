/*
 * Wins level 52 by entering its count in the number picker, and checks the CLR button, which has
 * four of the rings beneath it.
 */
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level52Tests
{
    public const int Answer = Level52Template.Answer;

    internal static void PlayWin(GameHarness g)
    {
        LevelPlayer.Answer(g, Answer);
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void The_four_rings_under_CLEAR_are_there_and_CLEAR_starts_the_count_again()
    {
        var g = Open(52);
        var clear = g.FindInLevel("CLR").Transform.WorldRect;
        for (int i = 1; i <= 4; i++)
            Assert.True(clear.Contains(GameHarness.Center(g.FindInLevel("HiddenRing" + i))), $"ring {i} is not under CLEAR");
        Assert.Equal(18, g.FindInLevel("Rings").Transform.ChildCount);

        // A count is entered first so that CLR has something to wipe; a label that had read 0 all
        // along would prove nothing.
        PickNumber(g, 18);
        g.Pointer.Tap(g.FindInLevel("CLR"));
        Assert.Equal("0", g.FindInLevel("Num").GetComponent<Quirvel.Engine.TextLabel>()!.Text);
    }
}
