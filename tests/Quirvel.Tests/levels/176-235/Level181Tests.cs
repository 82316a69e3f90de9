/*
 * Plays level 181, where the dog reaches its bone once the left mountain is slid onto the right
 * one. That takes two fingers, one holding the right mountain while the other drags. The jump
 * button is the trap: it ends in a cross and a restart, unless the mountains are merged while the
 * dog is still in the air.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level181Tests
{
    private static GameObject Left(GameHarness g) => g.FindInLevel("LeftMountain");

    /// <summary>Finger 1 holds the right mountain while finger 0 slides the left one.</summary>
    private static void SlideWhileHolding(GameHarness g, Vector2 by)
    {
        // The hold must begin before the drag and last until it ends; without it the left mountain
        // doesn't move.
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("RightMountain")) + new Vector2(60, 0), 1);
        DragBy(g, Left(g), by);
        g.Pointer.Up(1);
    }

    internal static void PlayWin(GameHarness g)
    {
        SlideWhileHolding(g, new Vector2(220, 0));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the dog to have its bone");
    }

    [Fact]
    public void Win_the_left_mountain_slid_onto_the_held_right_one_carries_the_dog_to_its_bone()
    {
        var g = Open(181);
        float y = Left(g).Transform.LocalPosition.Y;
        // The drag also goes 90 upwards, and the check of y below shows that the mountain slides
        // only sideways.
        SlideWhileHolding(g, new Vector2(220, 90));
        Assert.True(g.Level.GetComponent<Level181>()!.isMountainsMerged);
        Assert.Equal(y, Left(g).Transform.LocalPosition.Y, 1);
        g.StepSeconds(Level181.MergeSeconds + 0.05);
        // Merging carries the left mountain on to the right one's own x, wherever the finger let
        // go.
        Assert.Equal(g.FindInLevel("RightMountain").Transform.LocalPosition.X, Left(g).Transform.LocalPosition.X, 1);
        Assert.Equal("pictures/dog-bone", g.FindInLevel("Dog").GetComponent<Image>()!.Sprite!.Name);
        Assert.False(g.FindInLevel("Bone").ActiveSelf);
        Assert.Equal(1, Ticks(g.FindInLevel("CorrectionArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(181));
    }

    [Fact]
    public void Without_the_right_mountain_held_the_left_one_stays_where_it_is()
    {
        var g = Open(181);
        var at = Left(g).Transform.Position;
        // The same 220 that wins with the right mountain held; here the position must stay exactly
        // equal.
        DragBy(g, Left(g), new Vector2(220, 0));
        g.Step();
        Assert.Equal(at, Left(g).Transform.Position);
        Assert.False(g.Level.GetComponent<Level181>()!.isMountainsMerged);
    }

    [Fact]
    public void Lose_the_jump_falls_into_the_street_a_cross_and_a_restart_half_a_second_after()
    {
        var g = Open(181);
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        g.StepSeconds(1);
        Assert.False(g.FindInLevel("JumpButton").ActiveSelf);
        Assert.False(g.FindInLevel("Patch").ActiveSelf);
        // The length of the fall isn't fixed here, so the test waits for the cross and times the
        // restart from there: 0.55 s covers the half second.
        g.Host.RunUntil(() => Crosses(g.FindInLevel("CorrectionArea")) > 0, 300, "the cross of the failed jump");
        g.StepSeconds(0.55);
        Assert.Equal(1, Restarts(g, 181));
    }

    [Fact]
    public void Merged_while_the_dog_is_in_the_air_the_fall_neither_crosses_nor_restarts_and_the_level_is_won_once()
    {
        var g = Open(181);
        g.Pointer.Tap(g.FindInLevel("JumpButton"));
        // After 0.6 s the dog has jumped but not yet failed, which is when the merge has to take
        // over.
        g.StepSeconds(0.6);
        SlideWhileHolding(g, new Vector2(220, 0));
        // Long enough for the fall to have shown its cross and restart, had the merge not called
        // them off.
        g.StepSeconds(2);
        Assert.Equal(0, Crosses(g.FindInLevel("CorrectionArea")) + Restarts(g, 181));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(181));
    }
}
