/*
 * Tests level 91, where the sleeping cow wakes at the tenth tap on its head and starts to eat. The
 * win is watched from both sides of that tap: nothing is decided after nine, and all is changed
 * straight after the tenth. A second test catches the cow in the middle of its shake and again at
 * rest.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level91Tests
{
    internal static void PlayWin(GameHarness g)
    {
        // Uses the level's own constant, while the test below counts 9 + 1 taps itself and so
        // notices if the constant changes.
        for (int i = 0; i < Level91.TapsToWake; i++) g.Pointer.Tap(g.FindInLevel("Head"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the cow to wake");
    }

    [Fact]
    public void Win_the_tenth_tap_on_the_head_wakes_the_cow_which_eats_and_further_taps_do_nothing()
    {
        var g = Open(91);
        var head = g.FindInLevel("Head");
        var cow = g.FindInLevel("Cow");
        for (int i = 0; i < 9; i++) g.Pointer.Tap(head);
        g.StepSeconds(0.4);
        Assert.False(RealLevels.Finishing(g));
        Assert.True(head.ActiveSelf);

        g.Pointer.Tap(head);
        Assert.True(RealLevels.Finishing(g));
        Assert.False(head.ActiveSelf);
        Assert.Equal("pictures/coweating", cow.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1.5f, cow.Transform.LocalScale.X);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(10, g.Level.GetComponent<Level91>()!.TapCount);

        // The head is hidden once the cow is awake, so the extra tap goes to the cow.
        g.Pointer.Tap(cow);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(91));
    }

    [Fact]
    public void Each_tap_shakes_the_cow_and_it_settles_back_where_it_stood()
    {
        var g = Open(91);
        var cow = g.FindInLevel("Cow").Transform;
        var at = cow.LocalPosition;
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("Head")));
        g.Pointer.Up();
        g.Step(10);
        Assert.NotEqual(at, cow.LocalPosition);
        g.StepSeconds(0.35);
        // Compared without tolerance: a shake that ended slightly off would let the cow drift with
        // repeated taps.
        Assert.Equal(at, cow.LocalPosition);
    }
}
