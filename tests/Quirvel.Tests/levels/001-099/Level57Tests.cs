/*
 * Plays level 57, where rubbing the belly a set number of times quiets a crying baby. Rub makes
 * the strokes; the gas then shows, and about two seconds after the last stroke the baby sleeps and
 * the tick appears. The crying sound is also checked against the sound setting.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level57Tests
{
    /// <summary>
    /// Strokes alternate in direction: the first runs from X -400 to 400 around the belly's centre,
    /// the second back again. Each call starts with a stroke towards positive X.
    /// </summary>
    private static void Rub(GameHarness g, int strokes)
    {
        var belly = GameHarness.Center(g.FindInLevel("Belly"));
        for (int i = 0; i < strokes; i++)
        {
            float side = i % 2 == 0 ? 1 : -1;
            g.Pointer.Swipe(belly + new Vector2(-400 * side, 10), belly + new Vector2(400 * side, -10), moves: 8);
        }
    }

    internal static void PlayWin(GameHarness g)
    {
        Rub(g, Level57Template.Rubs);
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_four_rubs_let_the_gas_out_and_the_baby_sleeps_two_seconds_later_ticked_once()
    {
        var g = Open(57);
        var baby = g.FindInLevel("Baby");
        var cry = baby.GetComponent<AudioSource>()!;
        Assert.True(cry.IsPlaying);
        Rub(g, Level57Template.Rubs - 1);
        // One rub short of the target. The wait is longer than the two seconds the baby needs to
        // fall asleep, so gas let out too early would be seen.
        g.StepSeconds(2.5);
        Assert.Equal(0, g.FindInLevel("Fart").GetComponent<Image>()!.Color.A);

        Rub(g, 1);
        g.StepSeconds(1);
        Assert.Equal(1, g.FindInLevel("Fart").GetComponent<Image>()!.Color.A, 1);
        Assert.Equal(0, Ticks(baby));
        // Adds up to 2.05 seconds since the last rub, just past the moment of falling asleep.
        g.StepSeconds(1.05);
        Assert.False(cry.IsPlaying);
        Assert.Equal("pictures/babysleeping", baby.GetComponent<Image>()!.Sprite!.Path);
        Assert.True(g.FindInLevel("Zzz").GetComponent<Image>()!.Enabled);
        Assert.Equal(1, Ticks(baby));

        // Rubbing on after the win must not tick or pass the level a second time.
        Rub(g, 2);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(57));
    }

    [Fact]
    public void The_crying_follows_the_sound_setting_every_frame()
    {
        var g = Open(57);
        var cry = g.FindInLevel("Baby").GetComponent<AudioSource>()!;
        g.Hub.isSoundOn = false;
        // The setting is picked up when a frame runs, so a step is needed between the change and
        // the check.
        g.Step();
        Assert.False(cry.IsPlaying);
        g.Hub.isSoundOn = true;
        g.Step();
        Assert.True(cry.IsPlaying);
    }
}
