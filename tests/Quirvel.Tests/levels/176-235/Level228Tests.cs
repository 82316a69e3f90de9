/*
 * Plays level 228, where building the bridge is a trap and feeding the man the mushroom, then
 * tapping him, is the win. Feed and PlayWin cover the winning path; Place, Plank and BuildRight
 * from WoodenBridgePlay put up planks for the others. Jump and collapse exclude each other: the
 * tests start one and then try to set off the other.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.WoodenBridgePlay;

namespace Quirvel.Tests.levels;

public class Level228Tests
{
    private static GameObject Man(GameHarness g) => g.FindInLevel("Male");

    private static void Feed(GameHarness g)
    {
        LevelPlayer.DragOnto(g, g.FindInLevel("Mushroom"), Man(g));
        // Two steps let the level take in the drop before the caller goes on.
        g.Step(2);
    }

    internal static void PlayWin(GameHarness g)
    {
        Feed(g);
        // A pause between feeding and tapping, kept by each test that expects him to jump.
        g.StepSeconds(0.7);
        g.Pointer.Tap(Man(g));
        // Love may not exist yet, so the pattern treats a missing heart as no tick and goes on
        // waiting.
        g.Host.RunUntil(() => g.World.Find("Love") is { } love && LevelPlayer.Ticks(love) > 0, 3000, "the tick on the heart");
    }

    [Fact]
    public void Win_the_man_fed_the_mushroom_jumps_across_when_tapped()
    {
        var g = RealLevels.Start(228);
        PlayWin(g);
        // He is gone from the world after the win, so Man must not be used from here on.
        Assert.Null(g.World.Find("Male"));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(228));
    }

    [Fact]
    public void Loss_a_well_built_bridge_still_gives_way_under_him_at_his_second_stop()
    {
        var g = RealLevels.Start(228);
        BuildRight(g);
        // With the bridge complete the mushroom is locked, which closes the winning path before he
        // walks.
        Assert.False(g.FindInLevel("Mushroom").GetComponent<DraggableObject>()!.isDraggable);
        g.Host.RunUntil(() => LevelPlayer.Crosses(FailArea(g)) > 0, 3000, "the cross");
        // Matches the log text exactly, so changing that message breaks this test.
        Assert.Contains(g.World.Log.Lines, l => l.Message == "SHAKE ANIM & FALLED...!");
        g.StepSeconds(0.6);
        Assert.Equal(1, LevelPlayer.Restarts(g, 228));
    }

    [Fact]
    public void A_tap_on_the_man_without_the_mushroom_does_nothing_but_a_second_tap_after_the_jump_wins_once()
    {
        var g = RealLevels.Start(228);
        g.Pointer.Tap(Man(g));
        g.StepSeconds(2);
        Assert.False(RealLevels.Finishing(g));
        // The log line proves that the tap reached him, so the missing finish is due to the
        // mushroom and not to a missed tap.
        Assert.Contains(g.World.Log.Lines, l => l.Message == "CLICKED !");

        Feed(g);
        g.StepSeconds(0.7);
        g.Pointer.Tap(Man(g));
        // Puts the second tap in the middle of the jump; the single pass event at the end shows
        // that it was ignored.
        g.StepSeconds(0.3);
        g.Pointer.Tap(Man(g));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(228));
    }

    [Fact]
    public void Once_he_jumps_the_planks_stay_in_the_panel_and_no_fall_can_lose_the_level()
    {
        var g = RealLevels.Start(228);
        // No post goes to the middle, so a third deck would bring this bridge down. Two decks
        // leave it one plank short when he jumps.
        Place(g, "Post", "PostA");
        Place(g, "Post", "PostC");
        Place(g, "Deck", "DeckA");
        Place(g, "Deck", "DeckB");
        Feed(g);
        g.StepSeconds(0.7);
        g.Pointer.Tap(Man(g));
        var last = Plank(g, "Deck");
        var at = last.Transform.Position;
        LevelPlayer.DragOnto(g, last, g.FindInLevel("DeckC"));
        // The drop was refused: the plank is back where it was, and the collapse that it would
        // have caused cannot happen.
        Assert.Equal(at, last.Transform.Position);
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(228));
        Assert.Equal(0, LevelPlayer.Crosses(FailArea(g)));
    }

    [Fact]
    public void Fed_before_the_last_plank_he_does_not_walk_but_planks_without_support_still_fall_and_lose()
    {
        var g = RealLevels.Start(228);
        Feed(g);
        var man = Man(g).Transform.Position;
        Place(g, "Post", "PostA");
        Place(g, "Post", "PostC");
        // The third deck completes the bridge and starts the fall, since only two posts hold it
        // up.
        foreach (var d in new[] { "DeckA", "DeckB", "DeckC" }) Place(g, "Deck", d);
        g.StepSeconds(0.5);
        // The falling bridge is the verdict: a jump now comes too late.
        g.Pointer.Tap(Man(g));
        g.StepSeconds(1.2);
        Assert.Equal(man, Man(g).Transform.Position);
        Assert.Equal(1, LevelPlayer.Restarts(g, 228));
        Assert.Equal(0, g.PassedEvents(228));
    }

    [Fact]
    public void The_hint_picture_opens_with_no_hints_and_stays_under_the_level()
    {
        // Built directly rather than with RealLevels.Start, because the test needs its own options
        // with zero hints.
        var g = new GameHarness(options: new GameOptions { StartLevel = 228, Hints = 0 }).Start();
        g.Tap("HintImageButton");
        g.StepSeconds(0.5);
        var picture = g.FindInLevel("HintImage");
        Assert.True(picture.ActiveSelf);
        Assert.Equal(1.5f, picture.Transform.LocalScale.X, 3);
        g.TapIn(picture, "CloseButton");
        g.StepSeconds(0.5);
        // Closing only deactivates the picture, so the reference taken above is still good for
        // this check.
        Assert.False(picture.ActiveSelf);
    }
}
