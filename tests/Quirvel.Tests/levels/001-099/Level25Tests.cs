/*
 * Plays level 25, where two taps on the calm hedgehog swap it for a scared one that pops the
 * balloons it is dragged over. Scare must come before SweepOver, which starts its drag at the
 * scared hedgehog. Popped balloons are switched off and leave the script's Balloons list, and the
 * level finishes when that list is empty.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level25Tests
{
    private static readonly string[] s_balloons = ["Balloon1", "Balloon2", "Balloon3", "Balloon4", "Balloon5"];

    private static void Scare(GameHarness g)
    {
        var calm = g.FindInLevel("Hedgehog");
        g.Pointer.Tap(calm);
        g.Pointer.Tap(calm);
    }

    /// <summary>One drag of the scared hedgehog that rests a moment on each balloon in turn.</summary>
    private static void SweepOver(GameHarness g, IEnumerable<string> balloons)
    {
        var at = GameHarness.Center(g.FindInLevel("ScaredHedgehog"));
        g.Pointer.Down(at);
        // The first move goes 2 past the drag threshold, so the press becomes a drag before the
        // path to the balloons begins.
        at += new Vector2(0, g.World.Events.DragThreshold + 2);
        g.Pointer.Move(at);
        foreach (var name in balloons)
        {
            var to = GameHarness.Center(g.FindInLevel(name));
            // Eight even moves lead to the balloon, the last landing exactly on its centre because
            // i / 8f is then 1. Small steps keep the hedgehog from jumping across the scene.
            for (int i = 1; i <= 8; i++) g.Pointer.Move(Vector2.Lerp(at, to, i / 8f));
            at = to;
            // The pointer rests for eight frames, so the level can notice the touch before the
            // hedgehog moves on.
            g.Step(8);
        }
        g.Pointer.Up();
    }

    internal static void PlayWin(GameHarness g)
    {
        Scare(g);
        SweepOver(g, s_balloons);
    }

    [Fact]
    public void Win_the_scared_hedgehog_pops_every_balloon_and_the_last_one_finishes_once()
    {
        var g = Open(25);
        Scare(g);
        // One balloon is left out on purpose: the level must still be open with four down, and the
        // fifth alone must finish it.
        SweepOver(g, s_balloons.Take(4));
        Assert.All(s_balloons.Take(4), b => Assert.False(g.FindInLevel(b).ActiveSelf));
        Assert.False(g.Hub.succes.ActiveSelf);

        SweepOver(g, s_balloons.Skip(4));
        Assert.Empty(g.Level.GetComponent<Level25>()!.Balloons);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(25));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Only_the_second_tap_scares_the_hedgehog(int taps, bool scared)
    {
        var g = Open(25);
        var calm = g.FindInLevel("Hedgehog");
        // The loop ends once the calm hedgehog is gone, so the row with three taps really sends
        // two.
        for (int i = 0; i < taps && calm.ActiveInHierarchy; i++) g.Pointer.Tap(calm);
        Assert.Equal(!scared, calm.ActiveSelf);
        Assert.Equal(scared, g.FindInLevel("ScaredHedgehog").ActiveSelf);
    }

    [Fact]
    public void The_calm_hedgehog_cannot_be_dragged_onto_a_balloon()
    {
        var g = Open(25);
        var calm = g.FindInLevel("Hedgehog");
        var at = calm.Transform.Position;
        DragOnto(g, calm, g.FindInLevel("Balloon4"));
        Assert.Equal(at, calm.Transform.Position);
        Assert.True(g.FindInLevel("Balloon4").ActiveSelf);
    }

    [Fact]
    public void Popping_the_same_place_twice_counts_once_and_the_rest_stay_up()
    {
        var g = Open(25);
        Scare(g);
        SweepOver(g, ["Balloon4"]);
        // The place of Balloon4 is crossed a second time after it has popped. Only Balloon5 is
        // new, so 5 - 2 = 3 must remain in the list.
        SweepOver(g, ["Balloon4", "Balloon5"]);
        Assert.Equal(3, g.Level.GetComponent<Level25>()!.Balloons.Count);
        WaitPastFinish(g);
        Assert.False(g.Hub.succes.ActiveSelf);
    }

    [Theory]
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1080, 1920, 1f)]
    public void On_a_wide_screen_the_scene_is_scaled_down(int width, int height, float scale)
    {
        var g = Open(25, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
