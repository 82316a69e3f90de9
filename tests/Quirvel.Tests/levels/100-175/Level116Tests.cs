/*
 * Tests level 116, where the key drawn on the hint button is itself the thing to drag onto the
 * gorilla's padlock. The level lays its own KeyArea object exactly over that picture, outside the
 * level's own tree, so it has to be removed along with the level. A drop on the lock moves the key
 * into the level and swaps the gorilla's picture.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level116Tests
{
    /// <summary>
    /// Searches the whole game and not just the level, because the key starts out over the hint
    /// button.
    /// </summary>
    private static GameObject Key(GameHarness g) => g.Find("KeyArea");
    private static GameObject HintKey(GameHarness g) => GameHarness.FindBelow(g.Find("HintButton").Transform, "Key")!;

    internal static void PlayWin(GameHarness g) => DragOnto(g, g.Find("KeyArea"), g.FindInLevel("Lock"));

    /// <summary>
    /// Both screen shapes are tried because the key must match the button's picture wherever the
    /// layout puts it.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1200, 1600)]
    public void The_key_covers_the_hint_keys_picture_exactly_and_is_gone_with_the_level(int width, int height)
    {
        var g = Open(116, width, height);
        Assert.Equal(HintKey(g).Transform.WorldRect, Key(g).Transform.WorldRect);
        g.Hub.RestartLevel();
        g.Step(2);
        // Counts the keys still alive after a restart: two would mean the old copy was left
        // behind, none that the new level made no key.
        int keys = 0;
        g.World.Walk(go => { if (go.Name == "KeyArea" && !go.IsDestroyed) keys++; });
        Assert.Equal(1, keys);
    }

    [Fact]
    public void Win_the_hint_key_on_the_padlock_frees_the_gorilla_once()
    {
        var g = Open(116);
        var key = Key(g);
        PlayWin(g);
        // Once used, the key belongs to the level and sits exactly on the lock.
        Assert.Same(g.Level.Transform, key.Transform.Parent);
        Assert.Equal(g.FindInLevel("Lock").Transform.Position, key.Transform.Position);
        Assert.True(g.FindInLevel("HappyGorilla").ActiveSelf);
        Assert.False(g.FindInLevel("Gorilla").GetComponent<Image>()!.Enabled);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // A second drop on the lock must not count as another pass.
        DragOnto(g, key, g.FindInLevel("Lock"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(116));
    }

    [Fact]
    public void The_key_let_go_off_the_lock_stays_where_it_was_dropped()
    {
        var g = Open(116);
        var at = new Vector2(540, 700);
        DragTo(g, Key(g), at);
        Assert.True(Vector2.Distance(at, GameHarness.Center(Key(g))) < 1);
        Assert.False(RealLevels.Finishing(g));
    }

    /// <summary>
    /// 1600 / 1200 = 1.33 is wide, giving scale 0.8 and Y = 120 + 100 = 220. A ratio of exactly 1.5
    /// keeps full size at 120.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.8f, 220f)]
    [InlineData(1000, 1500, 1f, 120f)]   // r = 1.5 exactly
    public void On_a_wide_screen_the_gorillas_are_smaller_and_a_hundred_higher(int width, int height, float scale, float y)
    {
        var g = Open(116, width, height);
        foreach (var name in new[] { "Gorilla", "HappyGorilla" })
        {
            var t = g.FindInLevel(name).Transform;
            Assert.Equal(scale, t.LocalScale.X);
            Assert.Equal(y, t.LocalPosition.Y, 3);
        }
    }
}
