/*
 * Checks when the sequences and delayed calls of a Behaviour go on, frame by frame, on a headless
 * host. Each test adds a Runner to a fresh object, starts one of its iterators or an Invoke, steps
 * the host and compares Marks or Calls. The frame numbers in Marks count from the host's first
 * step, so an extra step before the start shifts the expected text.
 */
using System.Collections;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public class SequenceTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;

    private sealed class Runner : Behaviour
    {
        public readonly List<string> Marks = new();
        public int Calls;

        public IEnumerator WaitGame(float s) { Marks.Add("begin"); yield return Wait.Seconds(s); Marks.Add($"game {World.Time.FrameCount}"); }
        public IEnumerator WaitReal(float s) { yield return Wait.RealSeconds(s); Marks.Add($"real {World.Time.FrameCount}"); }
        public IEnumerator Frames() { yield return null; Marks.Add($"f{World.Time.FrameCount}"); yield return null; Marks.Add($"f{World.Time.FrameCount}"); }
        public IEnumerator Nested() { yield return Frames(); Marks.Add("after nested"); }
        public IEnumerator EndOfFrame() { yield return Wait.EndOfFrame; Marks.Add($"eof {World.Time.FrameCount}"); }
        public void Tick() => Calls++;
    }

    private Runner NewRunner() => new GameObject(World, "r").AddComponent<Runner>();

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_waits_game_seconds()
    {
        var r = NewRunner();
        r.StartSequence(r.WaitGame(0.5f));
        Assert.Equal(new[] { "begin" }, r.Marks);
        _host.Step(149);
        Assert.Single(r.Marks);
        _host.Step();
        Assert.Equal("game 150", r.Marks[1]); // 0.5 s at 300 steps a second
    }

    [Fact]
    public void Game_time_follows_the_time_scale_and_real_time_does_not()
    {
        var r = NewRunner();
        World.Time.TimeScale = 0.5f;
        r.StartSequence(r.WaitGame(0.5f));
        r.StartSequence(r.WaitReal(0.5f));
        // At half scale a step of 1/300 s adds 1/600 s of game time, so 0.5 game seconds take 300
        // frames while 0.5 real seconds still take 150.
        _host.Step(300);
        Assert.Equal(new[] { "begin", "real 150", "game 300" }, r.Marks);
    }

    [Fact]
    public void Yielding_null_waits_a_frame_and_nested_routines_run_inline()
    {
        var r = NewRunner();
        r.StartSequence(r.Nested());
        _host.Step(3);
        // The two nulls use up frames 1 and 2, and the outer routine goes on only once the inner
        // one has ended.
        Assert.Equal(new[] { "f1", "f2", "after nested" }, r.Marks);
    }

    [Fact]
    public void End_of_frame_resumes_in_the_same_frame()
    {
        var r = NewRunner();
        // Puts the host at frame 1, so the sequence starts between frames and its mark must carry
        // the number of the next one, 2.
        _host.Step();
        r.StartSequence(r.EndOfFrame());
        _host.Step();
        Assert.Equal(new[] { "eof 2" }, r.Marks);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("stop")]
    public void A_sequence_stops_with_its_behaviour(string how)
    {
        var r = NewRunner();
        var seq = r.StartSequence(r.WaitGame(0.1f));
        switch (how)
        {
            case "destroy": World.Destroy(r.GameObject); break;
            case "deactivate": r.GameObject.SetActive(false); break;
            case "disable": r.Enabled = false; break;
            case "stop": r.StopSequence(seq); break;
        }
        _host.Step(60);
        // Switching the object and behaviour back on shows that the sequence has ended for good
        // and is not merely paused. A destroyed object has nothing to switch on.
        if (how != "destroy") { r.GameObject.SetActive(true); r.Enabled = true; }
        _host.Step(60);
        Assert.False(seq.IsRunning);
        Assert.Equal(new[] { "begin" }, r.Marks);
    }

    [Fact]
    public void Delayed_calls_fire_once_by_name_and_can_be_cancelled()
    {
        var r = NewRunner();
        r.Invoke(nameof(Runner.Tick), 0.2f);
        Assert.True(r.IsInvoking(nameof(Runner.Tick)));
        // Stops just short of the 0.2 s delay; the next 0.02 s carry the time past it, to 0.21 s.
        _host.StepSeconds(0.19);
        Assert.Equal(0, r.Calls);
        _host.StepSeconds(0.02);
        Assert.Equal(1, r.Calls);
        Assert.False(r.IsInvoking(nameof(Runner.Tick)));

        r.Invoke(nameof(Runner.Tick), 0.2f);
        r.CancelInvoke(nameof(Runner.Tick));
        _host.StepSeconds(0.5);
        Assert.Equal(1, r.Calls);
    }

    [Fact]
    public void Repeating_calls_and_destruction()
    {
        var r = NewRunner();
        r.InvokeRepeating(nameof(Runner.Tick), 0.1f, 0.1f);
        // Calls fall due at 0.1, 0.2 and 0.3 s, so 0.35 s gives three with half an interval to
        // spare.
        _host.StepSeconds(0.35);
        Assert.Equal(3, r.Calls);
        World.Destroy(r.GameObject);
        _host.StepSeconds(0.5);
        Assert.Equal(3, r.Calls);
    }

    [Fact]
    public void A_call_to_a_missing_method_fails_loudly()
    {
        var r = NewRunner();
        // The exception comes out of Invoke itself, before any frame is stepped, so a wrong name
        // shows up at the caller.
        var e = Assert.Throws<MissingMethodException>(() => r.Invoke("Nope", 1));
        Assert.Contains("Nope", e.Message);
    }
}
