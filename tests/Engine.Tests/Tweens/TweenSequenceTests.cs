/*
 * Checks tween sequences: where appended, joined and inserted parts fall in time, and how looping,
 * killing and completing act on the whole. A test builds a sequence on the shared world, plays it
 * with Run and compares either the animated values or _log. Callbacks made by Mark write their
 * name and the game time to _log, so one comparison covers both order and moment. Times are mostly
 * multiples of 0.125 s, which floats hold exactly.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests.Tweens;

public class TweenSequenceTests
{
    private readonly World _world = new();
    private readonly List<string> _log = new();

    private void Run(float seconds, float dt = 0.125f)
    {
        // Rounded rather than cut, so a quotient just below a whole number does not lose a frame.
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) _world.Step(dt);
    }

    private Transform NewRect(string name = "rect") => new GameObject(_world, name).Transform;

    private Action Mark(string what) => () => _log.Add($"{what}@{_world.Time.Time:0.###}");

    [Theory]
    [InlineData(0.5f, 50f)]
    [InlineData(1f, 100f)]
    [InlineData(1.5f, 50f)]
    [InlineData(2f, 0f)]
    public void Appended_parts_play_one_after_the_other_each_from_where_the_last_left(float seconds, float x)
    {
        // The second part must read its start value when its turn comes. At 1.5 s it is halfway
        // from 100 to 0, at 50; had it read the value when it was appended, it would run from 0 to
        // 0.
        var rect = NewRect();
        var seq = _world.Tweens.Sequence()
            .Append(rect.LocalMoveXTo(100, 1f).SetEase(Ease.Linear))
            .Append(rect.LocalMoveXTo(0, 1f).SetEase(Ease.Linear));
        Assert.Equal(2f, seq.Duration);
        Run(seconds);
        Assert.Equal(x, rect.LocalPosition.X, 3);
    }

    [Fact]
    public void Join_insert_intervals_and_callbacks_fall_at_their_moments()
    {
        var rect = NewRect();
        var image = new GameObject(_world, "i").AddComponent<Image>();
        // Before the last call the scale runs from 0 to 0.5 s with the fade beside it from 0 to
        // 0.25 s, and the interval ends at 0.75 s. Inserted times count from the sequence's start.
        // PrependInterval then shifts whatever is already there by 0.5 s, so the callback inserted
        // at 0.125 fires at 0.625, and the whole lasts 0.5 + 0.5 + 0.25 = 1.25 s.
        var seq = _world.Tweens.Sequence()
            .AppendCallback(Mark("begin"))
            .Append(rect.ScaleTo(2f, 0.5f).OnComplete(Mark("scaled")))
            .Join(image.FadeTo(0f, 0.25f).OnComplete(Mark("faded")))
            .AppendInterval(0.25f)
            .AppendCallback(Mark("after interval"))
            .InsertCallback(0.125f, Mark("inserted"))
            .Insert(0.25f, rect.LocalMoveXTo(10, 0.25f).OnStart(Mark("move starts")))
            .PrependInterval(0.5f);
        seq.OnComplete(Mark("done"));
        Assert.Equal(1.25f, seq.Duration);
        Run(2f);
        Assert.Equal(new[]
        {
            // A start runs as it is reached; completions and callbacks after the frame's stepping.
            "begin@0.5", "inserted@0.625", "move starts@0.75", "faded@0.75",
            "scaled@1", "after interval@1.25", "done@1.25",
        }, _log);
    }

    [Fact]
    public void The_parts_belong_to_the_sequence_and_do_not_run_on_their_own()
    {
        var rect = NewRect();
        var part = rect.ScaleTo(2f, 1f);
        // The interval keeps the part waiting for a second. Were it also running on its own, the
        // scale would have changed after the half second below.
        var seq = _world.Tweens.Sequence().AppendInterval(1f).Append(part);
        Assert.Equal(1, _world.Tweens.Count);
        Run(0.5f);
        Assert.Equal(Vector3.One, rect.LocalScale);
        // Once taken in, a part is stopped through its sequence, and IsTweening does not report
        // its target either.
        Assert.Throws<InvalidOperationException>(() => part.Kill());
        Assert.False(_world.Tweens.IsTweening(rect));
        seq.Kill();
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void Parts_that_cannot_join_fail_loudly()
    {
        var rect = NewRect();
        var seq = _world.Tweens.Sequence();
        // An endless part has no end at which the next one could begin.
        Assert.Throws<InvalidOperationException>(() => seq.Append(rect.ScaleTo(2, 1).SetLoops(-1)));
        var started = rect.ScaleTo(2, 1);
        // One frame is enough to start the tween, after which a sequence no longer accepts it.
        _world.Step(0.125f);
        Assert.Throws<InvalidOperationException>(() => seq.Append(started));
    }

    [Fact]
    public void A_restarting_sequence_replays_its_parts_from_their_first_start_values()
    {
        var rect = NewRect();
        rect.LocalPosition = new Vector3(10, 0, 0);
        var seq = _world.Tweens.Sequence()
            .Append(rect.LocalMoveXTo(100, 1f).SetEase(Ease.Linear))
            .AppendCallback(Mark("end of loop"));
        seq.SetLoops(3);
        seq.OnComplete(Mark("done"));
        Run(1.5f);
        // Halfway through the second loop: 10 + 90 · 0.5 = 55. Reading the start value afresh at
        // each loop would give 100 here, as the first loop left it there.
        Assert.Equal(55f, rect.LocalPosition.X, 3);
        Run(1.5f);
        Assert.Equal(100f, rect.LocalPosition.X, 3);
        Assert.Equal(new[] { "end of loop@1", "end of loop@2", "end of loop@3", "done@3" }, _log);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        var rect = NewRect();
        _world.Tweens.Sequence()
            .Append(rect.LocalMoveXTo(100, 1f).SetEase(Ease.Linear))
            .Append(rect.ScaleTo(3f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // The way back begins at 2 s and plays the parts in reverse order, so at 2.5 s the scale
        // is halfway from 3 to 1 while the move still stands at its end.
        Run(2.5f);
        Assert.Equal(new Vector3(2f), rect.LocalScale);
        Assert.Equal(100f, rect.LocalPosition.X, 3);
        // At 3.5 s the scale is back at 1 and the move is halfway home; the sequence ends at 4 s,
        // inside the next run.
        Run(1f);
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.Equal(50f, rect.LocalPosition.X, 3);
        Run(1f);
        Assert.Equal(0f, rect.LocalPosition.X, 3);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void One_long_frame_passes_every_part_in_order()
    {
        var rect = NewRect();
        _world.Tweens.Sequence()
            .Append(rect.ScaleTo(2f, 0.25f).OnComplete(Mark("first")))
            .AppendCallback(Mark("between"))
            .Append(rect.ScaleTo(0.5f, 0.25f).OnComplete(Mark("second")))
            .OnComplete(Mark("done"));
        // One step of 5 s covers both parts of 0.25 s. The second still has to start from the 2
        // that the first leaves, and each mark carries the time after the step.
        _world.Step(5f);
        Assert.Equal(new Vector3(0.5f), rect.LocalScale);
        Assert.Equal(new[] { "first@5", "between@5", "second@5", "done@5" }, _log);
    }

    [Fact]
    public void Complete_all_finishes_a_sequence_with_its_parts_and_callbacks()
    {
        var rect = NewRect();
        var image = new GameObject(_world, "i").AddComponent<Image>();
        _world.Tweens.Sequence()
            .Append(rect.ScaleTo(2f, 1f))
            .AppendCallback(Mark("callback"))
            .Append(image.FillTo(0.25f, 1f))
            .OnComplete(Mark("done"));
        Run(0.5f);
        // No time passes here, so the marks read 0.5. The fill has not begun yet and must reach
        // its end value all the same.
        _world.Tweens.CompleteAll();
        Assert.Equal(new Vector3(2f), rect.LocalScale);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(new[] { "callback@0.5", "done@0.5" }, _log);
    }

    [Fact]
    public void An_endless_jump_in_place_with_callbacks_repeats_until_killed()
    {
        var fish = NewRect("fish");
        var image = fish.GameObject.AddComponent<Image>();
        fish.Position = new Vector3(200, 300, 0);
        int shown = 0, hidden = 0;
        // The jump ends where it starts, so only the height changes, and each round can begin from
        // the same place. Callbacks on both sides show and hide the image.
        var loop = _world.Tweens.Sequence()
            .AppendCallback(() => { image.Enabled = true; shown++; })
            .Append(fish.JumpTo(new Vector3(200, 300, 0), 50, 1, 0.3f))
            .AppendCallback(() => { image.Enabled = false; hidden++; });
        loop.SetLoops(-1);
        float highest = 0;
        for (int i = 0; i < 300; i++)
        {
            _world.Step(1f / 300);
            highest = MathF.Max(highest, fish.Position.Y);
        }
        // Jumps begin at 0, 0.3, 0.6 and 0.9 s; three have landed.
        Assert.Equal((4, 3), (shown, hidden));
        // Rounded to whole units, since a frame need not fall exactly on the top of a jump.
        Assert.Equal(350f, highest, 0);
        loop.Kill();
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void A_real_time_sequence_ignores_the_time_scale()
    {
        _world.Time.TimeScale = 0.25f;
        var seq = _world.Tweens.Sequence().AppendInterval(1f).AppendCallback(Mark("real"));
        seq.SetRealTime();
        _world.Tweens.Sequence().AppendInterval(1f).AppendCallback(Mark("game"));
        Run(1f);
        // One real second is 0.25 s of game time at this scale. The mark gives game time even for
        // the real-time sequence, and the other one still has 0.75 s to wait.
        Assert.Equal(new[] { "real@0.25" }, _log);
    }
}
