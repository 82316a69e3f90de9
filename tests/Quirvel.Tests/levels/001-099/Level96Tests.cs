/*
 * Tests level 96, where snow falls until the phone has lain face down for five seconds in all.
 * Some tests turn the phone and bracket that limit; others follow one flake from the spawn line to
 * the ground, or hold it with a finger. Flakes gives the snow present at the moment of the call,
 * and positions taken from it are compared after further steps. The last test lets the win fall
 * while the wheel is opening.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level96Tests
{
    /// <summary>
    /// Looks at the level's direct children and leaves out flakes that are hidden or destroyed. The
    /// list is a snapshot: flakes made later need a new call.
    /// </summary>
    private static List<GameObject> Flakes(GameHarness g) =>
        g.Level.Transform.Children.Select(c => c.GameObject).Where(o => o.Name == "Snow(Clone)"
            && o.ActiveSelf && !o.IsDestroyed).ToList();

    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 2000, "the snow to stop");
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
    }

    [Fact]
    public void Win_face_down_for_three_seconds_then_two_more_stops_the_snow_and_finishes_once()
    {
        var g = Open(96);
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        g.StepSeconds(3);
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.StepSeconds(2);
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        // 3 + 1.95 = 4.95 s is just short and 0.1 s more makes 5.05. The two upright seconds
        // between must not clear the sum.
        g.StepSeconds(1.95);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.1);
        Assert.True(RealLevels.Finishing(g));
        Assert.Equal(1, Ticks(g.FindInLevel("Child")));

        // The snow stops where it is: no new flakes, none moving.
        var flakes = Flakes(g);
        // The positions are stored before the wait, so they can be compared with a fresh list;
        // equality also needs the same flakes in the same order.
        var at = flakes.Select(f => f.Transform.Position).ToList();
        g.StepSeconds(1);
        Assert.Equal(flakes.Count, Flakes(g).Count);
        Assert.Equal(at, Flakes(g).Select(f => f.Transform.Position).ToList());
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(96));
    }

    [Fact]
    public void Flakes_fall_from_under_the_question_to_the_snowfield_and_melt_away()
    {
        var g = Open(96);
        var spawn = g.FindInLevel("SpawnPoint").Transform.Position.Y;
        var ground = g.FindInLevel("TargetPoint").Transform.Position.Y;
        g.Host.RunUntil(() => Flakes(g).Count == 1, 300, "the first flake");
        var flake = Flakes(g)[0];
        // Made on the spawn line; its fall has had one frame.
        Assert.InRange(flake.Transform.Position.Y, spawn - 2, spawn);
        g.StepSeconds(Level96.FallSeconds);
        // After the full fall time the flake is on the ground but still there; it is gone after
        // another 0.35 s.
        Assert.Equal(ground, flake.Transform.Position.Y, 1);
        g.StepSeconds(0.35);
        Assert.True(flake.IsDestroyed);
    }

    [Fact]
    public void A_held_flake_stays_until_it_is_let_go_and_then_falls_on()
    {
        var g = Open(96);
        g.StepSeconds(1.5);
        var flake = Flakes(g)[0];
        g.Pointer.Down(GameHarness.Center(flake));
        var held = flake.Transform.Position;
        // Once let go, the flake is gone within 1 + 2.5 = 3.5 s, so a fall that ran on under the
        // finger would have ended during these four.
        g.StepSeconds(4);
        Assert.False(flake.IsDestroyed);
        Assert.Equal(held, flake.Transform.Position);

        g.Pointer.Up();
        g.StepSeconds(1);
        // Going on downwards from the held place shows that the fall was paused and not cancelled.
        Assert.True(flake.Transform.Position.Y < held.Y);
        g.StepSeconds(2.5);
        Assert.True(flake.IsDestroyed);
    }

    [Fact]
    public void A_win_under_the_opening_wheel_leaves_the_wheel_its_way_out()
    {
        var g = OpenWithoutVideos(96);
        g.Host.Device.SetOrientation(DeviceOrientation.FaceDown);
        // 4.8 s falls just short of the win, so the wheel is opened first and the five seconds are
        // passed under it.
        g.StepSeconds(4.8);
        OpenWheel(g);
        g.StepSeconds(0.3);
        Assert.True(RealLevels.Finishing(g));
        AssertWheelCloses(g);
    }
}
