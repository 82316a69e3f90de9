/*
 * Plays level 135, where a truck passes under a roof only after both its wheels have been let
 * down. The tool for that is SkipOverlay, an object lying exactly over the interface's skip
 * button: dragged onto a wheel it flattens it, and tapped it acts as the skip button would.
 * Deflate treats both wheels, and PlayWin then presses the drive button and runs until the tick.
 * The remaining tests cover the overlay's life across restarts and level changes, and the crash.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level135Tests
{
    private static GameObject Overlay(GameHarness g) => g.Find("SkipOverlay");

    private static void Deflate(GameHarness g)
    {
        // One overlay serves both wheels: let go, it returns to the skip button, and the second
        // drag starts from there.
        DragOnto(g, Overlay(g), g.FindInLevel("LeftWheel"));
        DragOnto(g, Overlay(g), g.FindInLevel("RightWheel"));
    }

    internal static void PlayWin(GameHarness g)
    {
        Deflate(g);
        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        var tick = g.FindInLevel("TickArea");
        g.Host.RunUntil(() => Ticks(tick) > 0, 900, "the truck to arrive");
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1200, 1600)]
    public void The_overlay_lies_exactly_on_the_skip_button_and_a_restart_leaves_one(int width, int height)
    {
        var g = Open(135, width, height);
        Assert.Equal(g.Find("Skip").Transform.WorldRect, Overlay(g).Transform.WorldRect);
        Assert.Equal("DESTROY", Overlay(g).Tag);
        g.Hub.RestartLevel();
        g.Step(2);
        int overlays = 0;
        // Objects are counted by a walk because a search by name would not reveal a second
        // overlay. Destroyed ones that the walk still meets are left out.
        g.World.Walk(go => { if (go.Name == "SkipOverlay" && !go.IsDestroyed) overlays++; });
        Assert.Equal(1, overlays);
        g.Hub.LoadLevel(100);
        g.Step(2);
        // Going on to another level must take the overlay away, since it lies over a button that
        // other levels use as well.
        Assert.Null(g.World.Find("SkipOverlay"));
    }

    [Fact]
    public void Win_each_wheel_goes_flat_once_the_truck_settles_twenty_lower_once_and_drives_through()
    {
        var g = Open(135);
        var truck = g.FindInLevel("Truck");
        float y = truck.Transform.Position.Y;
        DragOnto(g, Overlay(g), g.FindInLevel("LeftWheel"));
        Assert.Equal("pictures/wheel-flat", g.FindInLevel("LeftWheel").GetComponent<Image>()!.Sprite!.Path);
        // One flat wheel does not lower the truck; it settles only when both are flat.
        Assert.Equal(y, truck.Transform.Position.Y);
        // Let go, it lies on the skip button again.
        Assert.Equal(g.Find("Skip").Transform.WorldRect, Overlay(g).Transform.WorldRect);
        DragOnto(g, Overlay(g), g.FindInLevel("RightWheel"));
        // A second drop on a wheel that is already flat: the height below allows for a single
        // settling.
        DragOnto(g, Overlay(g), g.FindInLevel("RightWheel"));
        Assert.Equal("pictures/wheel-flat", g.FindInLevel("RightWheel").GetComponent<Image>()!.Sprite!.Path);
        // SettleBy is given for a screen 1920 high, while Position is in screen measure, so it is
        // scaled by the real height; on a 1920 screen the factor is 1.
        Assert.Equal(y - Level135.SettleBy * (g.World.Screen.Height / 1920f), truck.Transform.Position.Y, 2);

        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(135));
        Assert.Equal(0, Crosses(truck));
    }

    [Fact]
    public void Lose_with_full_wheels_the_truck_meets_the_roof_and_the_level_restarts()
    {
        var g = Open(135);
        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        g.Host.RunUntil(() => Restarts(g, 135) == 1, 900, "the crash's restart");
        Assert.Equal(0, g.PassedEvents(135));
    }

    [Fact]
    public void The_overlay_held_on_the_truck_through_its_drive_is_no_crash()
    {
        var g = Open(135);
        Deflate(g);
        var truck = g.FindInLevel("Truck");
        // The overlay held on the truck's load box while a second finger starts the drive.
        g.Pointer.Down(GameHarness.Center(Overlay(g)));
        var to = GameHarness.Center(g.FindInLevel("TruckPicture")) + new Vector2(0, 60);
        var start = GameHarness.Center(Overlay(g)) + new Vector2(0, g.World.Events.DragThreshold + 2);
        g.Pointer.Move(start);
        // Eight moves, each an eighth of the way, and the last (i = 8) ends exactly on the load
        // box.
        for (int i = 1; i <= 8; i++) g.Pointer.Move(start + (to - start) * (i / 8f));
        g.Step(3);
        // Makes sure that the overlay really touches the truck before the drive; without the
        // contact the test would pass and prove nothing.
        Assert.Same(truck, Overlay(g).GetComponent<CollidableObject>()!.CollidedObject);
        g.Pointer.Tap(g.FindInLevel("DriveButton"), 1);
        g.StepSeconds(2.1);
        // Let go only after the drive, so the overlay was held for its whole length.
        g.Pointer.Up();
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(0, Crosses(truck));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_tap_on_the_overlay_skips_as_the_skip_button_does(int skips, bool moves)
    {
        var prefs = new MemoryPreferenceStore();
        // Stored before the harness is built, so the game starts with this number of skips.
        prefs.SetInt("UserTotalSkip", skips);
        var g = new GameHarness(prefs: prefs, options: new GameOptions { StartLevel = 135 });
        // A skip is spent only when there is a level to go on to.
        if (!g.World.Resources.Paths.Contains("Levels/136")) g.AddFixtureLevel(136);
        g.Start();
        g.Pointer.Tap(Overlay(g));
        g.StepSeconds(0.5);
        // With one skip the level goes from 135 to 136 and the count from 1 to 0. With none the
        // level stays and the skip panel opens, seen by its scale passing 0.9.
        Assert.Equal(moves ? 136 : 135, g.Hub.GetCurrentLevel());
        if (moves) Assert.Equal(0, g.Hub.SkipCount);
        else Assert.True(g.Hub.SkipPanel.Transform.LocalScale.X > 0.9f);
    }
}
