/*
 * Plays level 118 through a GameHarness: a magnifier held over a spot lights a fire, and the fire
 * then burns what it is dragged onto. Small helpers do the dragging and read the state from
 * whether an Image is enabled; the tests move game time on in steps placed just before and just
 * after the four-second marks. Order matters, since FireOnto is of use only once the fire has
 * caught on the wood.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level118Tests
{
    /// <summary>
    /// The charred look is a child named "Burnt" below the thing, and its Image being enabled is
    /// what counts as burnt. A thing without such a child makes this throw instead of returning
    /// false.
    /// </summary>
    private static bool Burnt(GameHarness g, string thing) =>
        GameHarness.FindBelow(g.FindInLevel(thing).Transform, "Burnt")!.GetComponent<Image>()!.Enabled;

    private static bool FireLit(GameHarness g) => g.FindInLevel("Fire").GetComponent<Image>()!.Enabled;

    private static void Focus(GameHarness g) => DragOnto(g, g.FindInLevel("Magnifier"), g.FindInLevel("FocusSpot"));

    private static void FireOnto(GameHarness g, string thing) => DragOnto(g, g.FindInLevel("Fire"), g.FindInLevel(thing));

    /// <summary>
    /// Waits on conditions, not on fixed times, so it still wins if the burning times change. The
    /// wood has to burn before the fire is moved, because time spent on it would otherwise count
    /// towards the sun.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        Focus(g);
        g.Host.RunUntil(() => FireLit(g), 1500, "the fire to catch");
        g.Host.RunUntil(() => Burnt(g, "Wood"), 1500, "the wood to burn");
        FireOnto(g, "Sun");
        g.Host.RunUntil(() => Burnt(g, "Sun"), 1500, "the sun to burn");
        FireOnto(g, "Question");
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 1500, "the question to burn and the level to finish");
    }

    [Fact]
    public void Win_the_sun_through_the_glass_lights_the_fire_which_burns_the_wood_the_sun_and_the_question_once()
    {
        var g = Open(118);
        Focus(g);
        Assert.True(g.FindInLevel("Reflection").GetComponent<Image>()!.Enabled);
        // The count is bracketed: at 3.7 seconds there is no fire yet, and 0.3 more makes the four
        // at which it catches.
        g.StepSeconds(3.7);
        Assert.False(FireLit(g));
        g.StepSeconds(0.3);
        Assert.True(FireLit(g));
        g.Host.RunUntil(() => FireLit(g), 2, "the fire");
        Assert.False(g.FindInLevel("Reflection").GetComponent<Image>()!.Enabled);

        // The fire catches on the wood and burns it in four seconds more.
        g.StepSeconds(3.7);
        Assert.False(Burnt(g, "Wood"));
        g.StepSeconds(0.4);
        Assert.True(Burnt(g, "Wood"));

        FireOnto(g, "Sun");
        g.StepSeconds(4.1);
        Assert.True(Burnt(g, "Sun"));
        // Wood and sun together are not enough; the question must burn too before the success
        // panel shows.
        Assert.False(g.Hub.succes.ActiveSelf);
        FireOnto(g, "Question");
        g.StepSeconds(4.1);
        Assert.True(Burnt(g, "Question"));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(118));
    }

    /// <summary>
    /// Three seconds, a break and three more make six on the spot in all, yet no fire, so the count
    /// must have gone back to zero. The last 1.2 brings the second stay to 4.2 seconds, past the
    /// four.
    /// </summary>
    [Fact]
    public void Taking_the_glass_off_the_spot_before_four_seconds_starts_the_count_again()
    {
        var g = Open(118);
        Focus(g);
        g.StepSeconds(3);
        DragBy(g, g.FindInLevel("Magnifier"), new System.Numerics.Vector2(-300, -200));
        g.StepSeconds(0.5);
        Focus(g);
        g.StepSeconds(3);
        Assert.False(FireLit(g));
        g.StepSeconds(1.2);
        Assert.True(FireLit(g));
    }

    /// <summary>
    /// The wood gets 2.5 seconds and the sun 1.2, together 3.7, so neither is burnt. Another 0.5
    /// makes 4.2 in total and burns the sun, though it had only 1.7 seconds of its own.
    /// </summary>
    [Fact]
    public void Burning_time_carries_over_from_one_thing_to_the_next()
    {
        var g = Open(118);
        Focus(g);
        g.Host.RunUntil(() => FireLit(g), 1500, "the fire to catch");
        g.StepSeconds(2.5);
        FireOnto(g, "Sun");
        g.StepSeconds(1.2);
        Assert.False(Burnt(g, "Wood"));
        Assert.False(Burnt(g, "Sun"));
        g.StepSeconds(0.5);
        Assert.True(Burnt(g, "Sun"));
    }

    /// <summary>
    /// Six seconds would be ample on the right spot, but here the glass lies on the wood itself.
    /// Wins and restarts are added up, so a single zero rules out both.
    /// </summary>
    [Fact]
    public void Lose_none_without_the_sun_the_fire_never_catches()
    {
        var g = Open(118);
        DragOnto(g, g.FindInLevel("Magnifier"), g.FindInLevel("Wood"));
        g.StepSeconds(6);
        Assert.False(FireLit(g));
        Assert.Equal(0, g.PassedEvents(118) + Restarts(g, 118));
    }
}
