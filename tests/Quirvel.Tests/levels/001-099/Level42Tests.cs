/*
 * Plays level 42, where hay covers a shovel, and the shovel dropped on a heap of earth opens a
 * cow's way to the grass. MoveHayAside has to run before a shovel drag, since the hay blocks the
 * grab. The win test steps the clock in stages to see the fade, the walk and the tick in turn.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level42Tests
{
    private static void MoveHayAside(GameHarness g) => DragBy(g, g.FindInLevel("Hay"), new Vector2(0, 330));

    internal static void PlayWin(GameHarness g)
    {
        MoveHayAside(g);
        DragOnto(g, g.FindInLevel("Shovel"), g.FindInLevel("Earth"));
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_the_shovel_clears_the_heap_and_the_cow_walks_to_the_grass_to_eat_once()
    {
        var g = Open(42);
        var cow = g.FindInLevel("Cow");
        MoveHayAside(g);
        DragOnto(g, g.FindInLevel("Shovel"), g.FindInLevel("Earth"));
        Assert.False(g.FindInLevel("Shovel").ActiveSelf);
        g.StepSeconds(0.5);
        // The heap vanishes by fading, so its alpha is read, to three decimals.
        Assert.Equal(0, g.FindInLevel("Earth").GetComponent<Image>()!.Color.A, 3);

        g.StepSeconds(0.45);
        // At 0.95 s after the drop the cow has no tick yet; by 2.05 s it has arrived, eats and is
        // ticked.
        Assert.Equal(0, Ticks(cow));
        g.StepSeconds(1.1);
        Assert.Equal(g.FindInLevel("CowTarget").Transform.Position, cow.Transform.Position);
        Assert.Equal("pictures/coweating", cow.GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal(1, Ticks(cow));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(42));
    }

    [Fact]
    public void The_shovel_behind_the_hay_cannot_be_taken_until_the_hay_is_moved()
    {
        var g = Open(42);
        var shovel = g.FindInLevel("Shovel");
        var at = shovel.Transform.Position;
        // Aimed at the heap, so a shovel that could be grabbed through the hay would move.
        DragTo(g, shovel, GameHarness.Center(g.FindInLevel("Earth")));
        Assert.Equal(at, shovel.Transform.Position);
        Assert.True(g.FindInLevel("Earth").ActiveSelf);
    }

    [Fact]
    public void The_shovel_dropped_anywhere_but_on_the_heap_stays_a_shovel()
    {
        var g = Open(42);
        MoveHayAside(g);
        DragOnto(g, g.FindInLevel("Shovel"), g.FindInLevel("Cow"));
        // Waits as long as a finish would need, so the checks below cannot pass merely by looking
        // too early.
        WaitPastFinish(g);
        Assert.True(g.FindInLevel("Shovel").ActiveSelf);
        Assert.Equal(1, g.FindInLevel("Earth").GetComponent<Image>()!.Color.A, 3);
        Assert.False(RealLevels.Finishing(g));
    }
}
