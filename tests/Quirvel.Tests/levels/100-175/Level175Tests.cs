/*
 * Plays level 175, whose key lies on the watch-video button outside the level and has to be
 * dragged to the lock in it. The tests follow the key as it changes parents: on the button at
 * first, under the level once used, and gone or replaced when the level is left. They also check
 * that the button's own key picture is hidden while the key is taken and comes back afterwards.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level175Tests
{
    /// <summary>
    /// Searched for in the whole scene, because the key starts as a child of the button and not of
    /// the level.
    /// </summary>
    private static GameObject Key(GameHarness g) => g.Find("SmallKey");
    private static GameObject ButtonKey(GameHarness g) => g.Find("WatchVideo&GetHintKeyImg");

    /// <summary>
    /// Walks the whole world, so it also finds a key that an earlier copy of the level left on the
    /// button. Destroyed objects are skipped.
    /// </summary>
    private static int KeysInTheScene(GameHarness g)
    {
        int n = 0;
        g.World.Walk(go => { if (go.Name == "SmallKey" && !go.IsDestroyed) n++; });
        return n;
    }

    internal static void PlayWin(GameHarness g) => DragOnto(g, Key(g), g.FindInLevel("Lock"));

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1200, 1600)]
    public void The_key_lies_exactly_over_the_key_of_the_watch_video_button(int width, int height)
    {
        var g = Open(175, width, height);
        var key = Key(g);
        Assert.Same(g.Find("WatchVideo&GetHint").Transform, key.Transform.Parent);
        // The two rectangles must match exactly, so that the loose key hides the picture under it;
        // the second screen size shows that this doesn't hang on one layout.
        Assert.Equal(ButtonKey(g).Transform.WorldRect, key.Transform.WorldRect);
        Assert.True(ButtonKey(g).GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Win_the_key_pulled_off_the_button_opens_the_door_and_goes_in_behind_it()
    {
        var g = Open(175);
        var key = Key(g);
        PlayWin(g);
        Assert.Same(g.Level.Transform, key.Transform.Parent);
        // The first sibling is drawn before the others, which puts the key behind the door.
        Assert.Equal(0, key.Transform.GetSiblingIndex());
        Assert.Equal(g.FindInLevel("Lock").Transform.Position, key.Transform.Position);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // Dragging the used key again must not pass the level twice.
        DragOnto(g, key, g.FindInLevel("Lock"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(175));
    }

    [Fact]
    public void Once_taken_the_button_shows_no_key_until_the_level_is_left_and_leaving_keeps_no_key_behind()
    {
        var g = Open(175);
        DragBy(g, Key(g), new Vector2(0, 600));
        Assert.False(ButtonKey(g).GetComponent<Image>()!.Enabled);
        WaitPastFinish(g);
        // Letting go away from the lock doesn't bring the picture back, even after a wait.
        Assert.False(ButtonKey(g).GetComponent<Image>()!.Enabled);

        g.Hub.RestartLevel();
        g.Step(2);
        Assert.True(ButtonKey(g).GetComponent<Image>()!.Enabled);
        // Exactly one key means that the old copy's key is gone and the new copy has laid its own,
        // which the next line finds back on the button.
        Assert.Equal(1, KeysInTheScene(g));
        Assert.Same(g.Find("WatchVideo&GetHint").Transform, Key(g).Transform.Parent);
    }

    [Fact]
    public void Leaving_with_the_key_still_on_the_button_removes_it_and_keeps_the_button_as_it_was()
    {
        var g = Open(175);
        // The key is never touched here, so leaving the level has to remove it without the help of
        // a drag.
        g.Hub.LoadLevel(21);
        g.Step(2);
        Assert.Equal(0, KeysInTheScene(g));
        Assert.True(ButtonKey(g).GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_dragged_key_is_drawn_over_the_bars_and_let_go_under_one_it_comes_back_into_view()
    {
        var g = Open(175);
        var key = Key(g);
        var from = GameHarness.Center(key);
        g.Pointer.Down(from);
        // A short move is enough to start the drag and with it the drawing on top.
        g.Pointer.Move(from + new Vector2(0, 30));
        Assert.True(key.GetComponent<DrawOnTop>()!.Enabled);
        g.Pointer.Move(from + new Vector2(-200, 40));
        g.Step(6);
        g.Pointer.Up();
        Assert.False(key.GetComponent<DrawOnTop>()!.Enabled);
        // The key's lower edge must be back at or above that of the middle area, with half a unit
        // allowed for rounding.
        Assert.True(key.Transform.WorldRect.YMin >= g.Hub.MID.Transform.WorldRect.YMin - 0.5f);

        DragOnto(g, key, g.FindInLevel("Lock"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(175));
    }

    [Fact]
    public void Without_the_watch_video_button_the_key_stays_in_the_picture_and_the_door_still_opens()
    {
        // Another level is opened first so that the button is already hidden when level 175 loads
        // and places its key.
        var g = Open(21);
        g.Find("WatchVideo&GetHint").SetActive(false);
        g.Hub.LoadLevel(175);
        g.Step(2);
        var key = g.FindInLevel("SmallKey");
        Assert.True(g.Hub.MID.Transform.WorldRect.Contains(GameHarness.Center(key)));
        DragOnto(g, key, g.FindInLevel("Lock"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(175));
    }
}
