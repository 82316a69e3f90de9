/*
 * Plays level 219 with real pointer drags and taps on a GameHarness, reading the outcome from
 * ticks, crosses, restarts and passed events. PlayWin is the winning drop on free floor; it also
 * serves after the headset has been moved elsewhere, because the target is worked out from the boy
 * and not from the headset. Each test opens its own harness, so nothing carries over between them.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level219Tests
{
    private static GameObject Headset(GameHarness g) => g.FindInLevel("Headset");

    /// <summary>Clear of the boy and of every other thing: the middle of the floor, below him.</summary>
    private static Vector2 FreeSpot(GameHarness g) => GameHarness.Center(g.FindInLevel("Boy")) + new Vector2(0, 420);

    internal static void PlayWin(GameHarness g) => DragTo(g, Headset(g), FreeSpot(g));

    [Fact]
    public void Win_the_headset_put_down_clear_of_everything_stops_the_music_locks_the_things_and_wins_once()
    {
        var g = Open(219);
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("BoyClickArea")));
        Assert.False(g.FindInLevel("Ball").GetComponent<DraggableObject>()!.Enabled);
        // Taken after the win and before the second drag, so equal centres prove that the headset
        // is locked.
        var at = GameHarness.Center(Headset(g));
        DragBy(g, Headset(g), new Vector2(200, 0));
        Assert.Equal(at, GameHarness.Center(Headset(g)));
        g.Pointer.Tap(g.FindInLevel("Boy"));
        Assert.Equal(0, Crosses(g.FindInLevel("BoyClickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        // Counted only after the finish has run out, so a second pass event would show up here.
        Assert.Equal(1, g.PassedEvents(219));
    }

    [Theory]
    [InlineData("Boy")]
    [InlineData("Teddy")]
    public void The_headset_put_down_on_the_boy_or_on_another_thing_stays_there_and_the_level_goes_on(string on)
    {
        var g = Open(219);
        DragOnto(g, Headset(g), g.FindInLevel(on));
        g.StepSeconds(1);
        Assert.False(RealLevels.Finishing(g));
        Assert.True(Headset(g).GetComponent<DraggableObject>()!.isDraggable);
        PlayWin(g);
        Assert.True(RealLevels.Finishing(g));
    }

    [Fact]
    public void A_tap_on_the_boy_only_crosses_him()
    {
        var g = Open(219);
        g.Pointer.Tap(GameHarness.Center(g.FindInLevel("Boy")) + new Vector2(0, -150));
        Assert.Equal(1, Crosses(g.FindInLevel("BoyClickArea")));
        // Leaves time for a restart to happen, so the zero below means something.
        g.StepSeconds(1.5);
        Assert.Equal(0, Restarts(g, 219));
    }
}
