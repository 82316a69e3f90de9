/*
 * Holds a finger on the lamp area of level 78 to darken the room until the baby sleeps. Darkness
 * follows the finger at once, while sleep needs an unbroken second and a half, and letting go
 * undoes both the dark and the count. The crying sound, the sprites and the tick are read to tell
 * these stages apart.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level78Tests
{
    internal static void PlayWin(GameHarness g)
    {
        g.Pointer.Hold(g.FindInLevel("LampArea"));
        g.StepSeconds(Level78.SleepSeconds + 0.05);
        g.Pointer.Up();
    }

    private static GameObject Dark(GameHarness g) => g.FindInLevel("DarkPanel");

    [Fact]
    public void Win_the_room_darkens_under_the_finger_and_the_baby_sleeps_after_a_second_and_a_half()
    {
        var g = Open(78);
        var baby = g.FindInLevel("Baby");
        var cry = g.Level.GetComponent<AudioSource>()!;
        Assert.True(cry.IsPlaying);

        g.Pointer.Hold(g.FindInLevel("LampArea"));
        Assert.True(Dark(g).ActiveSelf);
        Assert.False(g.FindInLevel("Halo").GetComponent<Image>()!.Enabled);
        // 1.4 s is just short of the limit, and the 0.15 s that follows makes 1.55 s.
        g.StepSeconds(1.4);
        Assert.Equal(0, Ticks(baby));

        g.StepSeconds(0.15);
        Assert.Equal("emoji/sleeping", baby.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(g.FindInLevel("Zzz").GetComponent<Image>()!.Enabled);
        Assert.False(cry.IsPlaying);
        Assert.Equal(1, Ticks(baby));

        // Holding on for another second after the win must not bring a second tick.
        g.StepSeconds(1);
        g.Pointer.Up();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(baby));
        Assert.Equal(1, g.PassedEvents(78));
    }

    [Fact]
    public void Letting_go_early_lights_the_room_and_starts_the_wait_again()
    {
        var g = Open(78);
        var lamp = g.FindInLevel("LampArea");
        g.Pointer.Hold(lamp);
        g.StepSeconds(1.2);
        g.Pointer.Up();
        Assert.False(Dark(g).ActiveSelf);
        Assert.True(g.FindInLevel("Halo").GetComponent<Image>()!.Enabled);

        g.Pointer.Hold(lamp);
        // Both holds together make 2.4 s, so a baby still crying proves that the count began
        // again; 0.4 s more takes this hold to 1.6 s.
        g.StepSeconds(1.2);
        Assert.Equal("emoji/babycry", g.FindInLevel("Baby").GetComponent<Image>()!.Sprite!.Name);
        g.StepSeconds(0.4);
        Assert.Equal("emoji/sleeping", g.FindInLevel("Baby").GetComponent<Image>()!.Sprite!.Name);
    }
}
