/*
 * Checks level 201: a left swipe over the mat uncovers the key, and the key dropped on the lock
 * opens the door and finishes the level. The order matters, since the key is inactive until the
 * mat is lifted; PlayWin therefore swipes first, drags second and then runs on until the level is
 * finishing. The other tests try a swipe to the right, a thing dragged over the mat and a key
 * dropped beside the lock.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level201Tests
{
    private static GameObject Key(GameHarness g) => g.FindInLevel("Key");

    internal static void SwipeLeftAcrossTheMat(GameHarness g)
    {
        var mat = GameHarness.Center(g.FindInLevel("SwipeArea"));
        // Runs 650 pixels, from 200 right of the mat's centre to 450 left of it.
        g.Pointer.Swipe(mat + new Vector2(200, 0), mat - new Vector2(450, 0), moves: 8);
    }

    internal static void PlayWin(GameHarness g)
    {
        SwipeLeftAcrossTheMat(g);
        DragOnto(g, Key(g), g.FindInLevel("Lock"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300, "the door to open");
    }

    [Fact]
    public void Win_a_swipe_left_lifts_the_mat_the_key_on_the_lock_opens_the_door_and_half_a_second_later_it_finishes_once()
    {
        var g = Open(201);
        Assert.False(Key(g).ActiveSelf);
        SwipeLeftAcrossTheMat(g);
        Assert.True(Key(g).ActiveSelf);
        Assert.True(g.FindInLevel("Lifted").ActiveSelf);
        Assert.False(g.FindInLevel("SwipeArea").ActiveSelf);

        DragOnto(g, Key(g), g.FindInLevel("Lock"));
        Assert.False(Key(g).ActiveSelf);
        Assert.True(g.FindInLevel("OpenDoor").ActiveSelf);
        Assert.False(g.FindInLevel("Plant").GetComponent<DraggableObject>()!.isDraggable);
        // Brackets the half second: no tick 0.45 seconds after the drop, one at 0.55.
        g.StepSeconds(0.45);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        g.StepSeconds(0.1);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(201));
    }

    [Fact]
    public void A_swipe_the_other_way_lifts_nothing()
    {
        var g = Open(201);
        var mat = GameHarness.Center(g.FindInLevel("SwipeArea"));
        g.Pointer.Swipe(mat - new Vector2(200, 0), mat + new Vector2(450, 0), moves: 8);
        Assert.False(Key(g).ActiveSelf);
    }

    [Fact]
    public void A_thing_dragged_across_the_mat_is_no_swipe()
    {
        var g = Open(201);
        var mat = GameHarness.Center(g.FindInLevel("SwipeArea"));
        var umbrella = g.FindInLevel("Umbrella");
        g.Pointer.Down(GameHarness.Center(umbrella));
        // The umbrella's centre is read anew for each move. If it keeps up with the finger, each
        // step covers its share of what is left, so the distance falls to 0.75, 0.375, 0.09 and
        // then 0 of the first one.
        foreach (var x in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
            g.Pointer.Move(Vector2.Lerp(GameHarness.Center(umbrella), mat, x));
        // Ends at the same point as the winning swipe, but with the umbrella under the finger.
        g.Pointer.Move(mat - new Vector2(450, 0));
        g.Pointer.Up();
        Assert.False(Key(g).ActiveSelf);
        // Once it was let go, a swipe works again.
        SwipeLeftAcrossTheMat(g);
        Assert.True(Key(g).ActiveSelf);
    }

    [Fact]
    public void The_key_let_go_beside_the_lock_stays_there_and_opens_nothing()
    {
        var g = Open(201);
        SwipeLeftAcrossTheMat(g);
        var at = GameHarness.Center(g.FindInLevel("Lock")) + new Vector2(-300, -150);
        DragTo(g, Key(g), at);
        Assert.True(Vector2.Distance(at, GameHarness.Center(Key(g))) < 2);
        // Gives a wrongly started finish time to show before the checks.
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.False(g.FindInLevel("OpenDoor").ActiveSelf);
    }
}
