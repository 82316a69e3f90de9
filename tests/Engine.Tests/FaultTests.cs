/*
 * Checks what happens when code run by the engine throws, with fault containment switched on and
 * off. Scene builds two sibling objects under one root, one told where to throw and one left
 * healthy, and the two theories then run ten frames on it. With containment the fault turns into
 * one logged error and the frames go on, so the tests look at the log, the Enabled flag and the
 * healthy sibling's update count. Without it the exception comes out of Step. The last test covers
 * a button's click listener, driven by the simulated pointer.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public class FaultTests
{
    private sealed class Faulty : Behaviour
    {
        /// <summary>
        /// Read when a callback runs, so Scene can set it after AddComponent and still be ahead of
        /// OnStart, which waits for the first frame.
        /// </summary>
        public string Throws = "";
        public int Updates;

        protected override void OnStart()
        {
            if (Throws == "start") throw new InvalidOperationException("start broke");
            if (Throws == "sequence") StartSequence(Broken());
            // This delay and the one for Later must run out within the ten frames the tests step,
            // or nothing would throw.
            if (Throws == "tween") Transform.MoveTo(new Vector3(5, 0, 0), 0.01f).OnComplete(() => throw new InvalidOperationException("completion broke"));
            if (Throws == "later") Invoke(nameof(Later), 0.01f);
        }

        protected override void OnUpdate()
        {
            // Counted before the throw, so a frame whose update fails is counted too.
            Updates++;
            if (Throws == "update") throw new InvalidOperationException("update broke");
        }

        public void Later() => throw new InvalidOperationException("later broke");

        private IEnumerator Broken()
        {
            // Puts the throw in a later resumption of the sequence instead of its first advance.
            yield return null;
            throw new InvalidOperationException("sequence broke");
        }
    }

    private static (HeadlessHost host, Faulty faulty, Faulty healthy) Scene(bool contain, string throws)
    {
        var host = new HeadlessHost(new WorldOptions { ContainFaults = contain });
        var root = new GameObject(host.World, "Canvas");
        var faulty = new GameObject(host.World, "Broken", root.Transform).AddComponent<Faulty>();
        faulty.Throws = throws;
        var healthy = new GameObject(host.World, "Fine", root.Transform).AddComponent<Faulty>();
        return (host, faulty, healthy);
    }

    [Theory]
    [InlineData("start", true)]
    [InlineData("update", true)]
    [InlineData("sequence", false)]
    [InlineData("tween", false)]
    [InlineData("later", true)]
    public void In_the_game_a_callback_that_throws_is_logged_with_its_path_and_the_frame_goes_on(string throws, bool switchedOff)
    {
        var (host, faulty, healthy) = Scene(contain: true, throws);
        host.Step(10);

        var errors = host.World.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        // A throwing OnUpdate would fail in each of the ten frames; a single error shows that it
        // was switched off after the first.
        Assert.Single(errors);
        Assert.Contains("broke", errors[0].Message);
        if (throws is "start" or "update" or "later") Assert.Contains("'Canvas/Broken'", errors[0].Message);
        // Faults in OnStart, OnUpdate and an invoked method disable the behaviour; faults in a
        // sequence or a tween's completion leave it enabled.
        Assert.Equal(!switchedOff, faulty.Enabled);
        Assert.True(healthy.Updates >= 9);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("sequence")]
    [InlineData("tween")]
    [InlineData("later")]
    public void In_tests_a_callback_that_throws_fails_the_frame(string throws)
    {
        var (host, _, _) = Scene(contain: false, throws);
        // Assert.Throws wants the exact type, so the exception must leave Step unwrapped.
        var e = Assert.Throws<InvalidOperationException>(() => host.Step(10));
        Assert.Contains("broke", e.Message);
    }

    [Fact]
    public void A_button_whose_action_throws_is_switched_off_and_other_buttons_still_work()
    {
        var host = new HeadlessHost(new WorldOptions { ContainFaults = true });
        var root = new GameObject(host.World, "Canvas");
        root.Transform.SizeDelta = new Vector2(1080, 1920);
        root.Transform.LocalPosition = new Vector3(540, 960, 0);
        Button MakeButton(string name, float y)
        {
            var go = new GameObject(host.World, name, root.Transform);
            go.Transform.SizeDelta = new Vector2(200, 100);
            // Relative to the root at y 960, the buttons sit at 1260 and 660 and are 100 high, so
            // a tap on one cannot land on the other.
            go.Transform.LocalPosition = new Vector3(0, y, 0);
            go.AddComponent<Image>();
            return go.AddComponent<Button>();
        }
        var broken = MakeButton("Broken", 300);
        broken.OnClick.AddListener(() => throw new InvalidOperationException("click broke"));
        int clicks = 0;
        var fine = MakeButton("Fine", -300);
        fine.OnClick.AddListener(() => clicks++);

        // The throwing button goes first, so the second tap shows that input still works after a
        // fault.
        host.Pointer.Tap(broken.GameObject);
        host.Pointer.Tap(fine.GameObject);

        Assert.False(broken.Enabled);
        Assert.Equal(1, clicks);
        Assert.Contains(host.World.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'Canvas/Broken'"));
    }
}
