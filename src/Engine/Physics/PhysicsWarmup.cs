using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// A throwaway world whose bodies fall, meet, pass through a trigger, are queried and removed, run on a
/// worker at start-up. The physics library's generic code over its own structs is not in a precompiled
/// build and was compiled on the drawing thread by the first level with bodies: 3 to 5 ms of its first
/// frames. Compiled code is the process's, so the level then finds it ready.
/// </summary>
public static class PhysicsWarmup
{
    /// <summary>Any thread; touches nothing but its own world.</summary>
    public static void Run()
    {
        var host = new HeadlessHost(new WorldOptions { Log = new Log(console: null) });
        var world = host.World;

        GameObject Thing(string name, float x, float y, Vector2 size)
        {
            var go = new GameObject(world, name);
            go.Transform.SizeDelta = size;
            go.Transform.Position = new Vector3(x, y, 0);
            return go;
        }

        var ground = Thing("ground", 0, -200, new Vector2(800, 40));
        ground.AddComponent<BoxCollider2D>();
        ground.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        Thing("ramp", 0, -150, new Vector2(800, 10)).AddComponent<EdgeCollider2D>();
        Thing("gate", 0, 0, new Vector2(300, 60)).AddComponent<BoxCollider2D>().IsTrigger = true;

        var box = Thing("box", -100, 150, new Vector2(60, 60));
        box.AddComponent<BoxCollider2D>();
        box.AddComponent<Rigidbody2D>();
        var ball = Thing("ball", 100, 150, new Vector2(60, 60));
        ball.AddComponent<CircleCollider2D>().Radius = 30;
        ball.AddComponent<Rigidbody2D>().Velocity = new Vector2(-50, 0);
        var wedge = Thing("wedge", 0, 250, new Vector2(60, 60));
        wedge.AddComponent<PolygonCollider2D>().Points = [new(-30, -30), new(30, -30), new(0, 30)];
        var kinematic = wedge.AddComponent<Rigidbody2D>();
        kinematic.BodyType = RigidbodyType2D.Kinematic;

        // A second and a half: the box and the ball land, the wedge sweeps down through the gate.
        int steps = (int)(1.5f * world.Time.StepsPerSecond);
        for (int i = 0; i < steps; i++)
        {
            kinematic.MovePosition(new Vector2(0, 250 - 400f * i / steps));
            host.Step();
        }
        world.Physics.Raycast(new Vector2(0, 300), new Vector2(0, -1));
        world.Physics.OverlapPointAll(Vector2.Zero);
        world.Destroy(box);
        world.Destroy(ball);
        host.Step(3);
    }
}
