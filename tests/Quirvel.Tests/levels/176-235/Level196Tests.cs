/*
 * Plays level 196, where a siren dropped on the ambulance's LightTarget makes the taxi, the police
 * car and the ambulance drive off to the right, one after another. The win comes when the
 * ambulance has reached VehiclesTarget, about three seconds after the drop. The tests step time to
 * just before and just after each arrival, and also follow the siren's sound, which plays from an
 * AudioSource on the level object itself.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level196Tests
{
    private static GameObject Siren(GameHarness g) => g.FindInLevel("Siren");
    private static AudioSource Sound(GameHarness g) => g.Level.GetComponent<AudioSource>()!;
    private static void SirenOnTheAmbulance(GameHarness g) => DragOnto(g, Siren(g), g.FindInLevel("LightTarget"));

    internal static void PlayWin(GameHarness g)
    {
        SirenOnTheAmbulance(g);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the ambulance to get through");
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1200, 1600)]
    public void Win_the_siren_on_the_ambulance_sends_the_taxi_the_police_car_and_the_ambulance_off_and_three_seconds_later_it_finishes_once(
        int width, int height)
    {
        var g = Open(196, width, height);
        var exit = g.FindInLevel("VehiclesTarget").Transform;
        // The exit must follow the screen's width: at 1080 it lies at 1180 plus half its own
        // width, so the vehicles end up out of sight on each of the three screens.
        Assert.Equal(width + 100 + exit.WorldRect.Width / 2, exit.Position.X, 2);

        SirenOnTheAmbulance(g);
        Assert.False(Siren(g).ActiveSelf);
        Assert.True(g.FindInLevel("Flashing").ActiveSelf);
        Assert.True(g.FindInLevel("LightTarget").GetComponent<Image>()!.Enabled);
        Assert.True(Sound(g).IsPlaying);

        // One after another, each slower than the last: the taxi over 1 s, the police car 0.5 s later over 1.5 s.
        g.StepSeconds(1.05);
        Assert.Equal(exit.Position.X, g.FindInLevel("Taxi").Transform.Position.X, 1);
        Assert.NotEqual(exit.Position.X, g.FindInLevel("PoliceCar").Transform.Position.X, 1);
        // This brings the time to 2.05 s, just past the police car's arrival at 0.5 + 1.5 = 2 s.
        g.StepSeconds(1);
        Assert.Equal(exit.Position.X, g.FindInLevel("PoliceCar").Transform.Position.X, 1);
        // At 2.9 s there is no tick yet; the next 0.15 s leads to 3.05 s, past the ambulance's
        // arrival.
        g.StepSeconds(0.85);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        g.StepSeconds(0.15);
        Assert.Equal(exit.Position.X, g.FindInLevel("Ambulance").Transform.Position.X, 1);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(196));
    }

    [Fact]
    public void The_siren_let_go_beside_the_ambulance_stays_there_and_nothing_moves()
    {
        var g = Open(196);
        var taxi = g.FindInLevel("Taxi").Transform.Position;
        var at = GameHarness.Center(g.FindInLevel("Ambulance")) + new Vector2(0, 330);
        DragTo(g, Siren(g), at);
        Assert.True(Vector2.Distance(at, GameHarness.Center(Siren(g))) < 2);
        // Longer than the three seconds of a winning drive, so a drive started by mistake would
        // have shown itself.
        g.StepSeconds(4);
        Assert.Equal(taxi, g.FindInLevel("Taxi").Transform.Position);
        Assert.False(g.FindInLevel("Flashing").ActiveSelf);
        Assert.False(Sound(g).IsPlaying);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_siren_swells_keeps_to_the_sound_setting_and_fades_out_once_the_ambulance_is_through()
    {
        var g = Open(196);
        SirenOnTheAmbulance(g);
        g.StepSeconds(2);
        // The volume climbs evenly over 8 s, so after 2 s it stands at a quarter of SirenVolume.
        Assert.Equal(Level196.SirenVolume * 2 / 8, Sound(g).Volume, 1);
        g.Hub.isSoundOn = false;
        g.Step();
        // Sound turned off pauses the source and does not stop it, so turning it on again lets it
        // go on playing.
        Assert.True(Sound(g).IsPaused);
        g.Hub.isSoundOn = true;
        g.Step();
        Assert.True(Sound(g).IsPlaying);
        // The first 1.05 s completes the three-second drive, and the other 2.05 s leaves time for
        // the fade, after which the source is both stopped and disabled.
        g.StepSeconds(1.05 + 2.05);
        Assert.False(Sound(g).IsPlaying);
        Assert.False(Sound(g).Enabled);
    }
}
