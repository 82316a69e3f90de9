/*
 * Checks that running tweens allocate no managed memory once they have settled. StartMix fills a
 * world with endless tweens of ten kinds; the test lets them start and loop, then reads the
 * thread's allocation counter before and after stepping. The warm-up has to come first, because
 * starting a tween may allocate and only steady frames are held to zero.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests.Tweens;

public class TweenAllocationTests
{
    /// <summary>Endless animations of every kind that keeps running, spread over many objects.</summary>
    internal static void StartMix(World world, int count)
    {
        // Shared by the getter and setter tweens of case 8, which all write to it.
        float volume = 0;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject(world, $"o{i}");
            var t = go.Transform;
            var image = go.AddComponent<Image>();
            // Spreads the kinds evenly: a count of 500 gives 50 of each.
            switch (i % 10)
            {
                case 0: t.LocalMoveTo(new Vector3(i, 100, 0), 1f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.ScaleTo(1.2f, 0.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
                case 2: t.LocalRotateTo(new Vector3(0, 0, 360), 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1); break;
                case 3: image.FadeTo(0f, 0.7f).SetLoops(-1, LoopType.Yoyo); break;
                case 4: image.FillTo(0f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart); break;
                case 5: t.PunchScale(new Vector3(0.25f), 1f).SetLoops(-1); break;
                case 6: t.ShakePosition(1f, 20f).SetLoops(-1); break;
                case 7: t.JumpTo(new Vector3(50, 0, 0), 40, 2, 1f).SetLoops(-1); break;
                case 8: world.Tweens.To(() => volume, v => volume = v, 1f, 0.8f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo); break;
                case 9:
                    world.Tweens.Sequence()
                        .Append(t.AnchorTo(new Vector2(10, 10), 0.3f))
                        .Join(image.ColorTo(Color.Red, 0.3f))
                        .AppendInterval(0.2f)
                        .Append(t.ScaleXTo(0.5f, 0.3f).SetEase(Ease.OutBounce))
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }
    }

    [Fact]
    public void Steady_frames_of_many_running_animations_allocate_nothing()
    {
        var world = new World();
        StartMix(world, 500);
        for (int i = 0; i < 600; i++) world.Step(1f / 300); // every kind has started and looped
        // None has ended, and each sequence of case 9 counts once, without its parts.
        Assert.Equal(500, world.Tweens.Count);

        // Counts this thread only, so tests running beside it do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the tweens alone, which keeps the rest of a world's frame out of the measurement.
        for (int i = 0; i < 300; i++) world.Tweens.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
