/*
 * Checks the Animator by building small object trees, stepping a World by hand and reading the
 * transforms, images and event calls that result. NewAnimated supplies the tree with an
 * EventReceiver that logs what clip events call, and Runner adds a small state machine on top. A
 * clip names its targets by path and its event methods by name, so the names in the tree, the
 * clips and the receiver have to agree. Run steps in eighths of a second, which floats hold
 * exactly, so keys are hit precisely. A separate class measures allocations, with Ticker as its
 * receiver.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests.Animation;

/// <summary>
/// Target of the clip events. The tests name these methods as strings, so renaming one breaks them
/// at run time and not at compile time.
/// </summary>
public sealed class EventReceiver : Behaviour
{
    public List<string> Calls = new();
    /// <summary>
    /// Lets a test act from inside an event, while the animator is still working through the frame.
    /// </summary>
    public Action<EventReceiver>? OnThreshold;

    /// <summary>
    /// Logged before the hook runs, so the call is on record even when the hook switches the state.
    /// </summary>
    public void Threshold() { Calls.Add("threshold"); OnThreshold?.Invoke(this); }
    public void Say(string text) => Calls.Add($"say {text}");
    public void Count(int n) => Calls.Add($"count {n}");
    public void Weigh(float kg) => Calls.Add($"weigh {kg}");
    public void Take(object thing) => Calls.Add($"take {thing}");
    public void Landed() => Calls.Add($"landed@{World.Time.Time:0.###}");
}

public class AnimatorTests
{
    private readonly World _world = new();

    private void Run(float seconds, float dt = 0.125f)
    {
        // Rounded, not cut, so that a quotient just under a whole number does not lose a frame.
        // Run(0.5f) makes four steps.
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) _world.Step(dt);
    }

    /// <summary>
    /// Builds dog / Arm / Hand with images on the root and the hand but none on the arm. Clips
    /// reach the three as "", "Arm" and "Arm/Hand". The receiver sits on the animator's own object.
    /// </summary>
    private (GameObject go, Animator animator, EventReceiver receiver) NewAnimated()
    {
        var go = new GameObject(_world, "dog");
        go.AddComponent<Image>();
        var receiver = go.AddComponent<EventReceiver>();
        var arm = new GameObject(_world, "Arm", go.Transform);
        var hand = new GameObject(_world, "Hand", arm.Transform);
        hand.AddComponent<Image>();
        return (go, go.AddComponent<Animator>(), receiver);
    }

    [Fact]
    public void A_part_moved_out_from_under_the_animator_stays_where_it_is_and_one_moved_back_follows_again()
    {
        var (go, animator, _) = NewAnimated();
        var elsewhere = new GameObject(_world, "Elsewhere");
        // A full turn a second makes any further movement easy to see: after 0.25 s the arm stands
        // at 90 degrees.
        animator.AddState("wave", new AnimationClip("wave", 1f, loop: true).Rotation("Arm", (0f, 0f), (1f, 360f)));
        Run(0.25f);
        var arm = go.Transform.Find("Arm")!;
        arm.SetParent(elsewhere.Transform);
        // Read after the change of parent, so the comparison covers only what later frames do to
        // the arm.
        float held = arm.LocalEulerAngles.Z;
        Run(0.5f);
        Assert.Equal(held, arm.LocalEulerAngles.Z, 3);
        arm.SetParent(go.Transform);
        Run(0.125f);
        // The run is now 0.875 s long, which puts the track near 315 degrees, far from the 90 that
        // was held.
        Assert.NotEqual(held, arm.LocalEulerAngles.Z, 3);
    }

    // ---- tracks ------------------------------------------------------------------------

    [Theory]
    [InlineData(0.25f, 25f, 1.25f, 45f, 0.75f)]
    [InlineData(0.5f, 50f, 1.5f, 90f, 0.5f)]
    [InlineData(0.75f, 100f, 1.75f, 135f, 0.25f)]
    [InlineData(1.5f, 100f, 2f, 180f, 0f)]
    public void Tracks_move_between_their_keys(float seconds, float x, float scale, float degrees, float alpha)
    {
        var (go, animator, _) = NewAnimated();
        // The position has a middle key, so its two halves differ in speed: 50 units in the first
        // half second, then 50 more in a quarter. The other tracks are straight, so 0.25 s gives
        // scale 1.25, 45 degrees and alpha 0.75.
        animator.AddState("pose", new AnimationClip("pose", 1f)
            .Position("", (0f, new Vector2(0, 0)), (0.5f, new Vector2(50, 0)), (0.75f, new Vector2(100, 0)))
            .Scale("", (0f, new Vector3(1)), (1f, new Vector3(2)))
            .Rotation("Arm", (0f, 0f), (1f, 180f))
            .Alpha("", (0f, 1f), (1f, 0f)));
        Run(seconds);
        Assert.Equal(x, go.Transform.AnchoredPosition.X, 3);
        Assert.Equal(new Vector3(scale), go.Transform.LocalScale);
        Assert.Equal(degrees, go.Transform.Find("Arm")!.LocalEulerAngles.Z, 2);
        Assert.Equal(alpha, go.GetComponent<Image>()!.Color.A, 4);
        // Normalized time runs on after a clip that does not loop has ended: 1.5 s into a 1 s clip
        // it reads 1.5, while the tracks rest on their last keys.
        Assert.Equal(Math.Min(seconds, 1.5f), animator.NormalizedTime, 4);
    }

    [Theory]
    [InlineData(0.375f, "closed", true)]
    [InlineData(0.5f, "open", false)]
    [InlineData(0.875f, "open", false)]
    [InlineData(1f, "closed", true)]
    public void Sprites_and_the_active_flag_change_at_their_keys(float seconds, string sprite, bool handShown)
    {
        var (go, animator, _) = NewAnimated();
        var closed = Sprite.Picture("mouth/closed");
        var open = Sprite.Picture("mouth/open");
        // These tracks jump instead of blending. A key counts from its own instant, so 0.5 s
        // already shows the open mouth, and at 1 s the loop is back at its first keys.
        animator.AddState("talk", new AnimationClip("talk", 1f, loop: true)
            .Sprites("", (0f, closed), (0.5f, open))
            .Active("Arm/Hand", (0f, true), (0.5f, false)));
        Run(seconds);
        Assert.Same(sprite == "open" ? open : closed, go.GetComponent<Image>()!.Sprite);
        Assert.Equal(handShown, go.Transform.Find("Arm")!.Find("Hand")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_colour_track_sets_the_whole_colour_of_a_child_graphic()
    {
        var (go, animator, _) = NewAnimated();
        animator.AddState("flash", new AnimationClip("flash", 1f)
            .Colors("Arm/Hand", (0f, Color.Black), (1f, new Color(1, 0.5f, 0, 0.5f))));
        Run(0.5f);
        // Halfway between the keys in all four channels; alpha goes from 1 to 0.5 and so stands at
        // 0.75.
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.75f), go.Transform.Find("Arm")!.Find("Hand")!.GameObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_track_of_a_missing_child_fails_loudly_naming_it()
    {
        var (_, animator, _) = NewAnimated();
        animator.AddState("x", new AnimationClip("wave", 1f).Rotation("Arm/Finger", (0f, 0f)));
        // Paths are looked up when the world steps and not in AddState, so the error is expected
        // here. The message names the path, which differs from both the state "x" and the clip
        // "wave".
        var e = Assert.Throws<InvalidOperationException>(() => _world.Step(0.125f));
        Assert.Contains("Arm/Finger", e.Message);
    }

    // ---- states -------------------------------------------------------------------------

    private Animator Runner(out EventReceiver receiver)
    {
        var (_, animator, r) = NewAnimated();
        receiver = r;
        // With no DefaultState set, the first state added is where the animator starts, so the
        // order of these calls matters.
        animator.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        // The event lies on the clip's last instant, where the AtEnd transition also becomes due;
        // it has to fire before the state is left.
        animator.AddState("jump", new AnimationClip("jump", 0.5f).Event(0.5f, "Landed"));
        animator.AddState("walk", new AnimationClip("walk", 1f, loop: true));
        animator.AddState("fall", new AnimationClip("fall", 1f));
        animator.AddTransition("idle", "jump").OnTrigger("jump");
        animator.AddTransition("jump", "idle").AtEnd();
        animator.AddTransition("idle", "walk").WhenBool("walking", true);
        animator.AddTransition("walk", "idle").WhenBool("walking", false);
        // No transition leads out of "fall", so an animator that gets there stays.
        animator.AddAnyStateTransition("fall").OnTrigger("fall");
        return animator;
    }

    [Fact]
    public void A_trigger_moves_to_its_state_and_is_used_up()
    {
        var animator = Runner(out var receiver);
        Run(0.25f);
        Assert.Equal("idle", animator.CurrentState);
        animator.SetTrigger("jump");
        Run(0.125f);
        Assert.Equal("jump", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("jump"));
        Run(0.5f);
        Assert.Equal("idle", animator.CurrentState);
        // The trigger is taken in the frame ending at 0.375 s, which already counts 0.125 s for
        // the jump. The clip's 0.5 s are thus full at 0.75 s.
        Assert.Equal(new[] { "landed@0.75" }, receiver.Calls);
    }

    [Fact]
    public void A_trigger_with_no_way_out_of_the_state_waits_for_one()
    {
        var animator = Runner(out var receiver);
        animator.SetTrigger("jump");
        Run(0.125f);
        animator.SetTrigger("jump"); // a second tap during the jump
        Run(0.5f);
        Run(0.25f);
        // The first jump lands at 0.5 s. The waiting trigger then starts a second from idle, which
        // is still under way at 0.875 s.
        Assert.Equal("jump", animator.CurrentState);
        Run(0.5f);
        Assert.Equal(2, receiver.Calls.Count);
        animator.SetTrigger("jump");
        // Set and reset between two frames, the trigger is gone before a transition can see it.
        animator.ResetTrigger("jump");
        Run(0.25f);
        Assert.Equal("idle", animator.CurrentState);
    }

    [Theory]
    [InlineData(true, "walk")]
    [InlineData(false, "idle")]
    public void Bools_hold_a_state_while_they_have_their_value(bool walking, string state)
    {
        var animator = Runner(out _);
        animator.SetBool("walking", true);
        Run(0.25f);
        // The true case sets the same value again and must stay in "walk", whose way out needs
        // false. The false case goes back to "idle".
        animator.SetBool("walking", walking);
        Run(0.25f);
        Assert.Equal(state, animator.CurrentState);
        Assert.Equal(walking, animator.GetBool("walking"));
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("walk")]
    [InlineData("jump")]
    public void A_transition_from_any_state_is_taken_from_each(string from)
    {
        var animator = Runner(out _);
        animator.Play(from);
        Run(0.125f);
        animator.SetTrigger("fall");
        Run(0.125f);
        Assert.Equal("fall", animator.CurrentState);
        // The new state gets the time of the frame that entered it: one step of 0.125 s on a 1 s
        // clip.
        Assert.Equal(0.125f, animator.NormalizedTime, 4);
    }

    [Fact]
    public void Speed_scales_the_clock_and_disabling_stops_it()
    {
        var (go, animator, _) = NewAnimated();
        animator.AddState("slide", new AnimationClip("slide", 1f).Position("", (0f, Vector2.Zero), (1f, new Vector2(100, 0))));
        animator.Speed = 2f;
        Run(0.25f);
        // At double speed 0.25 s of world time is 0.5 s of the clip, hence 50 of the 100 units.
        Assert.Equal(50f, go.Transform.AnchoredPosition.X, 3);
        animator.Speed = 0f;
        Run(0.25f);
        Assert.Equal(50f, go.Transform.AnchoredPosition.X, 3);
        animator.Speed = 1f;
        animator.Enabled = false;
        // The animator leaves the world's list at once, without waiting for a step.
        Assert.Equal(0, _world.Animators.Count);
        Run(0.25f);
        Assert.Equal(50f, go.Transform.AnchoredPosition.X, 3);
        animator.Enabled = true; // enabling starts the default state again
        Run(0.125f);
        // Counted from zero, 0.125 s gives 12.5. A clock that had gone on from the middle would
        // give 62.5.
        Assert.Equal(12.5f, go.Transform.AnchoredPosition.X, 3);
        Assert.Equal(1, _world.Animators.Count);
    }

    [Fact]
    public void A_template_may_add_children_and_choose_the_default_after_the_states()
    {
        var go = new GameObject(_world, "boy");
        var animator = go.AddComponent<Animator>();
        animator.AddState("run", new AnimationClip("run", 1f, loop: true).Rotation("Leg", (0f, 0f), (1f, 90f)));
        // A track with one key holds that value throughout, so the leg stands at 10 at any time.
        // The "run" state would have it at 45 after half a second.
        animator.AddState("idle", new AnimationClip("idle", 1f, loop: true).Rotation("Leg", (0f, 10f)));
        animator.DefaultState = "idle";
        // Added after the states that name it, which works because tracks find their targets only
        // once the world steps.
        var leg = new GameObject(_world, "Leg", go.Transform).Transform;
        Run(0.5f);
        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(10f, leg.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_state_that_does_not_exist_fails_loudly()
    {
        var animator = Runner(out _);
        var e = Assert.Throws<InvalidOperationException>(() => animator.Play("swim"));
        Assert.Contains("swim", e.Message);
    }

    // ---- events -------------------------------------------------------------------------

    [Fact]
    public void Events_call_their_method_once_with_its_argument()
    {
        var (_, animator, receiver) = NewAnimated();
        // The first event lies at time 0 and must not be skipped at the start; the two at 0.5 s
        // fire in the order they were added. The cast to object picks the overload for a method
        // that takes an object.
        animator.AddState("talk", new AnimationClip("talk", 2f)
            .Event(0f, "Say", "hello")
            .Event(0.5f, "Count", 3)
            .Event(0.5f, "Weigh", 2.5f)
            .Event(1f, "Take", (object)"bone")
            .Event(1.25f, "Threshold"));
        Run(0.5f);
        Assert.Equal(new[] { "say hello", "count 3", "weigh 2.5" }, receiver.Calls);
        // This goes to 3.5 s, well past the 2 s clip, to show that its events do not come round
        // again.
        Run(3f);
        Assert.Equal(new[] { "say hello", "count 3", "weigh 2.5", "take bone", "threshold" }, receiver.Calls);
    }

    [Fact]
    public void A_long_frame_fires_every_event_it_passes_in_order_also_over_several_loops()
    {
        var (_, animator, receiver) = NewAnimated();
        // The events are added in the wrong order on purpose: they must fire by their time in the
        // clip.
        animator.AddState("loop", new AnimationClip("loop", 1f, loop: true)
            .Event(0.75f, "Count", 2)
            .Event(0.25f, "Count", 1));
        _world.Step(2.5f);
        // Two full loops give 1, 2, 1, 2 and the remaining half loop passes only 0.25 s. The next
        // step goes from 0.5 to 0.625 s of the loop, where no event lies.
        Assert.Equal(new[] { "count 1", "count 2", "count 1", "count 2", "count 1" }, receiver.Calls);
        _world.Step(0.125f);
        Assert.Equal(5, receiver.Calls.Count);
    }

    [Fact]
    public void An_event_that_changes_the_state_ends_the_old_states_events()
    {
        var (_, animator, receiver) = NewAnimated();
        animator.AddState("jump", new AnimationClip("jump", 1f).Event(0.25f, "Threshold").Event(0.5f, "Say", "too late"));
        animator.AddState("fail", new AnimationClip("fail", 1f));
        receiver.OnThreshold = r => r.GetComponent<Animator>()!.Play("fail");
        // One step passes both events. The first switches to "fail", so the second, still due in
        // this same frame, has to be dropped.
        _world.Step(1f);
        Assert.Equal(new[] { "threshold" }, receiver.Calls);
        Assert.Equal("fail", animator.CurrentState);
    }

    [Fact]
    public void An_event_without_a_method_fails_loudly_naming_it()
    {
        var (_, animator, _) = NewAnimated();
        animator.AddState("jump", new AnimationClip("jump", 1f).Event(0.25f, "OnLevelFailRoutine"));
        var e = Assert.Throws<MissingMethodException>(() => Run(0.5f));
        Assert.Contains("OnLevelFailRoutine", e.Message);
    }

    [Fact]
    public void A_copy_animates_its_own_tree()
    {
        var (go, animator, _) = NewAnimated();
        animator.AddState("wave", new AnimationClip("wave", 1f).Rotation("Arm", (0f, 0f), (1f, 90f)));
        Run(0.5f);
        var copy = _world.Instantiate(go);
        var copyArm = copy.Transform.Find("Arm")!;
        Run(0.5f);
        Assert.Equal(90f, go.Transform.Find("Arm")!.LocalEulerAngles.Z, 2);
        // The copy's clock starts at zero and is at 45 degrees when the original, half a second
        // ahead, has reached 90.
        Assert.Equal(45f, copyArm.LocalEulerAngles.Z, 2);
        Assert.Equal(2, _world.Animators.Count);
    }
}

/// <summary>
/// Counts in a plain integer. EventReceiver builds strings and grows a list, which would spoil a
/// measurement of allocated bytes.
/// </summary>
public sealed class Ticker : Behaviour
{
    public int Ticks;
    public void Tick() => Ticks++;
    public void TickBy(int n) => Ticks += n;
}

public class AnimatorAllocationTests
{
    [Fact]
    public void Steady_frames_of_looping_animators_allocate_nothing()
    {
        // No active track here: showing and hiding an object is the world's business, and it allocates.
        var world = new World();
        var a = Sprite.Picture("a");
        var b = Sprite.Picture("b");
        var clip = new AnimationClip("loop", 0.5f, loop: true)
            .Position("", (0f, Vector2.Zero), (0.25f, new Vector2(10, 5)), (0.5f, Vector2.Zero))
            .Scale("", (0f, Vector3.One), (0.5f, new Vector3(2)))
            .Rotation("Child", (0f, 0f), (0.5f, 360f))
            .Sprites("", (0f, a), (0.25f, b))
            .Alpha("", (0f, 1f), (0.5f, 0f))
            .Event(0.1f, "Tick")
            .Event(0.3f, "TickBy", 2);
        var tickers = new List<Ticker>();
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject(world, $"o{i}");
            go.AddComponent<Image>();
            new GameObject(world, "Child", go.Transform);
            tickers.Add(go.AddComponent<Ticker>());
            go.AddComponent<Animator>().AddState("loop", clip);
        }
        // One second, or two loops, passes unmeasured first, so that work done once, such as
        // finding targets and compiling methods, is not counted.
        for (int i = 0; i < 300; i++) world.Step(1f / 300);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the animators alone, leaving out what the rest of a world frame allocates. The
        // counter covers the current thread, so this work must stay on it.
        for (int i = 0; i < 300; i++) world.Animators.Step(); // the frame's time stays 1/300 s
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Tick adds 1 and TickBy 2 in each loop of 0.5 s; 600 frames of 1/300 s make four loops,
        // so 12. The events lie away from the loop's ends, so rounding in the summed time cannot
        // shift the count.
        Assert.Equal(12, tickers[0].Ticks); // two loops a second, three ticks a loop
    }
}
