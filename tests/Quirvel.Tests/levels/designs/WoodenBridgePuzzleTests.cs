/*
 * Plays the plank puzzle on level 196_2: planks are dragged from the panel into named slots, and
 * placing the fifth one sets the outcome in motion. The tests cover refused drops, locking of the
 * other planks during a press, which decks fall, and the crossing when the bridge holds. Placing a
 * plank uses up the first active one of its kind in the panel, so the order of calls decides which
 * object is picked next.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.WoodenBridgePlay;

namespace Quirvel.Tests.levels;

/// <summary>The shared rules of the wooden bridge, played on level 196_2.</summary>
public class WoodenBridgePuzzleTests
{
    /// <summary>
    /// The level is opened by its name because this is a second version of 196; restarts and passes
    /// are still counted under the number 196.
    /// </summary>
    private static GameHarness Bridge() => new GameHarness(options: new GameOptions { StartLevelName = "196_2" }).Start();

    private static WoodenBridgePuzzle Script(GameHarness g) => g.Level.GetComponent<WoodenBridgePuzzle>()!;

    public static TheoryData<string> Refusals => new() { "nothing", "taken", "wrong kind", "panel" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_plank_dropped_where_it_does_not_fit_goes_back_as_it_was_and_every_plank_can_be_dragged(string where)
    {
        var g = Bridge();
        // The slot has to be filled before the test picks its plank, so that the pick is a deck
        // still in the panel and not the one just placed.
        if (where == "taken") Place(g, "Deck", "DeckA");
        var plank = Plank(g, "Deck");
        var home = plank.Transform.Position;
        var scale = plank.Transform.LocalScale;
        // Null stands for a drop on empty space, which is done as a drag by an offset because
        // there is no object to aim at.
        GameObject? target = where switch
        {
            "taken" => g.FindInLevel("Activated"),
            "wrong kind" => g.FindInLevel("PostAB"),
            "panel" => g.FindInLevel("WoodControlPanel").Transform.Children.Select(c => c.GameObject).Last(p => p.Name == "Post"),
            _ => null,
        };
        if (target == null) LevelPlayer.DragBy(g, plank, new Vector2(0, -300)); else LevelPlayer.DragOnto(g, plank, target);
        // The return takes time, so position, scale and colour are compared only after this wait.
        g.StepSeconds(0.4);

        Assert.Equal(home, plank.Transform.Position);
        Assert.Equal(scale, plank.Transform.LocalScale);
        Assert.Equal(WoodenBridgeScene.Wood, plank.GetComponent<Image>()!.Color);
        Assert.All(Script(g).draggableWoods, w => Assert.True(w.GetComponent<DraggableObject>()!.isDraggable));
    }

    [Fact]
    public void A_press_without_a_drag_locks_the_other_planks_until_one_of_them_is_pressed()
    {
        var g = Bridge();
        var pressed = Plank(g, "Deck");
        g.Pointer.Tap(pressed);
        // The tap never becomes a drag, so nothing has yet released the lock it put on the others.
        Assert.All(Script(g).draggableWoods.Where(w => w != pressed), w => Assert.False(w.GetComponent<DraggableObject>()!.isDraggable));
        // A press on another plank frees that one: it goes where it is dragged.
        Place(g, "Post", "PostAB");
        // One of the five planks is now in place, which leaves four; completing the drag also
        // unlocked the remaining ones.
        Assert.Equal(4, Script(g).draggableWoodCount);
        Assert.All(Script(g).draggableWoods, w => Assert.True(w.GetComponent<DraggableObject>()!.isDraggable));
    }

    [Fact]
    public void A_deck_with_one_support_falls_when_the_last_plank_is_placed_and_the_cross_comes_when_it_is_down()
    {
        var g = Bridge();
        Place(g, "Post", "PostA");
        Place(g, "Post", "PostC");
        Place(g, "Deck", "DeckA");
        Place(g, "Deck", "DeckB");
        Place(g, "Deck", "DeckC");
        var man = g.FindInLevel("Male").Transform.Position;
        // The cross is bracketed in time: none after 0.9 seconds, one by 1.1, which ties it to the
        // end of the fall and not to its start.
        g.StepSeconds(0.9);
        Assert.Equal(0, LevelPlayer.Crosses(FailArea(g)));
        g.StepSeconds(0.2);
        Assert.Equal(1, LevelPlayer.Crosses(FailArea(g)));
        // Nobody walks onto a falling bridge.
        Assert.Equal(man, g.FindInLevel("Male").Transform.Position);
        g.StepSeconds(0.5);
        Assert.Equal(1, LevelPlayer.Restarts(g, 196));
    }

    [Fact]
    public void The_planks_that_hold_stay_and_only_the_one_without_support_falls()
    {
        var g = Bridge();
        Place(g, "Post", "PostA");
        Place(g, "Post", "PostAB");
        Place(g, "Deck", "DeckA");
        Place(g, "Deck", "DeckC");
        Place(g, "Deck", "DeckB");
        // The expected flags follow the order of the snap targets, in which DeckB and DeckC are
        // the last two of seven.
        var slots = Script(g).allSnapTargets.Select(s => s.GetComponent<Level196_Wood>()!).ToList();
        // DeckB rests on one post, DeckC on the cliff alone: both fall; DeckA holds.
        Assert.Equal(new[] { false, false, false, false, false, true, true },
            slots.Select(s => s.willWoodFall).ToArray());
    }

    [Fact]
    public void A_bridge_that_holds_carries_the_man_to_the_woman_and_the_heart_gets_the_tick_once()
    {
        var g = Bridge();
        BuildRight(g);
        // The heart exists only once the walk is over, so the test waits for it to appear, up to
        // 2000 frames, and then finds the man and the woman gone.
        g.Host.RunUntil(() => g.World.Find("Love") != null, 2000, "the heart");
        Assert.Equal(1, LevelPlayer.Ticks(g.Find("Love")));
        Assert.Null(g.World.Find("Male"));
        Assert.Null(g.World.Find("Female"));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(196));
        Assert.Equal(0, LevelPlayer.Crosses(FailArea(g)));
    }
}
