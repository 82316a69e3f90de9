/*
 * Checks single tweens from start to end: the values they set, rotation, delays, loops, callbacks,
 * and the ways to stop or complete them. Tests make an object with NewRect or NewImage, start
 * tweens on it and move time in one of two ways. Run steps the world by exact eighths of a second,
 * so values on the way can be compared without tolerance; the host steps at its own frame rate,
 * which tests landing under rounded times. Both act on the same World, whose Tweens.Count tells
 * whether finished tweens have been removed.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests.Tweens;

public class TweenTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;

    // Steps in exact binary fractions of a second, so times in the tables are hit on the dot.
    private void Run(float seconds, float dt = 0.125f)
    {
        // Rounded, because 3.999 / 0.001 need not come out as a whole number in floats, and
        // cutting it could lose a frame.
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) World.Step(dt);
    }

    private Transform NewRect(string name = "rect") => new GameObject(World, name).Transform;

    private Image NewImage(float fill)
    {
        var image = new GameObject(World, "image").AddComponent<Image>();
        // Set before the amount, so the tests work on an image that is drawn as filled.
        image.Type = ImageType.Filled;
        image.FillAmount = fill;
        return image;
    }

    // ---- values -----------------------------------------------------------------------

    [Theory]
    [InlineData(0.3f, 1f, 0.5f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.7f, 1f, 0.3f)]
    public void A_fill_lands_exactly_on_its_end_value_at_the_frame_rate(float from, float to, float seconds)
    {
        var image = NewImage(from);
        image.FillTo(to, seconds);
        int frames = (int)MathF.Round(seconds * World.Time.StepsPerSecond);
        // Stops one frame early, so the pair of checks pins the landing to a single frame: for 0.5
        // s the value must not be there after 149 frames and must be exact after 150.
        _host.Step(frames - 1);
        Assert.NotEqual(to, image.FillAmount);
        _host.Step();
        Assert.True(image.FillAmount == to, $"fill {image.FillAmount:R} after {frames} frames");
        Assert.Equal(0, World.Tweens.Count);
    }

    [Theory]
    [InlineData(1.2f, 0.5f, Ease.OutBack)]
    [InlineData(1.2f, 0.3f, Ease.OutQuad)]
    [InlineData(0f, 0.25f, Ease.InBack)]
    public void A_scale_lands_exactly_on_its_end_value(float scale, float seconds, Ease ease)
    {
        var rect = NewRect();
        // The axes start at different values, so a single target number must bring each of them to
        // the same end, z included.
        rect.LocalScale = new Vector3(0.3f, 0.7f, 1f);
        rect.ScaleTo(scale, seconds).SetEase(ease);
        // The added 0.01 s is three frames at 300 a second, enough to be past the end whatever way
        // the duration rounds.
        _host.StepSeconds(seconds + 0.01);
        Assert.True(rect.LocalScale == new Vector3(scale), $"scale {rect.LocalScale}");
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.InQuad, 0.5f, 2.5f)]
    [InlineData(Ease.OutBack, 0.5f, 10.876975f)]
    public void The_value_is_the_ease_of_the_elapsed_share_of_the_duration(Ease ease, float seconds, float expected)
    {
        float value = 0;
        // Runs from 0 to 10, so the result is ten times the ease: OutQuad at 0.5 is 0.75 and gives
        // 7.5, and OutBack goes past the end to 10.876975.
        World.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(ease);
        Run(seconds);
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void The_default_ease_is_quadratic_out()
    {
        var rect = NewRect();
        rect.LocalMoveXTo(100, 1f);
        Run(0.25f);
        // 1 - (1 - 0.25)² = 0.4375 of the way to 100.
        Assert.Equal(43.75f, rect.LocalPosition.X, 3);
    }

    [Fact]
    public void A_fade_keeps_its_alpha_unclamped_and_leaves_the_colour()
    {
        var image = new GameObject(World, "i").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0f);
        image.FadeTo(1.5f, 0.5f);
        Run(1f);
        // An alpha of 1.5 must come through as it is, and the other three channels must keep the
        // values set above.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1.5f), image.Color);
    }

    [Fact]
    public void A_colour_moves_all_four_channels()
    {
        var label = new GameObject(World, "t").AddComponent<TextLabel>();
        label.Color = new Color(0, 0, 0, 0);
        label.ColorTo(new Color(1, 0.5f, 0.25f, 1), 1f).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 0.5f), label.Color);
        Run(0.5f);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 1), label.Color);
    }

    [Fact]
    public void One_axis_moves_leave_the_other_axes_to_other_animations()
    {
        var rect = NewRect();
        rect.LocalMoveXTo(100, 1f).SetEase(Ease.Linear);
        // Ends at 0.5 s, when the x move is only halfway. Each may write just its own axis, or the
        // later one would undo the other.
        rect.LocalMoveYTo(-50, 0.5f).SetEase(Ease.Linear);
        rect.ScaleYTo(2, 1f).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(new Vector3(50, -50, 0), rect.LocalPosition);
        Assert.Equal(new Vector3(1, 1.5f, 1), rect.LocalScale);
    }

    [Fact]
    public void World_and_anchored_moves_reach_their_targets()
    {
        var parent = NewRect("parent");
        parent.LocalPosition = new Vector3(540, 960, 0);
        var child = new GameObject(World, "child", parent).Transform;
        // The target is in world units although the parent sits at (540, 960), so it is converted
        // through the parent and checked with a tolerance. AnchorTo below sets the anchored
        // position itself and is compared exactly.
        child.MoveTo(new Vector3(100, 200, 0), 0.5f);
        var other = new GameObject(World, "other", parent).Transform;
        other.AnchorTo(new Vector2(30, -40), 0.5f);
        Run(0.5f);
        Assert.Equal(100, child.Position.X, 3);
        Assert.Equal(200, child.Position.Y, 3);
        Assert.Equal(new Vector2(30, -40), other.AnchoredPosition);
    }

    [Fact]
    public void Two_animations_on_one_property_the_later_one_wins_each_frame()
    {
        var rect = NewRect();
        rect.ScaleTo(3f, 1f).SetEase(Ease.Linear);
        rect.ScaleTo(0f, 2f).SetEase(Ease.Linear);
        World.Step(0.125f);
        // The later one starts from what the earlier one set this frame (1.25), then overrides it.
        Assert.Equal(new Vector3(1.25f * (1 - 0.0625f)), rect.LocalScale);
        // The start value of 1.25 is kept from the first frame. After 0.5 s the later tween has
        // done a quarter of its 2 s, which leaves 1.25 · 0.75, whatever the earlier one wrote
        // meanwhile.
        Run(0.375f);
        Assert.Equal(new Vector3(1.25f * 0.75f), rect.LocalScale);
        Run(0.5f);
        Assert.Equal(new Vector3(1.25f * 0.5f), rect.LocalScale);
    }

    // ---- rotation ------------------------------------------------------------------------

    [Theory]
    [InlineData(350f, 10f, RotateMode.Fast, 0f)]
    [InlineData(10f, 350f, RotateMode.Fast, 0f)]
    [InlineData(0f, 270f, RotateMode.Fast, 315f)]
    [InlineData(0f, 270f, RotateMode.FastBeyond360, 135f)]
    [InlineData(22.5f, 382.5f, RotateMode.FastBeyond360, 202.5f)]
    public void A_rotation_turns_the_short_way_or_the_whole_way(float from, float to, RotateMode mode, float halfway)
    {
        var rect = NewRect();
        rect.LocalEulerAngles = new Vector3(0, 0, from);
        // Fast takes the shorter side: from 0 to 270 it turns back by 90, so halfway it stands at
        // -45, read as 315. FastBeyond360 takes the numbers as given and passes 135. From 22.5 to
        // 382.5 it makes a whole circle and is at 202.5 halfway.
        rect.LocalRotateTo(new Vector3(0, 0, to), 1f, mode).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(halfway, rect.LocalEulerAngles.Z, 2);
        Run(0.5f);
        Assert.Equal(QuaternionMath.Wrap(to), rect.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_turn_past_a_whole_circle_keeps_the_sign_its_angle_composes_to()
    {
        var rect = NewRect();
        rect.LocalEulerAngles = new Vector3(0, 0, 22.5f);
        rect.RotateTo(new Vector3(0, 0, 382.5f), 4f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        // Stops a millisecond before the loop ends, at an angle just under 382.5°. Half of that is
        // about 191°, where sine and cosine are both negative.
        Run(3.999f, 0.001f);
        // 22.5° + 360° is the same turn as 22.5° with both signs flipped.
        var q = rect.Rotation;
        Assert.True(q.Z < 0 && q.W < 0, $"{q}");
        // Leads about a quarter of a second into the second loop, to roughly 45°, where W is
        // positive again.
        Run(0.25f);
        Assert.True(rect.Rotation.W > 0, "a restart begins again from 22.5°");
    }

    // ---- timing -------------------------------------------------------------------------

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var image = NewImage(0f);
        var started = new List<double>();
        image.FillTo(1f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started.Add(World.Time.Time));
        Run(0.25f);
        image.FillAmount = 0.5f; // changed while it waits
        Run(0.25f);
        // The delay has just run out: the tween has started, but has not moved the value yet.
        Assert.Equal(0.5f, image.FillAmount);
        Assert.Equal(new[] { 0.5 }, started);
        Run(0.5f);
        // Halfway from 0.5 to 1. A start value read when the tween was made, 0, would give 0.5
        // here.
        Assert.Equal(0.75f, image.FillAmount);
        Run(0.5f);
        Assert.Equal(1f, image.FillAmount);
        Assert.Single(started);
    }

    /// <summary>
    /// Yoyo plays each second loop backwards: at 1.25 s it is a quarter of the way back, at 0.75,
    /// and it ends at 0 after two loops but at 1 after three. Incremental adds the whole distance
    /// per loop, so 1.25 s gives 1 + 0.25. Endless rows go by the loop they are in: 101.25 s lies
    /// in a backward one and gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 0.5f, 0.5f, true)]
    [InlineData(LoopType.Restart, 2, 1.25f, 0.25f, true)]
    [InlineData(LoopType.Restart, 2, 2.5f, 1f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f, true)]
    [InlineData(LoopType.Yoyo, 2, 2.5f, 0f, false)]
    [InlineData(LoopType.Yoyo, 3, 3.5f, 1f, false)]
    [InlineData(LoopType.Incremental, 2, 1.25f, 1.25f, true)]
    [InlineData(LoopType.Incremental, 2, 2.5f, 2f, false)]
    [InlineData(LoopType.Restart, -1, 100.25f, 0.25f, true)]
    [InlineData(LoopType.Yoyo, -1, 101.25f, 0.75f, true)]
    public void Loops_restart_swing_back_or_add_up(LoopType type, int loops, float seconds, float expected, bool running)
    {
        float value = 0;
        int completions = 0;
        var t = World.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear)
            .SetLoops(loops, type).OnComplete(() => completions++);
        Run(seconds, 0.25f);
        Assert.Equal(expected, value, 5);
        Assert.Equal(running, t.IsActive);
        // The callback belongs to the end of the last loop, not to each loop, so an endless tween
        // does not reach it.
        Assert.Equal(running ? 0 : 1, completions);
    }

    [Fact]
    public void Real_time_animations_ignore_the_time_scale()
    {
        float game = 0, real = 0;
        World.Time.TimeScale = 0.5f;
        World.Tweens.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        World.Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetRealTime();
        Run(0.5f);
        Assert.Equal(0.25f, game, 5);
        Assert.Equal(0.5f, real, 5);
        // A scale of zero freezes game time altogether, while the real-time tween goes on to its
        // end.
        World.Time.TimeScale = 0f;
        Run(0.5f);
        Assert.Equal(0.25f, game, 5);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void Pause_holds_the_value_and_play_goes_on_from_there()
    {
        float value = 0;
        var t = World.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        Run(0.25f);
        t.Pause();
        Assert.False(t.IsPlaying);
        Run(0.5f);
        Assert.Equal(0.25f, value);
        // Neither value nor elapsed time moves during the pause, and the half second is not made
        // up later: another 0.25 s leads to 0.5.
        Assert.Equal(0.25f, t.Elapsed);
        t.Play();
        Run(0.25f);
        Assert.Equal(0.5f, value);
        Assert.True(t.IsPlaying);
    }

    // ---- callbacks ----------------------------------------------------------------------

    [Fact]
    public void Start_update_and_complete_callbacks_run_in_their_order()
    {
        var log = new List<string>();
        World.Tweens.To(() => 0f, _ => { }, 1f, 0.25f)
            .OnStart(() => log.Add("start")).OnUpdate(() => log.Add("update")).OnComplete(() => log.Add("complete"));
        Run(0.5f);
        // 0.25 s are two frames, hence two updates, and the last frame still sends its update
        // before completing. The rest of the run adds nothing.
        Assert.Equal(new[] { "start", "update", "update", "complete" }, log);
    }

    [Fact]
    public void Completions_run_after_every_animation_of_the_frame_has_stepped()
    {
        float later = 0;
        float seen = -1;
        var first = World.Tweens.To(() => 0f, _ => { }, 1f, 0.125f);
        World.Tweens.To(() => later, v => later = v, 1f, 1f).SetEase(Ease.Linear);
        // The first tween is stepped before the second. If its completion ran at once, it would
        // still see 0 instead of 0.125.
        first.OnComplete(() => seen = later);
        World.Step(0.125f);
        Assert.Equal(0.125f, seen);
    }

    [Fact]
    public void A_completion_may_start_and_kill_animations()
    {
        var rect = NewRect();
        var other = NewRect("other");
        other.ScaleTo(5f, 10f);
        // Declared ahead so that the callback can hand the new tween out to the checks below.
        Tween? next = null;
        rect.ScaleTo(2f, 0.25f).OnComplete(() =>
        {
            World.Tweens.Kill(other);
            next = rect.ScaleTo(1f, 0.25f).SetEase(Ease.Linear);
        });
        Run(0.25f);
        // The finished tween and the killed one are both gone; the one started by the callback
        // remains.
        Assert.Equal(1, World.Tweens.Count);
        Assert.Equal(new Vector3(2f), rect.LocalScale); // the new one waits for the next frame
        Run(0.125f);
        Assert.Equal(new Vector3(1.5f), rect.LocalScale);
        Assert.True(next!.IsPlaying);
    }

    [Fact]
    public void A_kill_from_an_update_callback_stops_the_animation_at_once()
    {
        float a = 0, b = 0;
        Tween? second = null;
        // The callback reads second when it runs, which is in the first frame and so after the
        // assignment below.
        World.Tweens.To(() => a, v => a = v, 1f, 1f).OnUpdate(() => second!.Kill());
        second = World.Tweens.To(() => b, v => b = v, 1f, 1f);
        Run(0.25f);
        // The kill comes before the second tween has had its turn in that frame, so its setter
        // must not run even once.
        Assert.Equal(0f, b);
        Assert.False(second.IsActive);
    }

    // ---- stopping -----------------------------------------------------------------------

    [Fact]
    public void Kill_all_stops_everything_where_it_is_without_completions()
    {
        var rect = NewRect();
        var image = NewImage(0);
        int completions = 0;
        rect.ScaleTo(2f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        image.FillTo(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Run(0.5f);
        World.Tweens.KillAll(complete: false);
        // A further second shows that nothing goes on moving and no completion arrives late.
        Run(1f);
        Assert.Equal(new Vector3(1.5f), rect.LocalScale);
        Assert.Equal(0.5f, image.FillAmount);
        Assert.Equal(0, completions);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void Complete_all_runs_every_completion_in_order_and_only_kills_endless_loops()
    {
        var rect = NewRect();
        var image = NewImage(0);
        var spinner = NewRect("spinner");
        var log = new List<string>();
        // Three yoyo loops end on the far side, so completing must give 2. With an even number it
        // would be the start value.
        rect.ScaleTo(2f, 1f).SetLoops(3, LoopType.Yoyo).OnComplete(() => log.Add("scale"));
        // An endless tween has no end value to jump to: it stays at the 45° reached after half a
        // second and its completion is not called.
        spinner.LocalRotateTo(new Vector3(0, 0, 90), 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => log.Add("spinner"));
        // Still in its delay when everything is completed, yet it must get its end value and call
        // back. The log follows the order in which the tweens were made.
        image.FillTo(1f, 1f).SetDelay(5f).OnComplete(() => log.Add("fill"));
        Run(0.5f);
        World.Tweens.CompleteAll();
        Assert.Equal(new[] { "scale", "fill" }, log);
        Assert.Equal(new Vector3(2f), rect.LocalScale);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(45f, spinner.LocalEulerAngles.Z, 3);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void Animations_started_by_completions_during_complete_all_live_on()
    {
        var rect = NewRect();
        rect.ScaleTo(1.2f, 0.5f).OnComplete(() => rect.ScaleTo(1f, 0.5f));
        // Completes just the tweens that exist when it is called. Were the one started by the
        // callback completed as well, the scale would be 1 and the count 0.
        World.Tweens.KillAll(complete: true);
        Assert.Equal(new Vector3(1.2f), rect.LocalScale);
        Assert.Equal(1, World.Tweens.Count);
    }

    [Theory]
    [InlineData(false, 1.5f, 0)]
    [InlineData(true, 2f, 1)]
    public void Kill_by_target_stops_only_that_targets_animations(bool complete, float scale, int completions)
    {
        var rect = NewRect();
        var other = NewRect("other");
        int done = 0;
        rect.ScaleTo(2f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        other.ScaleTo(2f, 1f).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.True(World.Tweens.IsTweening(rect));
        // The result is the number of tweens stopped. Killing without completing leaves the scale
        // at 1.5, where half a second has brought it; completing moves it to 2 and calls back
        // once.
        Assert.Equal(1, World.Tweens.Kill(rect, complete));
        Assert.False(World.Tweens.IsTweening(rect));
        Assert.Equal(new Vector3(scale), rect.LocalScale);
        Assert.Equal(completions, done);
        Assert.True(World.Tweens.IsTweening(other));
    }

    [Fact]
    public void Kill_by_object_takes_the_animations_of_its_transform_and_graphics()
    {
        var image = NewImage(0);
        image.FillTo(1f, 1f);
        image.Transform.ScaleTo(2f, 1f);
        var bystander = NewRect();
        bystander.ScaleTo(2f, 1f);
        // Neither tween has the object itself as its target: one has the image, the other the
        // transform. Killing by object must find both and spare the bystander.
        Assert.Equal(2, World.Tweens.Kill(image.GameObject));
        Assert.Equal(1, World.Tweens.Count);
    }

    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_and_complete_by_handle(bool complete, float fill, int completions)
    {
        var image = NewImage(0);
        int done = 0;
        var t = image.FillTo(1f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        Run(0.5f);
        t.Kill(complete);
        // Time goes on after the kill to show that the value stays where it was left.
        Run(1f);
        Assert.Equal(fill, image.FillAmount);
        Assert.Equal(completions, done);
        Assert.False(t.IsActive);
        // IsComplete tells the two endings apart, while IsActive is false after both.
        Assert.Equal(complete, t.IsComplete);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animation_whose_target_is_destroyed_ends_silently(bool destroyTheObject)
    {
        var image = NewImage(0);
        var log = new List<string>();
        image.FillTo(1f, 1f).OnUpdate(() => log.Add("fill update")).OnComplete(() => log.Add("fill complete"));
        float value = 0;
        // Tied to the object rather than to the image. It must therefore outlive the image when
        // that alone is destroyed, and end with the object otherwise.
        World.Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(image.GameObject)
            .OnComplete(() => log.Add("object complete"));
        World.Step(0.125f);
        if (destroyTheObject) World.Destroy(image.GameObject); else World.Destroy(image);
        World.Step(0.125f); // the destroy happens at this frame's end
        // The tweens were still stepped in the frame of the destroy, so what they logged there is
        // dropped and just the time after it counts.
        log.Clear();
        Run(2f);
        World.Tweens.CompleteAll();
        // With only the image destroyed, the second tween runs to its end and calls back once;
        // CompleteAll then finds nothing more to complete.
        Assert.Equal(destroyTheObject ? Array.Empty<string>() : new[] { "object complete" }, log);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void Every_helper_sets_its_target()
    {
        var rect = NewRect();
        var image = new GameObject(World, "i", rect).AddComponent<Image>();
        var label = new GameObject(World, "l", rect).AddComponent<TextLabel>();
        // Making these tweens is enough: the target is set at once, so no frame needs to be
        // stepped. Killing by target relies on it.
        var onRect = new[]
        {
            rect.MoveTo(Vector3.One, 1), rect.MoveXTo(1, 1), rect.MoveYTo(1, 1), rect.LocalMoveTo(Vector3.One, 1),
            rect.LocalMoveXTo(1, 1), rect.LocalMoveYTo(1, 1), rect.AnchorTo(Vector2.One, 1), rect.ScaleTo(2, 1),
            rect.ScaleTo(Vector3.One, 1), rect.ScaleXTo(1, 1), rect.ScaleYTo(1, 1), rect.RotateTo(Vector3.One, 1),
            rect.LocalRotateTo(Vector3.One, 1), rect.PunchScale(Vector3.One, 1), rect.PunchPosition(Vector3.One, 1),
            rect.PunchRotation(Vector3.One, 1), rect.ShakePosition(1, 1), rect.JumpTo(Vector3.One, 1, 1, 1),
        };
        Assert.All(onRect, t => Assert.Same(rect, t.Target));
        // On image and label the target is the component, not its transform, and the checks
        // compare references.
        Assert.Same(image, image.FadeTo(0, 1).Target);
        Assert.Same(image, image.ColorTo(Color.Red, 1).Target);
        Assert.Same(image, image.FillTo(0, 1).Target);
        Assert.Same(label, label.TextTo("x", 1).Target);
        Assert.Same(label, label.FadeTo(0, 1).Target);
    }

    [Fact]
    public void Any_value_can_be_animated_through_a_getter_and_a_setter()
    {
        float volume = 0;
        var v2 = Vector2.Zero;
        var v3 = Vector3.Zero;
        var c = Color.Clear;
        // The type of getter, setter and end value picks the kind of tween: float, Vector2,
        // Vector3 or Color.
        World.Tweens.To(() => volume, v => volume = v, 0.8f, 1f);
        World.Tweens.To(() => v2, v => v2 = v, new Vector2(2, 4), 1f);
        World.Tweens.To(() => v3, v => v3 = v, new Vector3(1, 2, 3), 1f);
        World.Tweens.To(() => c, v => c = v, Color.White, 1f);
        Assert.Equal(4, World.Tweens.Count);
        // Runs for just the duration, so the end values must be set exactly in the last frame.
        Run(1f);
        Assert.Equal(0.8f, volume);
        Assert.Equal(new Vector2(2, 4), v2);
        Assert.Equal(new Vector3(1, 2, 3), v3);
        Assert.Equal(Color.White, c);
    }

    [Fact]
    public void A_scene_load_kills_every_animation()
    {
        var rect = NewRect();
        rect.ScaleTo(2f, 1f);
        World.RegisterScene("next", _ => { });
        World.LoadSceneNow("next");
        // Checked without a step in between, so the load itself has to clear the tweens, even
        // though the new scene sets up nothing.
        Assert.Equal(0, World.Tweens.Count);
    }
}
