/*
 * Plays level 146: a fish jumps up a river and can be netted only after stones have closed the
 * three gaps at its mouth. CloseTheMouth fills the gaps, but the running cycle of jumps is played
 * to its end first. Then LoopJump becomes non-null and the fish jumps in place at ALoop, where the
 * net can catch it. The tests rely on that value, which is null while the fish travels, to know
 * which phase the level is in.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level146Tests
{
    private static Level146 Script(GameHarness g) => g.Level.GetComponent<Level146>()!;

    /// <summary>
    /// Copied into a list in the order the stones lie under their parent, so that a test can hold
    /// on to them by index while they are moved.
    /// </summary>
    private static List<GameObject> Stones(GameHarness g) =>
        g.FindInLevel("Stones").Transform.Children.Select(c => c.GameObject).ToList();

    internal static void CloseTheMouth(GameHarness g)
    {
        // Taken once, before the first drag: an accepted stone becomes a child of its gap and is
        // no longer found under Stones, which would shift the indexes.
        var stones = Stones(g);
        for (int i = 0; i < 3; i++) DragOnto(g, stones[i], g.FindInLevel("Gap" + (i + 1)));
    }

    internal static void PlayWin(GameHarness g)
    {
        CloseTheMouth(g);
        var script = Script(g);
        // The net has to wait for this phase, since during the travelling jumps the fish's box is
        // off and a drop on it catches nothing.
        g.Host.RunUntil(() => script.LoopJump != null, 6 * 300, "the fish to jump in place");
        DragOnto(g, g.FindInLevel("Net"), g.FindInLevel("ALoop"));
        g.Host.RunUntil(() => Ticks(g.FindInLevel("Net")) > 0, 300, "the catch");
    }

    [Fact]
    public void While_the_mouth_is_open_the_fish_jumps_up_the_river_every_four_seconds_and_cannot_be_netted()
    {
        var g = Open(146);
        var fish = g.FindInLevel("Fish");
        var image = fish.GetComponent<Image>()!;
        // Under water until its first jump, a second in.
        g.StepSeconds(0.9);
        Assert.False(image.Enabled);
        // The waits add up to 1.15 seconds, in the middle of the first jump, then 1.4 when the
        // fish has landed at A2, 2.4 at A3 and 3.4 at ALoop. One jump starts each second and is
        // over within 0.4.
        g.StepSeconds(0.25);
        Assert.True(image.Enabled);
        g.StepSeconds(0.25);
        Assert.False(image.Enabled);
        Assert.Equal(g.FindInLevel("A2").Transform.Position, fish.Transform.Position);
        g.StepSeconds(1.0);
        Assert.Equal(g.FindInLevel("A3").Transform.Position, fish.Transform.Position);
        g.StepSeconds(1.0);
        Assert.Equal(g.FindInLevel("ALoop").Transform.Position, fish.Transform.Position);
        // A negative X scale mirrors the picture, and a size under 0.8 shows that the fish shrinks
        // as it gets further up the river.
        Assert.True(fish.Transform.LocalScale.X < 0 && MathF.Abs(fish.Transform.LocalScale.X) < 0.8f);
        // The net held on it catches nothing: its box is off.
        DragOnto(g, g.FindInLevel("Net"), g.FindInLevel("ALoop"));
        Assert.False(fish.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(Script(g).isLevelFinished);
        // Round again: back at the river's foot at full size.
        g.StepSeconds(4.0);
        // A whole further cycle with the mouth open has not switched the fish to jumping in place.
        Assert.Null(Script(g).LoopJump);
        Assert.Equal(0, g.PassedEvents(146));
    }

    [Fact]
    public void Win_stones_in_all_three_gaps_take_effect_at_the_cycles_end_then_the_net_catches_it_once()
    {
        var g = Open(146);
        var script = Script(g);
        // Puts the closing in the middle of a cycle, so the delay until the cycle's end can be
        // seen.
        g.StepSeconds(1.5);
        CloseTheMouth(g);
        Assert.True(script.isWaterClosed);
        Assert.All(Stones(g), s => Assert.False(s.GetComponent<DraggableObject>()!.isDraggable));
        // The running cycle goes on to its end.
        Assert.Null(script.LoopJump);
        g.Host.RunUntil(() => script.LoopJump != null, 4 * 300, "the jump in place");
        var fish = g.FindInLevel("Fish");
        g.StepSeconds(2);
        // Only X is compared, as the fish may be in mid-jump; the scale must still be that of the
        // far end.
        Assert.Equal(g.FindInLevel("ALoop").Transform.Position.X, fish.Transform.Position.X, 2);
        Assert.Equal(-Level146.FarScale, fish.Transform.LocalScale.X, 3);

        DragOnto(g, g.FindInLevel("Net"), g.FindInLevel("ALoop"));
        var net = g.FindInLevel("Net");
        // The catch is shown by swapping the net's picture and hiding the fish, not by attaching
        // the fish to the net.
        Assert.Equal("pictures/goalnet-fish", net.GetComponent<Image>()!.Sprite!.Path);
        Assert.False(fish.GetComponent<Image>()!.Enabled);
        // Takes the net away and drops it on the same spot again, so a catch that could repeat
        // would add a second tick.
        DragBy(g, net, new Vector2(-100, 0));
        DragOnto(g, net, g.FindInLevel("ALoop"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(net));
        Assert.Equal(1, g.PassedEvents(146));
    }

    [Fact]
    public void A_stone_on_a_gap_already_closed_is_not_taken_and_two_stones_leave_the_mouth_open()
    {
        var g = Open(146);
        var stones = Stones(g);
        // The first stone goes into the second gap, which shows that a stone is not tied to the
        // gap of its own number.
        DragOnto(g, stones[0], g.FindInLevel("Gap2"));
        DragOnto(g, stones[1], g.FindInLevel("Gap2"));
        Assert.Same(g.FindInLevel("Gap2").Transform, stones[0].Transform.Parent);
        Assert.NotSame(g.FindInLevel("Gap2").Transform, stones[1].Transform.Parent);
        Assert.True(stones[1].GetComponent<DraggableObject>()!.isDraggable);
        DragOnto(g, stones[1], g.FindInLevel("Gap1"));
        Assert.False(Script(g).isWaterClosed);
        // More than two cycles of four seconds. Closing takes effect only at a cycle's end, so a
        // shorter wait would not prove that two stones are too few.
        g.StepSeconds(9);
        Assert.Null(Script(g).LoopJump);
    }

    [Fact]
    public void Leaving_the_level_with_the_mouth_closed_stops_the_jump_in_place_too()
    {
        // The jumps loop for ever and once outlived the level (every level's open-mouth jumps are
        // covered by the catalog's leaving test).
        var g = Open(146);
        g.Hub.LoadLevel(145);
        g.StepSeconds(1);
        // The count is compared with one taken in the same level after the same wait, not with
        // zero, so whatever tweens level 145 runs itself cancel out.
        int settled = g.World.Tweens.Count;
        g.Hub.LoadLevel(146);
        CloseTheMouth(g);
        g.Host.RunUntil(() => Script(g).LoopJump != null, 6 * 300, "the fish to jump in place");
        g.Hub.LoadLevel(145);
        g.StepSeconds(1);
        Assert.Equal(settled, g.World.Tweens.Count);
    }
}
