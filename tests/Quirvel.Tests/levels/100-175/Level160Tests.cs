/*
 * Plays level 160 through simulated taps and checks its win, its lack of a losing move, its hint
 * picture and its scale on a wide screen. The tiles come from the level script's allImages, and
 * their names, "Right" or "Wrong", decide whether they should end up showing. PlayWin taps the
 * tiles that are in the wrong state and waits for the finish; the tests then look at locking,
 * ticks and passed events. Most tests start the level with Open, while the hint test uses
 * RealLevels.Start because it has to supply its own preferences.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level160Tests
{
    private static List<GameObject> Tiles(GameHarness g) => g.Level.GetComponent<Level160>()!.allImages;

    /// <summary>
    /// A tile is switched off by alpha alone, so its object can stay active and tappable while this
    /// returns false.
    /// </summary>
    private static bool Showing(GameObject tile) => tile.GetComponent<Image>()!.Color.A != 0;

    /// <summary>
    /// Finds the tiles a win still needs changed: a "Wrong" that shows gives false != true and is
    /// taken, a "Right" that shows gives true != true and is left. ToList fixes the choice before
    /// PlayWin's taps change what Showing returns.
    /// </summary>
    private static IEnumerable<GameObject> Off(GameHarness g) =>
        Tiles(g).Where(t => (t.Name == "Right") != Showing(t)).ToList();

    internal static void PlayWin(GameHarness g)
    {
        foreach (var tile in Off(g)) g.Pointer.Tap(tile);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the wall to match the child's view");
    }

    [Fact]
    public void Win_the_three_tiles_the_child_cannot_see_switched_off_finish_once_and_lock_every_tile()
    {
        var g = Open(160);
        Assert.Equal(3, Tiles(g).Count(t => t.Name == "Wrong"));
        PlayWin(g);
        Assert.All(Tiles(g), t => Assert.False(t.GetComponent<Button>()!.Interactable));
        // A tap on a right tile would hide it in open play, so its still showing proves the lock
        // holds against real input.
        g.Pointer.Tap(Tiles(g).First(t => t.Name == "Right"));
        Assert.True(Showing(Tiles(g).First(t => t.Name == "Right")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(1, g.PassedEvents(160));
    }

    [Fact]
    public void Lose_there_is_none_with_one_wrong_tile_left_showing_nothing_happens_until_it_goes()
    {
        var g = Open(160);
        var wrong = Tiles(g).Where(t => t.Name == "Wrong").ToList();
        g.Pointer.Tap(wrong[0]);
        g.Pointer.Tap(wrong[1]);
        var right = Tiles(g).First(t => t.Name == "Right");
        g.Pointer.Tap(right);
        Assert.False(Showing(right));
        g.Pointer.Tap(right);
        Assert.True(Showing(right));
        // Outlasts a normal finish, so the check below cannot pass merely by being early.
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        g.Pointer.Tap(wrong[2]);
        Assert.True(RealLevels.Finishing(g));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_hint_picture_opens_over_everything_only_while_hints_are_owned_and_spends_none(int hints, bool opens)
    {
        var prefs = new MemoryPreferenceStore();
        // The count must be stored before the level starts with these preferences.
        prefs.SetInt("UserTotalHint", hints);
        var g = RealLevels.Start(160, prefs: prefs);
        var picture = g.Level.GetComponent<Level160>()!.hintImage;
        g.Pointer.Tap(g.FindInLevel("HintImageButton"));
        g.StepSeconds(0.4);
        Assert.Equal(opens, picture.ActiveSelf);
        Assert.Equal(hints, g.Hub.HintCount);
        if (!opens) return;
        // While open, the picture hangs under OVERLAYS instead of the level; closing has to hand
        // it back to the level's own transform.
        Assert.Equal("OVERLAYS", picture.Transform.Parent!.GameObject.Name);
        Assert.Equal(1.5f, picture.Transform.LocalScale.X, 3);
        g.Pointer.Tap(GameHarness.FindBelow(picture.Transform, "CloseHintImage")!);
        g.StepSeconds(0.4);
        Assert.False(picture.ActiveSelf);
        Assert.Same(g.Level.Transform, picture.Transform.Parent);
    }

    [Theory]
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1080, 1920, 1f)]
    public void Layout_a_wide_screen_scales_the_scene_to_four_fifths(int width, int height, float scale) =>
        Assert.Equal(scale, Open(160, width, height).FindInLevel("Content").Transform.LocalScale.X);
}
