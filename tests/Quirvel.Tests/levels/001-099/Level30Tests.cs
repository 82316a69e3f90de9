/*
 * Plays level 30, where the sleeping cow wakes once its nose has been held for three seconds
 * without a break. The head reddens as the hold goes on, and letting go sets Timer back to zero
 * and fades the colour to white. The tests stop just before and just after the limit, and
 * ColorTolerance compares the colours that are still changing.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level30Tests
{
    private static bool Awake(GameHarness g) => g.FindInLevel("AwakeCow").ActiveSelf;

    private static Color Head(GameHarness g) => g.Level.GetComponent<Level30>()!.head.Color;

    internal static void PlayWin(GameHarness g)
    {
        g.Pointer.Hold(g.FindInLevel("Nose"));
        // The finger stays down until the cow is awake, because lifting it earlier would start the
        // count again.
        g.Host.RunUntil(() => Awake(g), 1500, "the cow to wake");
        g.Pointer.Up();
    }

    [Fact]
    public void Win_holding_the_nose_past_three_seconds_reddens_and_wakes_the_cow_and_finishes_without_a_tick()
    {
        var g = Open(30);
        g.Pointer.Hold(g.FindInLevel("Nose"));
        g.StepSeconds(1.5);
        // Half of three seconds gives half of the reddening: green and blue go from 1 to 0.4, and
        // 0.7 lies midway.
        Assert.Equal(new Color(1, 0.7f, 0.7f, 1), Head(g), new ColorTolerance(0.01f));
        // 1.5 + 1.52 = 3.02 seconds, just past the limit.
        g.StepSeconds(1.52);
        Assert.True(Awake(g));
        Assert.False(g.FindInLevel("SleepingCow").ActiveSelf);
        Assert.Equal(new Color(1, 0.4f, 0.4f, 1), Head(g), new ColorTolerance(0.01f));
        g.Pointer.Up();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(30));
        Assert.Equal(0, Ticks(g.FindInLevel("Content")));
    }

    [Fact]
    public void Just_under_three_seconds_is_not_enough()
    {
        var g = Open(30);
        g.Pointer.Hold(g.FindInLevel("Nose"));
        g.StepSeconds(2.98);
        g.Pointer.Up();
        // The extra second shows that time does not go on counting after the finger has lifted.
        g.StepSeconds(1);
        Assert.False(Awake(g));
        Assert.Equal(0, g.PassedEvents(30));
    }

    [Fact]
    public void Letting_go_for_a_moment_starts_the_count_again_and_fades_the_cow_back_to_white()
    {
        var g = Open(30);
        var nose = g.FindInLevel("Nose");
        g.Pointer.Hold(nose);
        g.StepSeconds(2);
        g.Pointer.Up();
        Assert.Equal(0, g.Level.GetComponent<Level30>()!.Timer);
        g.StepSeconds(0.35);
        Assert.Equal(Color.White, Head(g), new ColorTolerance(0.01f));

        g.Pointer.Hold(nose);
        // The two holds make four seconds together, so a timer that kept the first one would have
        // woken the cow by now.
        g.StepSeconds(2);
        Assert.False(Awake(g));
        // The second hold alone is now 3.1 seconds long.
        g.StepSeconds(1.1);
        Assert.True(Awake(g));
        g.Pointer.Up();
    }

    private sealed class ColorTolerance(float within) : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.R - b.R) <= within && MathF.Abs(a.G - b.G) <= within && MathF.Abs(a.B - b.B) <= within && MathF.Abs(a.A - b.A) <= within;

        /// <summary>
        /// Colours that count as equal must have equal hashes, and with a tolerance only a constant
        /// keeps that rule for every pair.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
