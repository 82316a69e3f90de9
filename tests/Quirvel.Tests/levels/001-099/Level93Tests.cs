/*
 * Tests level 93, where taps shake a tree until the twelfth drops a key, which is then dragged to
 * the lock. ShakeTree does the tapping, and a wait of 0.4 s after it lets the key land. The tests
 * look at the counts around twelve and at taps made after the key has fallen.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level93Tests
{
    private static void ShakeTree(GameHarness g, int times)
    {
        var tree = g.FindInLevel("Tree");
        // The taps follow one another without a pause, so each has to count even while the tree
        // still sways from the one before.
        for (int i = 0; i < times; i++) g.Pointer.Tap(tree);
    }

    internal static void PlayWin(GameHarness g)
    {
        ShakeTree(g, 12);
        g.StepSeconds(0.4);
        DragOnto(g, g.FindInLevel("Key"), g.FindInLevel("Lock"));
    }

    [Fact]
    public void Win_the_twelfth_shake_drops_the_key_which_opens_the_door()
    {
        var g = Open(93);
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(93));
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    [InlineData(13, true)]
    public void The_key_falls_at_the_twelfth_shake_and_only_then(int shakes, bool fallen)
    {
        var g = Open(93);
        ShakeTree(g, shakes);
        g.StepSeconds(0.4);
        var key = GameHarness.FindBelow(g.Level.Transform, "Key")!;
        Assert.Equal(fallen, key.ActiveSelf);
        // Before it falls the key is present but inactive, with its dragging switched off; the two
        // have to change together.
        Assert.Equal(fallen, key.GetComponent<DraggableObject>()!.Enabled);
        if (fallen) Assert.Equal("KeyTarget", key.Transform.Parent!.GameObject.Name);
    }

    [Fact]
    public void Shakes_after_the_twelfth_only_sway_the_tree_and_the_key_stays_where_it_lies()
    {
        var g = Open(93);
        ShakeTree(g, 12);
        g.StepSeconds(0.4);
        var key = g.FindInLevel("Key");
        var landed = key.Transform.Position;
        ShakeTree(g, 3);
        Assert.Equal("Sway", g.FindInLevel("Tree").GetComponent<Animator>()!.CurrentState);
        g.StepSeconds(0.4);
        Assert.Equal(landed, key.Transform.Position);
        // The count runs on, 12 + 3 = 15, so the drop must belong to the twelfth shake alone and
        // not be repeated at higher counts.
        Assert.Equal(15, g.Level.GetComponent<Level93>()!.shakeTreeCount);
    }
}
