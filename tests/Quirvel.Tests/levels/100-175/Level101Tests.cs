/*
 * Plays level 101 with simulated fingers: one must rest on each object named in Hands at the same
 * moment for the level to pass. PlayWin performs the winning touch and asserts nothing, so a
 * caller opens the level first and checks the result afterwards. The second test lifts a finger
 * early and shows that this costs a cross without ending or restarting the level.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level101Tests
{
    private static readonly string[] Hands = ["Family", "Love", "Money"];

    internal static void PlayWin(GameHarness g)
    {
        // The loop index doubles as the finger id, so the three touches overlap; the releases
        // below must use the same ids.
        for (int i = 0; i < Hands.Length; i++) g.Pointer.Down(GameHarness.Center(g.FindInLevel(Hands[i])), i);
        g.Step(2);
        for (int i = 0; i < Hands.Length; i++) g.Pointer.Up(i);
    }

    [Fact]
    public void Win_three_fingers_on_the_three_hands_tick_each_and_finish_once_with_no_cross_on_letting_go()
    {
        var g = Open(101);
        PlayWin(g);
        foreach (var hand in Hands)
        {
            Assert.Equal(1, Ticks(g.FindInLevel(hand)));
            Assert.Equal(0, Crosses(g.FindInLevel(hand)));
        }
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(101));
    }

    [Fact]
    public void Two_hands_held_and_one_let_go_cross_that_hand_only_and_the_level_goes_on()
    {
        var g = Open(101);
        var level = g.Level;
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("Family")), 0);
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("Money")), 1);
        g.Pointer.Up(1);
        Assert.Equal(1, Crosses(g.FindInLevel("Money")));
        Assert.Equal(0, Crosses(g.FindInLevel("Family")));
        g.Pointer.Up(0);
        // A tap presses and releases with one finger, so the last hand is crossed for being held
        // alone.
        g.Pointer.Tap(g.FindInLevel("Love"));
        Assert.Equal(1, Crosses(g.FindInLevel("Love")));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, g.PassedEvents(101) + Restarts(g, 101));
    }
}
