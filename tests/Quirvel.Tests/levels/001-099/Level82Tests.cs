/*
 * Pops the balloons of level 82 by dropping them on the game's own Skip button, then taps the one
 * that is left. The level puts a box collider on that button to sense the drops, so the tests also
 * check that this box goes when the level does and that a box of the button's own survives. The
 * list of balloons comes from the level component, which drops popped ones.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level82Tests
{
    /// <summary>
    /// Uses Find and not FindInLevel, since the button belongs to the game and outlives the level.
    /// </summary>
    private static GameObject Skip(GameHarness g) => g.Find("Skip");

    /// <summary>
    /// Builds a new list on every call, so a list kept from before a pop still holds the destroyed
    /// balloon.
    /// </summary>
    private static List<GameObject> BalloonsLeft(GameHarness g) =>
        g.Level.GetComponent<Level82>()!.Balloons.Select(b => b.GameObject).ToList();

    private static void PopOne(GameHarness g)
    {
        DragOnto(g, BalloonsLeft(g)[0], Skip(g));
        // Lets the pop take effect, so that the next look at index 0 finds another balloon.
        g.StepSeconds(0.2);
    }

    internal static void PlayWin(GameHarness g)
    {
        while (BalloonsLeft(g).Count > 1) PopOne(g);
        g.Step();
        g.Pointer.Tap(BalloonsLeft(g)[0]);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the strongest balloon to win");
    }

    [Fact]
    public void Win_four_balloons_pop_on_the_skip_button_and_a_tap_on_the_fifth_finishes_once()
    {
        var g = Open(82);
        var first = BalloonsLeft(g)[0];
        PopOne(g);
        Assert.True(first.IsDestroyed);
        Assert.Equal(4, BalloonsLeft(g).Count);
        // Taps before the last one do nothing.
        g.Pointer.Tap(BalloonsLeft(g)[0]);
        Assert.False(RealLevels.Finishing(g));

        PlayWin(g);
        var last = BalloonsLeft(g)[0];
        Assert.Equal(1, Ticks(last));
        g.Step();
        Assert.Null(Skip(g).GetComponent<BoxCollider2D>());

        // The strongest balloon stays clickable; a second tap reports nothing more.
        g.Pointer.Tap(last);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(last));
        Assert.Equal(1, g.PassedEvents(82));
    }

    [Fact]
    public void A_balloon_dropped_beside_the_skip_button_does_not_pop()
    {
        var g = Open(82);
        var balloon = BalloonsLeft(g)[0];
        DragTo(g, balloon, GameHarness.Center(Skip(g)) + new Vector2(0, 500));
        g.StepSeconds(0.3);
        Assert.False(balloon.IsDestroyed);
        Assert.Equal(5, BalloonsLeft(g).Count);
    }

    [Fact]
    public void Two_balloons_on_the_button_at_once_pop_one_per_drop()
    {
        var g = Open(82);
        var (a, b) = (BalloonsLeft(g)[0], BalloonsLeft(g)[1]);
        // Dropped 150 to the right of the centre, still close enough to pop.
        DragTo(g, a, GameHarness.Center(Skip(g)) + new Vector2(150, 0));
        g.StepSeconds(0.3);
        Assert.Equal(4, BalloonsLeft(g).Count);
        Assert.True(a.IsDestroyed);
        DragTo(g, b, GameHarness.Center(Skip(g)) + new Vector2(150, 0));
        g.StepSeconds(0.3);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void Mend_leaving_the_level_early_takes_its_box_off_the_skip_button_and_a_box_of_the_buttons_own_stays()
    {
        // Starts the game with one skip in hand, which the tap on Skip below needs.
        var g = new GameHarness(options: new GameOptions { StartLevel = 82, Skips = 1 }).Start();
        Assert.Single(Skip(g).GetComponents<BoxCollider2D>());
        g.Tap("Restart");
        g.StepSeconds(0.2);
        // The new copy of the level took the old one's box over.
        Assert.Single(Skip(g).GetComponents<BoxCollider2D>());
        g.Tap("Skip");
        g.StepSeconds(0.5);
        Assert.Equal(83, g.Hub.GetCurrentLevel());
        Assert.Empty(Skip(g).GetComponents<BoxCollider2D>());

        g.Hub.LoadLevel(82);
        g.Step();

        // The level's box is removed and a frame stepped before the button gets its own, so that
        // only one box is there when the level restarts.
        g.World.Destroy(Skip(g).GetComponent<BoxCollider2D>());
        g.Step();
        var own = Skip(g).AddComponent<BoxCollider2D>();
        g.Tap("Restart");
        g.StepSeconds(0.2);
        // Assert.Single returns the only box and Assert.Same compares identity, so a box removed
        // and replaced by an equal one would fail.
        Assert.Same(own, Assert.Single(Skip(g).GetComponents<BoxCollider2D>()));
        PlayWin(g);
        g.Step();
        Assert.Same(own, Assert.Single(Skip(g).GetComponents<BoxCollider2D>()));
    }
}
