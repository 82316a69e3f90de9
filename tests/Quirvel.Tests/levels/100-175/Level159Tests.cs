/*
 * Plays level 159, where a present lying on the video button has to be given to a boy. The level
 * lays its own VideoArea beside the game's button, so tests look it and the present up with Find,
 * while the boy and toys are found in the level. They check the win, the returned toy and the
 * removal of VideoArea on a level change.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level159Tests
{
    /// <summary>
    /// Returns right after the drop without waiting for the finish, so callers have to wait
    /// themselves.
    /// </summary>
    internal static void PlayWin(GameHarness g) => DragOnto(g, g.Find("Present"), g.FindInLevel("Boy"));

    [Fact]
    public void The_levels_video_button_covers_the_games_and_still_asks_for_a_video()
    {
        var g = Open(159);
        var real = g.Find("WatchVideo&GetHint");
        // Laid as the button lies, which pulses now and then.
        var area = g.Find("VideoArea").Transform;
        Assert.Same(real.Transform.Parent, area.Parent);
        Assert.Equal(real.Transform.AnchoredPosition, area.AnchoredPosition);
        Assert.Equal(real.Transform.SizeDelta, area.SizeDelta);
        Assert.Equal("DESTROY", g.Find("VideoArea").Tag);
        g.WaitForVideo();
        g.Pointer.Tap(GameHarness.Center(g.Find("VideoArea")) - new System.Numerics.Vector2(50, 0));
        g.WaitForVideoOnScreen();
        Assert.True(g.Adverts.IsShowing);
        g.WatchToTheEnd();
        // VideoArea shares its parent with the game's own button, so it must be cleared when
        // another level loads or it would go on covering that button.
        g.Hub.LoadLevel(100);
        g.Step(2);
        Assert.Null(g.World.Find("VideoArea"));
    }

    [Fact]
    public void Win_the_present_off_the_video_button_onto_the_boy_is_taken_and_the_level_finishes_once()
    {
        var g = Open(159);
        // The reference is taken before the win because the present is destroyed when the boy
        // takes it.
        var present = g.Find("Present");
        PlayWin(g);
        Assert.True(present.IsDestroyed);
        Assert.True(g.FindInLevel("HappyMan").GetComponent<Image>()!.Enabled);
        Assert.Equal(1, Ticks(g.FindInLevel("Boy")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(159));
    }

    [Fact]
    public void A_toy_given_to_the_boy_comes_back_with_a_cross()
    {
        var g = Open(159);
        var teddy = g.FindInLevel("Teddy");
        // The starting position is noted first, as the refused toy must be back at exactly that
        // spot once the drop is over.
        var home = teddy.Transform.Position;
        DragOnto(g, teddy, g.FindInLevel("Boy"));
        Assert.Equal(home, teddy.Transform.Position);
        Assert.Equal(1, Crosses(teddy));
    }
}
