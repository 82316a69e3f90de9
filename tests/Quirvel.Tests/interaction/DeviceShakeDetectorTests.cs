/*
 * Tests how DeviceShakeDetector counts strong frames and fires FunctionAfterShake once the count
 * exceeds ShakeTreshold. The constructor puts a detector and an EventTally on one object and steps
 * once, so each test starts from a detector at rest. Tests then feed simulated bursts or tilts and
 * read the counter, the flag and the tally.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class DeviceShakeDetectorTests
{
    private readonly GestureScene _s = new();
    private readonly EventTally _tally;
    private readonly DeviceShakeDetector _detector;

    public DeviceShakeDetectorTests()
    {
        var phone = new GameObject(_s.World, "Shaker");
        _detector = phone.AddComponent<DeviceShakeDetector>();
        _tally = phone.AddComponent<EventTally>();
        _detector.FunctionAfterShake.Counts(_tally, "shaken");
        _s.Step();
    }

    // A burst alternates ±strength on x (and half of it on y) for one frame each, then rests.
    [Theory]
    [InlineData(0, 0, 3f, 0, false)]       // resting still
    [InlineData(0, 1, 3f, 1, true)]
    [InlineData(5, 5, 3f, 5, false)]       // just under the count
    [InlineData(5, 6, 3f, 6, true)]        // just over it
    [InlineData(0, 1, 1.80f, 0, false)]    // deviation just under 2 g after the filter's share
    [InlineData(0, 1, 1.84f, 1, true)]     // just over
    public void The_event_fires_once_the_frames_above_the_deviation_exceed_the_threshold(
        int threshold, int frames, float strength, int shakes, bool fired)
    {
        // A strength of 1.80 with half on y is 2.012 long; less the filter's 1/60 it is 1.979,
        // squared 3.92, under the limit of 4. For 1.84 the square is 4.09, so the frame counts.
        _detector.ShakeTreshold = threshold;
        _s.Device.Shake(strength, frames);
        // The long rest shows that the filter's settling adds no shakes.
        _s.Step(300);

        Assert.Equal(shakes, _detector.NumberOfShakes);
        Assert.Equal(fired, _detector.isShaken);
        Assert.Equal(fired ? 1 : 0, _tally.Total);
    }

    [Fact]
    public void The_filter_and_the_squared_threshold_are_set_at_creation()
    {
        Assert.Equal(4f, _detector.shakeDetectionThreshold);
        Assert.Equal(1f / 60f, _detector.lowPassFilterFactor, 6);
        Assert.Equal(new Vector3(0, -1, 0), _detector.lowPassValue);
    }

    [Fact]
    public void It_fires_once_until_a_level_resets_the_shaker()
    {
        _s.Device.Shake(3f, 4);
        _s.Device.Shake(3f, 4);
        Assert.Equal(1, _tally.Total);
        Assert.Equal(8, _detector.NumberOfShakes);

        // The counter is cleared as well as the fired state, so the single strong frame below
        // fires the event a second time.
        _detector.ResetShaker();
        _detector.ResetShakeCounter();
        Assert.Equal(0, _detector.NumberOfShakes);
        _s.Device.Shake(3f, 1);
        Assert.Equal(2, _tally.Total);
    }

    [Fact]
    public void A_slow_tilt_follows_the_filter_and_never_counts()
    {
        // The tilt grows by 0.01 every three frames, slowly enough for the filter to keep up.
        for (int i = 0; i <= 100; i++)
        {
            _s.Device.Tilt(i / 100f);
            _s.Step(3);
        }
        Assert.Equal(0, _detector.NumberOfShakes);
    }
}
