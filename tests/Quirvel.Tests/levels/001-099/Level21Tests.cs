/*
 * Checks level 21, where Key is dragged from the boy's pocket onto Lock to open the door. PlayWin
 * makes that one drag. The tests also check that the key follows TheBoy until it is pulled out,
 * and that taps and moves elsewhere bring neither a restart nor a finish.
 */
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level21Tests
{
    internal static void PlayWin(GameHarness g) => DragOnto(g, g.FindInLevel("Key"), g.FindInLevel("Lock"));

    [Fact]
    public void Win_the_key_from_the_pocket_opens_the_door_with_the_tick_on_the_lock()
    {
        var g = Open(21);
        var tickArea = g.FindInLevel("TickArea");
        // The tick appears on TickArea, so the two positions must match for it to land on the
        // lock.
        Assert.Equal(g.FindInLevel("Lock").Transform.Position, tickArea.Transform.Position);
        PlayWin(g);
        Assert.Equal(1, Ticks(tickArea));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(21));
    }

    [Fact]
    public void The_key_rides_in_the_pocket_until_it_is_taken_out()
    {
        var g = Open(21);
        var key = g.FindInLevel("Key");
        var boy = g.FindInLevel("TheBoy");
        // The gap between key and boy is the measure: it stays constant while the key is carried
        // and changes once the key is free.
        var offset = key.Transform.Position - boy.Transform.Position;
        DragBy(g, boy, new System.Numerics.Vector2(200, 0));
        Assert.Equal(offset.X, (key.Transform.Position - boy.Transform.Position).X, 1);

        DragBy(g, key, new System.Numerics.Vector2(0, 200));
        // Taking the key out hangs it directly under the level, which is why the boy's next move
        // leaves it behind.
        Assert.Same(g.Level.Transform, key.Transform.Parent);
        DragBy(g, boy, new System.Numerics.Vector2(-200, 0));
        Assert.NotEqual(offset.X, (key.Transform.Position - boy.Transform.Position).X, 1);
    }

    [Fact]
    public void Lose_there_is_none_the_level_never_crosses_or_restarts()
    {
        var g = Open(21);
        g.Pointer.Tap(g.FindInLevel("Tree"));
        g.Pointer.Tap(g.FindInLevel("Door"));
        DragBy(g, g.FindInLevel("TheBoy"), new System.Numerics.Vector2(150, 0));
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 21));
        Assert.False(RealLevels.Finishing(g));
    }
}
