/*
 * Shakes the man in level 126 from side to side and checks that enough wide swings make him thin.
 * Swing holds him with one finger for the whole gesture and releases him at the end; the sprite's
 * name then tells whether it worked. Long drags one way and small wiggles serve as the
 * counterexamples.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level126Tests
{
    private static GameObject Man(GameHarness g) => g.FindInLevel("Man");

    /// <summary>Holds the man and swings him to the sides and back the given number of times, 200 each way.</summary>
    private static void Swing(GameHarness g, int swings, float reach = 200)
    {
        var c = GameHarness.Center(Man(g));
        g.Pointer.Down(c);
        float x = 0;
        for (int s = 0; s < swings; s++)
        {
            // Even swings go left and odd ones right, so the first covers 200 and the later ones
            // 400 from one side to the other.
            float to = s % 2 == 0 ? -reach : reach;
            // Eight even moves lead from the last side to the next: in the first swing they are 25
            // each, so the fourth stands at -100.
            for (int i = 1; i <= 8; i++) g.Pointer.Move(c + new Vector2(x + (to - x) * i / 8, 0));
            x = to;
        }
        g.Step(2);
        g.Pointer.Up();
    }

    internal static void PlayWin(GameHarness g) => Swing(g, 4);

    [Fact]
    public void Win_four_swings_from_side_to_side_make_him_thin_and_finish_once()
    {
        var g = Open(126);
        // Three swings are one too few and leave him as he was.
        Swing(g, 3);
        Assert.Equal("emoji/bigbelly", Man(g).GetComponent<Image>()!.Sprite!.Name);
        Assert.False(g.Hub.succes.ActiveSelf);
        Swing(g, 4);
        Assert.Equal("emoji/thinman", Man(g).GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1, Ticks(Man(g)));
        // He is already thin here; more swinging may not pass the level again.
        Swing(g, 4);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(126));
    }

    [Fact]
    public void Lose_none_a_long_drag_one_way_or_small_wiggles_are_no_swings()
    {
        var g = Open(126);
        DragBy(g, Man(g), new Vector2(-350, 0));
        DragBy(g, Man(g), new Vector2(300, -100));
        // Eight turns are twice what is needed, but at a reach of 30 they are too small to count.
        Swing(g, 8, reach: 30);
        WaitPastFinish(g);
        Assert.Equal("emoji/bigbelly", Man(g).GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(0, g.PassedEvents(126) + Restarts(g, 126));
    }
}
