/*
 * Plays level 157, where the watch-video button is itself the toy that hushes a crying child.
 * Dragging it onto the child wins, while tapping it asks for a video as usual. The tests keep
 * these two gestures apart by checking the advert state as well as the level.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level157Tests
{
    private static GameObject Button(GameHarness g) => g.FindInLevel("WatchVideoButton");

    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, Button(g), g.FindInLevel("CryingChild"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the toy to hush the child");
    }

    [Fact]
    public void Win_the_button_dragged_onto_the_crying_child_hushes_him_without_any_video()
    {
        var g = Open(157);
        PlayWin(g);
        Assert.False(g.FindInLevel("CryingChild").ActiveSelf);
        Assert.True(g.FindInLevel("NormalChild").ActiveSelf);
        // The button is used up by the drop, and the crying child gives way to the normal one,
        // which carries the tick.
        Assert.False(Button(g).ActiveSelf);
        Assert.Equal(1, Ticks(g.FindInLevel("NormalChild")));
        Assert.False(g.Adverts.IsShowing);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(157));
    }

    [Fact]
    public void A_tap_asks_for_a_video_and_moves_nothing()
    {
        var g = Open(157);
        // A video has to be ready before the tap, or the request would have nothing to show. The
        // position is noted next, to prove that a tap is not treated as a small drag.
        g.WaitForVideo();
        var at = Button(g).Transform.LocalPosition;
        g.Pointer.Tap(Button(g));
        g.WaitForVideoOnScreen();
        Assert.Equal(at, Button(g).Transform.LocalPosition);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void Lose_there_is_none_the_button_dropped_beside_the_child_stays_there_and_asks_for_no_video()
    {
        var g = Open(157);
        // This offset lets the button go beside the child. Releasing it there must count as the
        // end of a drag and not as a tap, so no video may start.
        DragBy(g, Button(g), new System.Numerics.Vector2(250, 60));
        WaitPastFinish(g);
        Assert.True(Button(g).ActiveSelf);
        Assert.False(g.Adverts.IsShowing);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Restarts(g, 157));
    }
}
