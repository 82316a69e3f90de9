/*
 * Checks the tweens that do more than go from one value to another: punches, shakes, jumps and
 * text. Each test starts an effect on a fresh object, steps the world by hand and looks at the
 * path on the way, the exact end value, or both. The world draws its random numbers from a
 * CountingRandom, so the tests can tell whether an effect used that source. Step sizes are chosen
 * per test: fine ones to catch a peak, eighths of a second to hit a moment exactly.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests.Tweens;

public class EffectTweenTests
{
    /// <summary>
    /// Passes both kinds of draw on to a generator with a fixed seed and counts them, so runs
    /// repeat and a test can see whether the world's source was used.
    /// </summary>
    private sealed class CountingRandom : IRandomSource
    {
        private readonly SeededRandom _inner = new(7);
        public int Draws;
        public int Range(int min, int max) { Draws++; return _inner.Range(min, max); }
        public float Range(float min, float max) { Draws++; return _inner.Range(min, max); }
    }

    private readonly CountingRandom _random = new();
    private readonly World _world;

    /// <summary>
    /// The world is built here because a field initializer may not read another instance field, and
    /// it needs _random.
    /// </summary>
    public EffectTweenTests() => _world = new World(new WorldOptions { Random = _random });

    private Transform NewRect()
    {
        var t = new GameObject(_world, "rect").Transform;
        // Position, scale and angle all differ from their defaults, so an effect that ended at
        // zero or one instead of at its start would be noticed.
        t.LocalPosition = new Vector3(300, 400, 0);
        t.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        t.LocalEulerAngles = new Vector3(0, 0, 30);
        return t;
    }

    /// <summary>Runs to the end, frame by frame, and gives the largest distance from the start seen on the way.</summary>
    private float RunWatching(Func<Vector3> read, float seconds)
    {
        // Finer than a frame: the first swing of a punch is over in a few milliseconds.
        const float dt = 1f / 4096;
        // Must be read before the first step, since the effect moves the value from then on.
        var start = read();
        float widest = 0;
        // The extra frame makes sure that rounding in the summed time cannot leave the effect a
        // hair short of its end: 0.5 s gives 2048 + 1 frames.
        int frames = (int)MathF.Ceiling(seconds / dt) + 1;
        for (int i = 0; i < frames; i++)
        {
            _world.Step(dt);
            widest = MathF.Max(widest, Vector3.Distance(read(), start));
        }
        return widest;
    }

    /// <summary>
    /// The third row has neither vibrato nor elasticity and must still swing out by the whole
    /// punch.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2f, 10, 1f)]
    [InlineData(0.2f, 0.5f, 10, 1f)]
    [InlineData(0.2f, 0.5f, 0, 0f)]
    [InlineData(0.7f, 0.25f, 10, 0.5f)]
    public void A_punch_of_the_scale_swings_out_by_the_punch_and_ends_exactly_where_it_began(
        float punch, float seconds, int vibrato, float elasticity)
    {
        var rect = NewRect();
        var start = rect.LocalScale;
        rect.PunchScale(new Vector3(punch, punch, 0), seconds, vibrato, elasticity);
        float widest = RunWatching(() => rect.LocalScale, seconds);
        // The punch acts on x and y alike, so the distance is its length: 0.25 · √2 is about
        // 0.354.
        Assert.Equal(punch * MathF.Sqrt(2), widest, 3);
        // Exact on purpose, as a small remainder would add up when an object is punched again and
        // again.
        Assert.True(rect.LocalScale == start, $"{rect.LocalScale} != {start}");
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void Without_elasticity_a_punch_never_swings_past_the_start()
    {
        var rect = NewRect();
        rect.PunchPosition(new Vector3(50, 0, 0), 1f, vibrato: 10, elasticity: 0f);
        float lowest = float.MaxValue;
        // 310 frames are 1.03 s, just past the punch's end, so the landing is watched too.
        for (int i = 0; i < 310; i++)
        {
            _world.Step(1f / 300);
            lowest = MathF.Min(lowest, rect.LocalPosition.X);
        }
        Assert.Equal(300f, lowest, 3);
        Assert.Equal(new Vector3(300, 400, 0), rect.LocalPosition);
    }

    [Fact]
    public void A_punch_of_position_or_rotation_ends_exactly_at_the_start()
    {
        var a = NewRect();
        var b = NewRect();
        var startPosition = a.LocalPosition;
        var startRotation = b.LocalRotation;
        a.PunchPosition(new Vector3(0, 40, 0), 0.5f);
        b.PunchRotation(new Vector3(0, 0, 25), 0.5f);
        float turned = 0;
        for (int i = 0; i < 160; i++)
        {
            _world.Step(1f / 300);
            // Measured as a difference of angles from the starting 30°, so a reading that wraps at
            // 360° does no harm. The widest swing may fall between two frames, hence the single
            // decimal below.
            turned = MathF.Max(turned, MathF.Abs(QuaternionMath.DeltaAngle(30, b.LocalEulerAngles.Z)));
        }
        Assert.Equal(startPosition, a.LocalPosition);
        Assert.Equal(startRotation, b.LocalRotation);
        Assert.Equal(25f, turned, 1);
    }

    [Theory]
    [InlineData(0.3f, 10f, 40, 90f, true)]
    [InlineData(1f, 50f, 10, 90f, true)]
    [InlineData(1f, 2f, 5, 45f, true)]
    [InlineData(0.5f, 5f, 10, 0f, false)]
    public void A_shake_stays_within_its_strength_and_ends_exactly_at_the_start(
        float seconds, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var rect = NewRect();
        var start = rect.LocalPosition;
        rect.ShakePosition(seconds, strength, vibrato, randomness, fadeOut);
        float widest = RunWatching(() => rect.LocalPosition, seconds);
        // The lower bound shows that the shake really moves, and the margin above is for float
        // rounding. With a strength of 10 the widest distance must lie between 5 and 10.001.
        Assert.InRange(widest, strength * 0.5f, strength + 1e-3f);
        Assert.True(rect.LocalPosition == start, $"{rect.LocalPosition} != {start}");
        Assert.True(_random.Draws > 0, "the shake draws its directions from the world's random source");
    }

    [Fact]
    public void A_shake_is_the_same_for_the_same_seed()
    {
        Vector3 PathAt(int seed)
        {
            var world = new World(new WorldOptions { Seed = seed });
            var t = new GameObject(world, "r").Transform;
            t.ShakePosition(1f, 30f);
            // 45 frames are 0.15 s, well inside the shake of 1 s. At its end the object would be
            // back at the start for any seed, and the comparison would show nothing.
            for (int i = 0; i < 45; i++) world.Step(1f / 300);
            return t.LocalPosition;
        }
        Assert.Equal(PathAt(3), PathAt(3));
        Assert.NotEqual(PathAt(3), PathAt(4));
    }

    /// <summary>
    /// The hops share the duration and the distance equally. Two hops in 1 s peak at 0.25 s, where
    /// x is 25, and touch the line again at 0.5 s. With three, 0.5 s is the middle of the second
    /// hop, so the full height of 50 shows.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 50f, 50f)]
    [InlineData(2, 0.25f, 25f, 50f)]
    [InlineData(2, 0.5f, 50f, 0f)]
    [InlineData(3, 0.5f, 50f, 50f)]
    public void A_jump_hops_over_the_straight_line(int jumps, float share, float x, float aboveLine)
    {
        var rect = new GameObject(_world, "r").Transform;
        rect.Position = new Vector3(0, 100, 0);
        rect.JumpTo(new Vector3(100, 100, 0), 50, jumps, 1f).SetEase(Ease.Linear);
        for (int i = 0; i < (int)(share / 0.125f); i++) _world.Step(0.125f);
        Assert.Equal(x, rect.Position.X, 3);
        Assert.Equal(100 + aboveLine, rect.Position.Y, 3);
    }

    [Theory]
    [InlineData(1, Ease.OutQuad)]
    [InlineData(3, Ease.OutBack)]
    public void A_jump_ends_exactly_on_its_end(int jumps, Ease ease)
    {
        var rect = new GameObject(_world, "r").Transform;
        rect.Position = new Vector3(10, 20, 0);
        var end = new Vector3(250, 75, 0);
        rect.JumpTo(end, 100, jumps, 0.5f).SetEase(ease);
        // 151 frames are just over 0.5 s, one more than needed. OutBack runs past the end on the
        // way, yet the last value must equal it exactly.
        for (int i = 0; i < 151; i++) _world.Step(1f / 300);
        Assert.Equal(end, rect.Position);
    }

    // ---- text ---------------------------------------------------------------------------

    private TextLabel NewLabel(string text)
    {
        var label = new GameObject(_world, "label").AddComponent<TextLabel>();
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The count of written characters is rounded down: half of 11 is 5.5, so HELLO is written and
    /// the old text shows from its sixth character on. An old text that is shorter, like abc, adds
    /// nothing behind the written part.
    /// </summary>
    [Theory]
    [InlineData("abc", 0.5f, "HELLO")]
    [InlineData("0123456789ABCDEF", 0.5f, "HELLO56789ABCDEF")]
    [InlineData("0123456789ABCDEF", 0.25f, "HE23456789ABCDEF")]
    [InlineData("", 1f, "HELLO WORLD")]
    public void A_text_is_written_over_the_old_one_a_character_at_a_time(string before, float seconds, string shown)
    {
        var label = NewLabel(before);
        label.TextTo("HELLO WORLD", 1f).SetEase(Ease.Linear);
        for (int i = 0; i < (int)(seconds / 0.125f); i++) _world.Step(0.125f);
        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// The new text has 16 characters with its tags counted like any others, so 0.25 s writes 4 of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.5f, 8)]
    [InlineData(0.875f, 14)]
    public void A_scrambled_text_shows_random_letters_and_digits_where_it_is_not_yet_written(float seconds, int written)
    {
        var label = NewLabel("old text that is long");
        label.TextTo("Hello <b>you</b>", 1f, scramble: true).SetEase(Ease.Linear);
        // Read after the tween is made and before the first step, so the check below covers the
        // frames in which the scramble changes.
        int draws = _random.Draws;
        for (int i = 0; i < (int)(seconds / 0.125f); i++) _world.Step(0.125f);
        var text = label.Text;
        // The length is that of the new text, although the old one had 21 characters.
        Assert.Equal("Hello <b>you</b>".Length, text.Length);
        Assert.StartsWith("Hello <b>you</b>"[..written], text);
        Assert.All(text[written..], c => Assert.True(char.IsAsciiLetterOrDigit(c), $"'{c}' in \"{text}\""));
        Assert.Equal(draws, _random.Draws); // the game's own random draws are left alone
    }

    [Fact]
    public void A_scrambled_text_ends_on_exactly_the_new_text()
    {
        var label = NewLabel("Hi");
        const string target = "Bonjour à tous";
        label.TextTo(target, 2f, scramble: true);
        for (int i = 0; i < 600; i++) _world.Step(1f / 300);
        // Compares references: the last frame must set the very string that was passed in, not an
        // equal one put together from pieces.
        Assert.Same(target, label.Text);
    }
}
