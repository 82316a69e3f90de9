/*
 * Plays level 211, a repair with a required order: the extinguisher goes on the engine, the wheel
 * is fitted, and only then does the tool on the engine win. PutOutTheFire also waits, because
 * isFireBended turns true only when the smoke has shrunk away. The tests run the whole win, try
 * the tool too early in each unfinished state, and follow the extinguisher through its stages by
 * the clock.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.CarRepairTests;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level211Tests
{
    private static Level211 Script(GameHarness g) => g.Level.GetComponent<Level211>()!;

    private static void PutOutTheFire(GameHarness g)
    {
        DragOnto(g, g.FindInLevel("FireBender"), g.FindInLevel("Engine"));
        // The extra 0.05 seconds carries the clock just past the end of both stages, so callers
        // find the fire already out.
        g.StepSeconds(Level211.TravelSeconds + Level211.SmokeSeconds + 0.05);
    }

    private static void UseTheTool(GameHarness g) => DragOnto(g, g.FindInLevel("Tool"), g.FindInLevel("Engine"));

    internal static void PlayWin(GameHarness g)
    {
        PutOutTheFire(g);
        FitTheWheel(g);
        UseTheTool(g);
    }

    [Fact]
    public void Win_the_fire_put_out_the_wheel_on_and_then_the_tool_on_the_engine()
    {
        var g = Open(211);
        PutOutTheFire(g);
        Assert.True(Script(g).isFireBended);
        FitTheWheel(g);
        // Fire and wheel together do not finish the level; the tool is still needed.
        Assert.False(RealLevels.Finishing(g));
        UseTheTool(g);
        Assert.Equal(1, Ticks(g.FindInLevel("Car")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(211));
    }

    /// <summary>
    /// The cases are nothing done, only the fire out and only the wheel on. Both done is the win
    /// tested above.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_tool_before_the_fire_is_out_or_the_wheel_is_on_does_nothing_and_stays_where_it_fell(bool fire, bool wheel)
    {
        var g = Open(211);
        if (fire) PutOutTheFire(g);
        if (wheel) FitTheWheel(g);
        UseTheTool(g);
        var tool = g.FindInLevel("Tool");
        Assert.True(tool.ActiveSelf);
        // Zero decimals compares whole units, enough to show that the tool still lies over the
        // engine and was not sent back.
        Assert.Equal(GameHarness.Center(g.FindInLevel("Engine")).X, GameHarness.Center(tool).X, 0);
        Assert.False(Script(g).isEngineRepaired);

        // Taken away and brought back once both are done, it wins.
        if (!fire) PutOutTheFire(g);
        if (!wheel) FitTheWheel(g);
        // The tool still lies on the engine, so it is moved off first and the next drop is a fresh
        // one.
        DragBy(g, tool, new Vector2(200, -300));
        UseTheTool(g);
        Assert.True(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_extinguisher_on_the_engine_is_locked_goes_to_spray_and_the_smoke_shrinks_away_in_two_seconds()
    {
        var g = Open(211);
        var bender = g.FindInLevel("FireBender");
        DragOnto(g, bender, g.FindInLevel("Engine"));
        // The lock is there right after the drop, before the travel ends, so the extinguisher
        // cannot be pulled away on its way.
        Assert.False(bender.GetComponent<DraggableObject>()!.isDraggable);
        g.StepSeconds(Level211.TravelSeconds);
        Assert.False(bender.ActiveSelf);
        Assert.True(g.FindInLevel("Spraying").ActiveSelf);
        var smoke = g.FindInLevel("Smoke").Transform;
        g.StepSeconds(Level211.SmokeSeconds / 2);
        // Halfway through, the smoke must be neither full size nor gone. The wide range proves a
        // gradual shrink without tying the test to one easing curve.
        Assert.InRange(smoke.LocalScale.X, 0.05f, 0.95f);
        Assert.False(Script(g).isFireBended);
        g.StepSeconds(Level211.SmokeSeconds / 2 + 0.05);
        Assert.Equal(0, smoke.LocalScale.X, 3);
        Assert.True(Script(g).isFireBended);
        Assert.False(g.FindInLevel("Spraying").ActiveSelf);
    }
}
