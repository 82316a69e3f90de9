/*
 * Tests level 88 with a simulated two-finger gesture: pinching shrinks the room until the dog
 * comes into view, and tapping the dog wins. Pinch plays the gesture in either direction, and
 * OnScreen compares the dog's rectangle with the screen. Each gesture is followed by a wait, so
 * that the room's scale has settled before it is read or the dog is tapped.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level88Tests
{
    /// <summary>Two fingers (1 and 2) anywhere on the screen, moved from one gap to another, then lifted.</summary>
    private static void Pinch(GameHarness g, float fromGap, float toGap)
    {
        var c = new Vector2(g.World.Screen.Width / 2f, g.World.Screen.Height / 2f);
        // Neither finger steps the game by itself; the one step after both hands them over in the
        // same frame, and the moves and the lift do likewise.
        g.Pointer.Down(c - new Vector2(fromGap / 2, 0), 1, step: false);
        g.Pointer.Down(c + new Vector2(fromGap / 2, 0), 2, step: false);
        g.Step();
        for (int i = 1; i <= 8; i++)
        {
            // From 400 to 80 the gap shrinks by 40 a step: 360 at i = 1 and exactly 80 at i = 8.
            float gap = fromGap + (toGap - fromGap) * i / 8;
            g.Pointer.Move(c - new Vector2(gap / 2, 0), 1, step: false);
            g.Pointer.Move(c + new Vector2(gap / 2, 0), 2, step: false);
            g.Step();
        }
        g.Pointer.Up(1, step: false);
        g.Pointer.Up(2, step: false);
        g.Step();
    }

    private static bool OnScreen(GameHarness g, GameObject o)
    {
        // The whole rectangle has to fit, edges included, so a dog that is partly cut off counts
        // as not on screen.
        var r = o.Transform.WorldRect;
        return r.XMin >= 0 && r.XMax <= g.World.Screen.Width && r.YMin >= 0 && r.YMax <= g.World.Screen.Height;
    }

    internal static void PlayWin(GameHarness g)
    {
        Pinch(g, 400, 80);
        g.StepSeconds(0.6);
        g.Pointer.Tap(g.FindInLevel("Dog"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the dog to be found");
    }

    [Fact]
    public void Win_a_pinch_shrinks_the_room_until_the_dog_shows_and_a_tap_on_it_finishes_once()
    {
        var g = Open(88);
        var dog = g.FindInLevel("Dog");
        Assert.False(OnScreen(g, dog));
        PlayWin(g);
        Assert.Equal(Level88Template.ShrunkScale, g.FindInLevel("Room").Transform.LocalScale.X, 3);
        Assert.True(OnScreen(g, dog));
        Assert.Equal(1, Ticks(dog));
        // A tap on the dog once it is found must not add a second pass.
        g.Pointer.Tap(dog);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(88));
    }

    [Fact]
    public void Spreading_the_fingers_grows_the_room_back()
    {
        var g = Open(88);
        Pinch(g, 400, 80);
        g.StepSeconds(0.6);
        Pinch(g, 80, 400);
        g.StepSeconds(0.6);
        Assert.Equal(1, g.FindInLevel("Room").Transform.LocalScale.X, 3);
        Assert.False(OnScreen(g, g.FindInLevel("Dog")));
    }
}
