/*
 * Plays the bridge level 196_2, which is started by name but counts its passes and restarts under
 * number 196. Posts and decks are put in place through WoodenBridgePlay; good posts let the man
 * reach the heart, bad ones end in a restart. The last test follows the hint picture, which moves
 * out of the level while it is open.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.WoodenBridgePlay;

namespace Quirvel.Tests.levels;

public class Level196_2Tests
{
    internal static void PlayWin(GameHarness g)
    {
        BuildRight(g);
        // The pattern lets the wait go on while no Love object is found, instead of failing on a
        // null.
        g.Host.RunUntil(() => g.World.Find("Love") is { } love && LevelPlayer.Ticks(love) > 0, 3000, "the tick on the heart");
    }

    [Fact]
    public void Win_posts_under_both_joints_hold_the_bridge_and_he_walks_to_her()
    {
        var g = new GameHarness(options: new GameOptions { StartLevelName = "196_2" }).Start();
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(196));
    }

    [Fact]
    public void Loss_posts_under_the_decks_middles_leave_the_middle_deck_to_fall()
    {
        var g = new GameHarness(options: new GameOptions { StartLevelName = "196_2" }).Start();
        Place(g, "Post", "PostA");
        Place(g, "Post", "PostC");
        // All three decks are laid, so the posts' places alone make this bridge fail.
        foreach (var d in new[] { "DeckA", "DeckB", "DeckC" }) Place(g, "Deck", d);
        g.StepSeconds(1.7);
        Assert.Equal(1, LevelPlayer.Restarts(g, 196));
        // The restart has to bring back this variant and not the plain level 196.
        Assert.Equal("196_2(Clone)", g.Level.Name);
    }

    [Fact]
    public void The_hint_picture_needs_a_hint_spends_none_and_goes_back_under_the_level_or_with_it()
    {
        var none = new GameHarness(options: new GameOptions { StartLevelName = "196_2", Hints = 0 }).Start();
        none.Tap("HintImageButton");
        none.StepSeconds(0.5);
        Assert.False(none.FindInLevel("HintImage").ActiveSelf);

        var g = new GameHarness(options: new GameOptions { StartLevelName = "196_2", Hints = 3 }).Start();
        g.Tap("HintImageButton");
        g.StepSeconds(0.5);
        // Kept in a variable because the open picture hangs under OVERLAYS, and the same object
        // must later be seen back in the level and then destroyed.
        var picture = g.Find("HintImage");
        Assert.Equal(1.5f, picture.Transform.LocalScale.X, 3);
        Assert.Equal("OVERLAYS", picture.Transform.Parent!.GameObject.Name);
        Assert.Equal(3, g.Hub.HintCount);
        g.TapIn(picture, "CloseButton");
        g.StepSeconds(0.5);
        Assert.Same(g.Level.Transform, picture.Transform.Parent);
        Assert.False(picture.ActiveSelf);

        g.Tap("HintImageButton");
        g.StepSeconds(0.5);
        // Restarting with the picture open must destroy it too, though it is not below the level
        // at that moment.
        g.Tap("Restart");
        g.Step(2);
        Assert.True(picture.IsDestroyed);
    }
}
