/*
 * Fills a world with 500 animated objects, runs it for 600 steps of 1/300 s (2 s, as long as the
 * slowest animation here takes for one pass), then times further single steps. The animations loop
 * with a count of -1, so the load does not run out while the benchmark repeats its step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quirvel.Engine;

namespace Quirvel.Bench;

/// <summary>One frame of a world with 500 running value animations of every kind; a steady frame allocates nothing.</summary>
[MemoryDiagnoser]
public class TweenBench
{
    private World _world = null!;
    /// <summary>
    /// Shared by the 50 animations of case 8: they all read and write this one field, so its value
    /// is whatever the last of them wrote.
    /// </summary>
    private float _volume;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (int i = 0; i < 500; i++)
        {
            var go = new GameObject(_world, $"o{i}");
            var t = go.Transform;
            var image = go.AddComponent<Image>();
            // The index modulo 10 deals the kinds out evenly, 50 objects to each.
            switch (i % 10)
            {
                case 0: t.LocalMoveTo(new Vector3(i, 100, 0), 1f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.ScaleTo(1.2f, 0.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
                case 2: t.LocalRotateTo(new Vector3(0, 0, 360), 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1); break;
                case 3: image.FadeTo(0f, 0.7f).SetLoops(-1, LoopType.Yoyo); break;
                case 4: image.FillTo(0f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1); break;
                case 5: t.PunchScale(new Vector3(0.25f), 1f).SetLoops(-1); break;
                case 6: t.ShakePosition(1f, 20f).SetLoops(-1); break;
                case 7: t.JumpTo(new Vector3(50, 0, 0), 40, 2, 1f).SetLoops(-1); break;
                case 8: _world.Tweens.To(() => _volume, v => _volume = v, 1f, 0.8f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo); break;
                case 9:
                    // One pass lasts 0.8 s: move and colour together for 0.3, a pause of 0.2, then
                    // the bounce for 0.3.
                    _world.Tweens.Sequence()
                        .Append(t.AnchorTo(new Vector2(10, 10), 0.3f))
                        .Join(image.ColorTo(Color.Red, 0.3f))
                        .AppendInterval(0.2f)
                        .Append(t.ScaleXTo(0.5f, 0.3f).SetEase(Ease.OutBounce))
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }
        // Past every first start, loop turn and lazily made cache.
        for (int i = 0; i < 600; i++) _world.Step(1f / 300);
    }

    [Benchmark]
    public void StepWorld() => _world.Step(1f / 300);
}
