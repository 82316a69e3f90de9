using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quirvel.Engine;

namespace Quirvel.Bench;

/// <summary>
/// 200 colliders on the phone screen: 189 interface objects without bodies, half of them triggers, 38 of them
/// dragged back and forth every frame so contacts start and end all the time, and ten dynamic crates resting on
/// a floor. One frame of 0.02 s, which runs exactly one fixed step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private World _world = null!;
    private readonly List<Transform> _moving = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { StepsPerSecond = 50 });
        for (int i = 0; i < 189; i++)
        {
            var go = new GameObject(_world, "c" + i);
            go.Transform.SizeDelta = new Vector2(60, 60);
            // A 10 x 20 grid 100 px apart, so neighbours come within reach when one moves.
            go.Transform.Position = new Vector3(50 + (i % 10) * 100, 50 + (i / 10) * 90, 0);
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = i % 2 == 0;
            go.AddComponent<ContactCounter>();
            if (i % 5 == 0) _moving.Add(go.Transform);
        }
        var floor = new GameObject(_world, "floor");
        floor.Transform.SizeDelta = new Vector2(1080, 40);
        floor.Transform.Position = new Vector3(540, 1780, 0);
        floor.AddComponent<BoxCollider2D>();
        for (int i = 0; i < 10; i++)
        {
            var crate = new GameObject(_world, "crate" + i);
            crate.Transform.SizeDelta = new Vector2(50, 50);
            crate.Transform.Position = new Vector3(80 + i * 100, 1850, 0);
            crate.AddComponent<BoxCollider2D>();
            crate.AddComponent<Rigidbody2D>();
            crate.AddComponent<ContactCounter>();
        }
        for (int i = 0; i < 200; i++) Frame();
        if (_world.Physics.ContactCount == 0) throw new InvalidOperationException("The scene should have contacts.");
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        float dx = (_frame & 1) == 0 ? 45 : -45;
        foreach (var t in _moving)
        {
            var p = t.Position;
            t.Position = new Vector3(p.X + dx, p.Y, p.Z);
        }
        _world.Step(0.02f);
    }

    private sealed class ContactCounter : Behaviour
    {
        public int Count;
        protected internal override void OnTriggerEnter(Collider2D other) => Count++;
        protected internal override void OnTriggerStay(Collider2D other) => Count++;
        protected internal override void OnTriggerExit(Collider2D other) => Count--;
        protected internal override void OnCollisionEnter(Collision2D c) => Count++;
        protected internal override void OnCollisionExit(Collision2D c) => Count--;
    }
}
