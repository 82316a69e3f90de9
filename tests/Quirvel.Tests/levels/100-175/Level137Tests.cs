/*
 * Plays level 137, where one of several men has a wooden leg hidden by his jeans and has to be
 * tapped. Level137Template.Pirate holds his index, and both PlayWin and the tests find him by it.
 * Lifting the jeans only reveals the leg; the tap alone wins.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level137Tests
{
    /// <summary>
    /// Indexes start at 0 and object names at 1, so Man(0) is "Man1"; the jeans and legs below are
    /// numbered the same way.
    /// </summary>
    private static string Man(int index) => "Man" + (index + 1);

    internal static void PlayWin(GameHarness g) => g.Pointer.Tap(g.FindInLevel(Man(Level137Template.Pirate)));

    [Fact]
    public void Win_the_jeans_lifted_show_the_wooden_leg_and_its_man_is_chosen_once()
    {
        var g = Open(137);
        var jeans = g.FindInLevel("Jeans" + (Level137Template.Pirate + 1));
        var leg = g.FindInLevel("RightLeg" + (Level137Template.Pirate + 1));
        Assert.True(jeans.Transform.WorldRect.Overlaps(leg.Transform.WorldRect));
        DragBy(g, jeans, new Vector2(0, -260));
        Assert.False(jeans.Transform.WorldRect.Overlaps(leg.Transform.WorldRect));
        var pirate = g.FindInLevel(Man(Level137Template.Pirate));
        PlayWin(g);
        g.Pointer.Tap(pirate);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(pirate));
        Assert.Equal(1, g.PassedEvents(137));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Choosing_a_man_with_two_legs_crosses_him_and_the_level_goes_on(int man)
    {
        var g = Open(137);
        var chosen = g.FindInLevel(Man(man));
        g.Pointer.Tap(chosen);
        g.StepSeconds(1);
        Assert.Equal(1, Crosses(chosen));
        Assert.False(RealLevels.Finishing(g));
        // The same level is still winnable after the cross.
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(137));
    }
}
