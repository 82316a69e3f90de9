/*
 * Plays level 147: four items lie by a tree, and the paint bucket is the one that wins when
 * dropped on the leaves. The leaves turn yellow over three seconds and fade over two more, and
 * then the crown gets its tick. Another item put there gets a cross and restarts the level after
 * half a second. Whichever drop comes first decides, and the tests follow it with a second drop
 * that must have no effect.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level147Tests
{
    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, g.FindInLevel("PaintBucket"), g.FindInLevel("Leaves"));
        var crown = g.FindInLevel("Crown");
        // The tick comes only after about five seconds of colouring and fading, hence the long
        // limit.
        g.Host.RunUntil(() => Ticks(crown) > 0, 6 * 300, "the leaves to fade");
    }

    [Fact]
    public void Win_the_bucket_vanishes_into_the_leaves_they_turn_yellow_in_three_seconds_fade_in_two_then_one_tick_and_finish()
    {
        var g = Open(147);
        var leaves = g.FindInLevel("Leaves").GetComponent<Image>()!;
        DragOnto(g, g.FindInLevel("PaintBucket"), g.FindInLevel("Leaves"));
        Assert.False(g.FindInLevel("PaintBucket").GetComponent<Image>()!.Enabled);
        Assert.All(g.Level.GetComponent<Level147>()!.draggables, d => Assert.False(d.isDraggable));
        // Just past the three seconds of colouring. Red, green and blue must have arrived, while
        // alpha is checked loosely because the fade has begun.
        g.StepSeconds(3.01);
        Assert.Equal((Level147.Yellow.R, Level147.Yellow.G, Level147.Yellow.B), (leaves.Color.R, leaves.Color.G, leaves.Color.B));
        Assert.True(leaves.Color.A > 0.95f);
        // About 4.9 seconds after the drop, so the fade is not quite over and the tick must not be
        // there yet; the later 0.2 takes it past five.
        g.StepSeconds(1.9);
        Assert.Equal(0, Ticks(g.FindInLevel("Crown")));
        // Locked: a decoy let go on the fading leaves fails nothing.
        DragOnto(g, g.FindInLevel("Fire"), g.FindInLevel("Leaves"));
        g.StepSeconds(0.2);
        Assert.Equal(0, leaves.Color.A, 3);
        Assert.Equal(1, Ticks(g.FindInLevel("Crown")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(147));
        Assert.Equal(0, Restarts(g, 147));
        Assert.Equal(0, Crosses(g.FindInLevel("Fire")));
    }

    [Theory]
    [InlineData("Scissors")]
    [InlineData("Broom")]
    [InlineData("Fire")]
    public void Lose_any_other_item_on_the_leaves_a_cross_on_it_and_one_restart_half_a_second_later(string name)
    {
        var g = Open(147);
        // Kept so that the level can be compared by reference: the same object means that the
        // restart has not happened yet.
        var level = g.Level;
        var item = g.FindInLevel(name);
        DragOnto(g, item, g.FindInLevel("Leaves"));
        Assert.Equal(1, Crosses(item));
        // The bucket after it is too late.
        DragOnto(g, g.FindInLevel("PaintBucket"), g.FindInLevel("Leaves"));
        // A bucket that was accepted would have vanished, as it does in the win; still visible
        // means the drop was ignored.
        Assert.True(g.FindInLevel("PaintBucket").GetComponent<Image>()!.Enabled);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.5);
        Assert.Equal(1, Restarts(g, 147));
        // The ignored bucket or a second timer might cause another restart, so the count is read
        // again a second later.
        g.StepSeconds(1);
        Assert.Equal(1, Restarts(g, 147));
        Assert.Equal(0, g.PassedEvents(147));
    }

    [Fact]
    public void An_item_let_go_beside_the_tree_stays_and_one_let_go_under_the_bottom_bar_comes_back()
    {
        var g = Open(147);
        var fire = g.FindInLevel("Fire");
        var to = GameHarness.Center(fire) + new Vector2(0, -150);
        // The screen height less 20 lies under the bottom bar, where the item would be out of
        // reach.
        DragTo(g, fire, new Vector2(GameHarness.Center(fire).X, g.World.Screen.Height - 20));
        var p = fire.Transform.Position;
        Assert.True(g.Hub.MID.Transform.WorldRect.Contains(new Vector2(p.X, p.Y)));
        var broom = g.FindInLevel("Broom");
        var aside = GameHarness.Center(broom) + new Vector2(0, 260);
        DragTo(g, broom, aside);
        Assert.Equal(aside, GameHarness.Center(broom));
        // Twice the half second a wrong drop takes to restart the level, so a broom counted as
        // dropped on the leaves would be noticed.
        g.StepSeconds(1);
        Assert.Equal(0, Restarts(g, 147));
        Assert.Equal(0, Crosses(broom));
    }
}
