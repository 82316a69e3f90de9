/*
 * Plays level 221, where three taps on the eye stun the monster and any item dropped on it before
 * that loses. TapEye gives the taps and PlayWin is three of them; the items are dragged by the
 * tests themselves. The stun lasts about a second before the tick, so the tests step in small
 * amounts around that moment.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level221Tests
{
    private static void TapEye(GameHarness g, int times)
    {
        for (int i = 0; i < times; i++) g.Pointer.Tap(g.FindInLevel("Eye"));
    }

    internal static void PlayWin(GameHarness g) => TapEye(g, 3);

    [Fact]
    public void Win_the_third_tap_on_the_eye_stuns_the_monster_for_a_second_then_it_dies_once()
    {
        var g = Open(221);
        TapEye(g, 2);
        // Longer than the stun, so a win set off by only two taps would already show.
        g.StepSeconds(1.5);
        // Passes both when the stars are missing and when they are there but inactive.
        Assert.Null(GameHarness.FindBelow(g.Level.Transform, "ConfusedStars") is { ActiveInHierarchy: true } s ? s : null);
        Assert.False(RealLevels.Finishing(g));

        TapEye(g, 1);
        Assert.True(g.FindInLevel("ConfusedStars").ActiveSelf);
        Assert.False(g.FindInLevel("Eye").GetComponent<Button>()!.Interactable);
        // The stun ends between 0.9 and 1.1 seconds after the third tap.
        g.StepSeconds(0.9);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.2);
        Assert.False(GameHarness.FindBelow(g.Level.Transform, "ConfusedStars")!.ActiveSelf);
        Assert.Equal(1, Ticks(g.FindInLevel("Alien")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(221));
    }

    [Fact]
    public void Loss_an_item_dropped_on_the_monster_locks_every_item_crosses_it_and_restarts_once()
    {
        var g = Open(221);
        var hammer = g.FindInLevel("Hammer");
        DragOnto(g, hammer, g.FindInLevel("Alien"));
        Assert.Equal(1, Crosses(hammer));
        // Rock was never touched, so this shows that the lock reaches other items than the dropped
        // one.
        Assert.False(g.FindInLevel("Rock").GetComponent<DraggableObject>()!.isDraggable);
        DragOnto(g, g.FindInLevel("Rock"), g.FindInLevel("Alien"));
        Assert.Equal(0, Crosses(g.FindInLevel("Rock")));
        g.StepSeconds(1);
        Assert.Equal(1, Restarts(g, 221));
    }

    [Fact]
    public void Once_the_monster_is_stunned_no_item_can_fail_the_level_and_one_dropped_beside_it_stays()
    {
        var g = Open(221);
        var bomb = g.FindInLevel("Bomb");
        DragBy(g, bomb, new Vector2(0, 120));
        var at = GameHarness.Center(bomb);
        g.StepSeconds(0.6);
        Assert.Equal(at, GameHarness.Center(bomb));
        // ChildCount - 1 is the last index: the dragged bomb has to end up as the last child of
        // its parent.
        Assert.Same(bomb.Transform, bomb.Transform.Parent!.GetChild(bomb.Transform.Parent.ChildCount - 1));

        TapEye(g, 3);
        // Dropped straight after the third tap, when the win is already decided; a cross or a
        // restart would mean that the loss path still ran.
        DragOnto(g, g.FindInLevel("Fire"), g.FindInLevel("Alien"));
        g.StepSeconds(2);
        Assert.Equal(0, Crosses(g.FindInLevel("Fire")));
        Assert.Equal(0, Restarts(g, 221));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(221));
    }
}
