/*
 * Plays level 173 with the script and the winning moves of level 82. Its test drags the biggest
 * balloon onto Skip, where it pops, leaves the rest to PlayWin, and checks that one more tap on
 * the last balloon changes nothing.
 */
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level173Tests
{
    internal static void PlayWin(GameHarness g) => Level82Tests.PlayWin(g);

    [Fact]
    public void Win_the_biggest_balloon_pops_like_the_rest_and_the_one_left_over_finishes_once()
    {
        var g = Open(173);
        var script = g.Level.GetComponent<Level82>()!;
        var biggest = script.Balloons.MaxBy(b => b.Transform.SizeDelta.X)!.GameObject;
        DragOnto(g, biggest, g.Find("Skip"));
        g.StepSeconds(0.2);
        Assert.True(biggest.IsDestroyed);

        PlayWin(g);
        // Read only after PlayWin, when index 0 is the balloon left over and carrying the tick.
        var last = script.Balloons[0].GameObject;
        g.Pointer.Tap(last);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(last));
        Assert.Equal(1, g.PassedEvents(173));
        Assert.Null(g.Find("Skip").GetComponent<Quirvel.Engine.BoxCollider2D>());
    }
}
