/*
 * Builds 1,000 Spinner objects once, runs them for 600 steps, then times single steps of 1/300 s
 * on that same world. A measured step therefore continues from the state the previous one left.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Quirvel.Engine;

namespace Quirvel.Bench;

/// <summary>One logic step over a scene of 1,000 objects with behaviours and running sequences.</summary>
[MemoryDiagnoser]
public class EngineStepBench
{
    private World _world = null!;

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void OnStart() => StartSequence(Pulse());

        protected override void OnUpdate()
        {
            _angle += 90f * World.Time.DeltaTime;
            Transform.LocalRotation = QuaternionMath.AroundZ(_angle);
        }

        private IEnumerator Pulse()
        {
            // One cached wait: the routine itself must not allocate per frame.
            var wait = Wait.Seconds(0.25f);
            while (true)
            {
                Transform.LocalScale = System.Numerics.Vector3.One * 1.1f;
                yield return wait;
                Transform.LocalScale = System.Numerics.Vector3.One;
                // Without a yield here the loop would set 1.1 again within the same resume, and
                // the scale of 1 would never outlast it.
                yield return null;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var root = new GameObject(_world, "root");
        for (int i = 0; i < 1000; i++)
        {
            // Indexes 0, 10, 20 and so on hang under root, giving 100 children of one parent and
            // 900 objects without one.
            var go = new GameObject(_world, "o" + i, i % 10 == 0 ? root.Transform : null);
            go.AddComponent<Spinner>();
        }
        for (int i = 0; i < 600; i++) _world.Step(1f / 300f);
    }

    [Benchmark]
    public void Step() => _world.Step(1f / 300f);
}
