/*
 * Plays level 97 through a simulated pointer and clock, checking the digging, the lamp, the
 * guard's rounds and the restart after a catch. A win runs in two stages: the lamp is tapped out
 * between the guard's visits, and then the wall can be dug without watching for him. The loss
 * tests instead wait for isGuardControlling and tap on purpose. Timing carries much of the
 * meaning, since a tap made too soon after another is ignored and a restart comes only after a
 * delay.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level97Tests
{
    /// <summary>
    /// Looks the script up afresh on each call, because a restart replaces g.Level and a kept
    /// reference would still point at the old level.
    /// </summary>
    private static Level97 Script(GameHarness g) => g.Level.GetComponent<Level97>()!;

    /// <summary>
    /// Taps while the guard is away: the press comes first, and if he has set out meanwhile the finger slides
    /// off instead of lifting, so the tap never lands under his eyes.
    /// </summary>
    private static void TapUnseen(GameHarness g, string name)
    {
        // Each try waits for a new absence, so a guard who sets out during the press costs one try
        // and not the test.
        for (int tries = 0; tries < 100; tries++)
        {
            g.Host.RunUntil(() => !Script(g).isGuardControlling, 6000, "the guard to be away");
            var at = GameHarness.Center(g.FindInLevel(name));
            g.Pointer.Down(at);
            if (!Script(g).isGuardControlling) { g.Pointer.Up(); return; }
            g.Pointer.Move(at + new Vector2(0, 300));
            g.Pointer.Up();
        }
        // Throwing here stops a caller from going on with fewer lamp taps than it counted on.
        throw new InvalidOperationException("The guard never stayed away long enough for a tap.");
    }

    /// <summary>
    /// Asserting isDark at the end lets callers dig at once, as the guard no longer comes to a dark
    /// cell.
    /// </summary>
    private static void Darken(GameHarness g)
    {
        for (int i = 0; i < Level97.TapsToDarken; i++) TapUnseen(g, "Light");
        Assert.True(Script(g).isDark);
    }

    /// <summary>
    /// Leaves 0.21 s after each tap because a dig swallows further taps while it runs; without the
    /// pause, the number of taps sent would not be the number counted.
    /// </summary>
    private static void Dig(GameHarness g, int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            g.Pointer.Tap(g.FindInLevel("Escape"));
            g.StepSeconds(0.21);
        }
    }

    internal static void PlayWin(GameHarness g)
    {
        Darken(g);
        // Each counted tap adds 0.05 to the fill, so 20 taps bring it to 1.
        Dig(g, 20);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the prisoner to escape");
    }

    [Fact]
    public void Win_the_lamp_out_then_twenty_taps_dig_through_the_wall_and_finish_once()
    {
        var g = Open(97);
        Darken(g);
        Assert.False(g.FindInLevel("Light").ActiveSelf);
        Assert.True(g.FindInLevel("Dark").ActiveSelf);
        Assert.False(g.FindInLevel("Guardian").ActiveSelf);

        // Nineteen taps fill 0.95, one short of the end, which pins the finish to exactly the
        // twentieth.
        Dig(g, 19);
        Assert.False(RealLevels.Finishing(g));
        Dig(g, 1);
        Assert.True(RealLevels.Finishing(g));
        Assert.Equal(1f, g.FindInLevel("Slider").GetComponent<Image>()!.FillAmount, 4);
        Assert.Equal("emoji/door", g.FindInLevel("Crack").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1, Ticks(g.FindInLevel("Boy")));

        // Taps after the finish, two spaced and one straight behind, must not report the level
        // passed again.
        Dig(g, 2);
        g.Pointer.Tap(g.FindInLevel("Escape"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(97));
        Assert.Equal(0, Restarts(g, 97));
    }

    /// <summary>
    /// The rows sit at the changes: nothing after tap 1, anger from 2 and still at 5, brick at 6,
    /// hole at 12 and still at 19. The empty stage of the first row is not compared, since the
    /// crack is hidden there.
    /// </summary>
    [Theory]
    [InlineData(1, false, "")]
    [InlineData(2, true, "emoji/anger")]
    [InlineData(5, true, "emoji/anger")]
    [InlineData(6, true, "emoji/brick")]
    [InlineData(12, true, "emoji/hole")]
    [InlineData(19, true, "emoji/hole")]
    public void The_crack_shows_from_the_second_tap_and_grows_at_the_sixth_and_twelfth(int taps, bool shown, string stage)
    {
        var g = Open(97);
        Darken(g);
        Dig(g, taps);
        var crack = g.FindInLevel("Crack").GetComponent<Image>()!;
        Assert.Equal(shown, crack.Enabled);
        if (shown) Assert.Equal(stage, crack.Sprite!.Name);
    }

    [Fact]
    public void Taps_during_a_dig_are_ignored_and_add_nothing()
    {
        var g = Open(97);
        Darken(g);
        var escape = g.FindInLevel("Escape");
        g.Pointer.Tap(escape);
        g.Pointer.Tap(escape);
        g.Pointer.Tap(escape);
        // Three taps in a row leave 0.05, the share of one; the tap made 0.2 s later counts again
        // and gives 0.1.
        Assert.Equal(0.05f, Script(g).FillAmount);
        g.StepSeconds(0.2);
        g.Pointer.Tap(escape);
        Assert.Equal(0.1f, Script(g).FillAmount);
    }

    [Fact]
    public void Lose_a_tap_while_the_guard_walks_in_is_caught_and_the_level_restarts_after_six_tenths_of_a_second()
    {
        var g = Open(97);
        var level = g.Level;
        g.Host.RunUntil(() => Script(g).isGuardControlling, 6000, "the guard to come");
        var guard = g.FindInLevel("Guardian");
        var control = g.FindInLevel("ControlPos").Transform.Position;
        // The flag is already up while he is still on his way, so a tap is caught before he
        // reaches the bars.
        Assert.NotEqual(control, guard.Transform.Position);
        g.Pointer.Tap(g.FindInLevel("Escape"));
        Assert.Equal(1, Crosses(guard));
        // The two steps bracket the delay: at 0.55 s the same level object is still there, and at
        // 0.65 s it has been replaced.
        g.StepSeconds(0.55);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.1);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 97));
    }

    [Fact]
    public void Lose_a_lamp_tap_while_the_guard_is_there_is_caught_even_the_third_and_a_tap_after_it_changes_nothing()
    {
        var g = Open(97);
        // Two unseen taps leave the lamp one short, so the seen tap below both darkens the cell
        // and is caught.
        TapUnseen(g, "Light");
        TapUnseen(g, "Light");
        g.Host.RunUntil(() => Script(g).isGuardControlling, 6000, "the guard to come");
        var guard = g.FindInLevel("Guardian");
        g.Pointer.Tap(g.FindInLevel("Light"));
        Assert.True(Script(g).isDark);
        Assert.Equal(1, Crosses(guard));

        // Mend: the verdict stands; a further tap neither crosses again nor restarts twice.
        g.Pointer.Tap(g.FindInLevel("Escape"));
        // The first second outlasts the 0.6 s delay; the next would reveal a second restart set
        // off by the later tap.
        g.StepSeconds(1);
        Assert.Equal(1, Restarts(g, 97));
        g.StepSeconds(1);
        Assert.Equal(1, Restarts(g, 97));
    }

    [Fact]
    public void Once_the_cell_is_dark_the_guard_comes_no_more()
    {
        var g = Open(97);
        Darken(g);
        g.StepSeconds(30);
        Assert.False(Script(g).isGuardControlling);
        Assert.False(g.FindInLevel("Guardian").ActiveSelf);
    }

    [Fact]
    public void The_guard_comes_to_the_bars_and_goes_again()
    {
        var g = Open(97);
        var guard = g.FindInLevel("Guardian").Transform;
        var gone = g.FindInLevel("GonePos").Transform.Position;
        var control = g.FindInLevel("ControlPos").Transform.Position;
        g.Host.RunUntil(() => guard.Position == control, 6000, "the guard at the bars");
        Assert.True(Script(g).isGuardControlling);
        g.Host.RunUntil(() => !Script(g).isGuardControlling, 6000, "the guard to leave");
        // The flag drops only when he is back at GonePos, so its being off means he is out of
        // sight and not merely leaving.
        Assert.Equal(gone, guard.Position);
    }

    [Fact]
    public void A_catch_under_the_opening_wheel_restarts_the_level_and_leaves_the_wheel_its_way_out()
    {
        var g = OpenWithoutVideos(97);
        var level = g.Level;
        g.Host.RunUntil(() => Script(g).isGuardControlling, 6000, "the guard to come");
        g.Pointer.Tap(g.FindInLevel("Escape"));
        // The wheel is opened inside the 0.6 s before the restart, so the level is replaced while
        // the wheel is up; it must still be able to close afterwards.
        OpenWheel(g);
        g.StepSeconds(0.7);
        Assert.NotSame(level, g.Level);
        AssertWheelCloses(g);
    }
}
