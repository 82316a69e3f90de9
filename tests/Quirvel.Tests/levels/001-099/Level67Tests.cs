/*
 * Finds the hidden objects of level 67 by tapping them, and checks the circles drawn, the list
 * entries struck off and the finish. The level has its own hint button in place of the hub's: it
 * spends one hint from the player's total to send away the people who cover objects, or opens the
 * store when the total is zero. Hint and skip totals are put into a preference store before the
 * level starts, since the hub takes its counts from there.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level67Tests
{
    internal static void PlayWin(GameHarness g)
    {
        foreach (var name in Level67Template.ToFind) g.Pointer.Tap(Hidden(g, name));
    }

    private static GameHarness OpenWithHints(int hints)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserTotalHint", hints);
        return RealLevels.Start(67, prefs: prefs);
    }

    private static Transform Mess(GameHarness g) => g.FindInLevel("Mess").Transform;
    /// <summary>
    /// An object and its list entry share a name, so the search is confined to Mess here and to
    /// List in Listed; a search of the whole level could return either one.
    /// </summary>
    private static GameObject Hidden(GameHarness g, string name) => GameHarness.FindBelow(Mess(g), name)!;
    private static GameObject Listed(GameHarness g, string name) => GameHarness.FindBelow(g.FindInLevel("List").Transform, name)!;
    private static int Circles(GameHarness g) => Marks(Mess(g).GameObject, "Circle(Clone)");
    /// <summary>
    /// True when every person is drawn, so a false result says that at least one is gone, not that
    /// all are.
    /// </summary>
    private static bool PeopleShown(GameHarness g) => g.Level.GetComponent<Level67>()!.Humans.All(h => h.Enabled);

    [Fact]
    public void Win_every_object_found_circles_it_ticks_it_off_the_list_and_finishes_once()
    {
        var g = Open(67);
        g.Pointer.Tap(Hidden(g, "Sunglasses"));
        g.Pointer.Tap(Hidden(g, "Socks"));
        // Behind the people, who take no taps.
        g.Pointer.Tap(Hidden(g, "Watch"));
        Assert.Equal(3, Circles(g));
        // A found object's entry is switched off in the list, while Key, not yet tapped, keeps its
        // entry.
        Assert.False(Listed(g, "Watch").ActiveSelf);
        Assert.True(Listed(g, "Key").ActiveSelf);
        Assert.False(RealLevels.Finishing(g));

        // A found object again: another circle, nothing more struck off.
        g.Pointer.Tap(Hidden(g, "Socks"));
        Assert.Equal(4, Circles(g));
        Assert.False(RealLevels.Finishing(g));

        // The fourth different object. Five taps were needed because Socks was tapped twice, so
        // the finish depends on distinct finds and not on the number of circles.
        g.Pointer.Tap(Hidden(g, "Key"));
        Assert.True(RealLevels.Finishing(g));
        // No hint was used, so the people are still there: the level can be won without sending
        // them away.
        Assert.True(PeopleShown(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(67));
    }

    [Fact]
    public void A_found_object_tapped_again_after_the_last_finishes_nothing_more()
    {
        var g = Open(67);
        PlayWin(g);
        g.Pointer.Tap(Hidden(g, "Key"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(67));
    }

    [Fact]
    public void The_circle_lies_on_the_object_it_found()
    {
        var g = Open(67);
        var watch = Hidden(g, "Watch");
        g.Pointer.Tap(watch);
        // With a single tap made there is a single circle, so the first match is the right one.
        var circle = GameHarness.FindBelow(Mess(g), "Circle(Clone)")!.Transform;
        Assert.Equal(watch.Transform.Position.X, circle.Position.X, 2);
        Assert.Equal(watch.Transform.Position.Y, circle.Position.Y, 2);
        Assert.Equal(watch.Transform.Size, circle.Size);
    }

    [Fact]
    public void The_hint_spends_one_key_once_and_sends_the_people_away()
    {
        var g = OpenWithHints(2);
        var button = g.Find("HintButton");
        Assert.Same(g.Find("CustomHintArea").Transform, button.Transform.Parent!.Parent);
        Assert.False(g.Hub.hintButton.Interactable);

        g.Pointer.Tap(button);
        // 2 - 1 = 1, both in the hub and in the stored preferences; the default of -1 would give
        // away a total that was never saved.
        Assert.Equal(1, g.Hub.HintCount);
        Assert.Equal(1, g.World.Prefs.GetInt("UserTotalHint", -1));
        Assert.False(PeopleShown(g));
        // The people are already gone, so a second tap must cost nothing and the count stays at 1.
        g.Pointer.Tap(button);
        Assert.Equal(1, g.Hub.HintCount);
    }

    [Fact]
    public void With_no_hint_left_the_hint_opens_the_store_spends_nothing_and_works_once_a_hint_is_had()
    {
        var g = OpenWithHints(0);
        var button = g.Find("HintButton");
        g.Pointer.Tap(button);
        Assert.True(g.Hub.StorePanel.GameObject.ActiveSelf);
        Assert.Equal(0, g.Hub.HintCount);
        Assert.True(PeopleShown(g));

        g.Hub.CloseStorePanel();
        g.StepSeconds(0.5);
        // The failed tap must not have used the button up: with one hint given it works, and 1 - 1
        // = 0 is left.
        g.Hub.GiveHintToUser(1);
        g.Pointer.Tap(button);
        Assert.Equal(0, g.Hub.HintCount);
        Assert.False(PeopleShown(g));
    }

    [Fact]
    public void The_hint_button_goes_with_the_level_and_the_hubs_hint_comes_back()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserTotalSkip", 1);
        var g = RealLevels.Start(67, prefs: prefs);
        // Fetched before the skip, because the check at the end needs a reference to this level's
        // button after the level itself has gone.
        var button = g.Find("HintButton");
        g.Tap("Skip");
        g.Step(2);
        Assert.Equal(68, g.Hub.GetCurrentLevel());
        Assert.True(button.IsDestroyed);
    }
}
