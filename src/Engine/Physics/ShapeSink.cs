using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Quirvel.Engine;

/// <summary>
/// Turns a collider's shapes, given in its object's own pixels, into library fixtures on a body: scaled by the
/// object's scale, placed in the body's frame, in metres. Shapes too thin to have an inside are left out.
/// </summary>
internal sealed class ShapeSink
{
    private const float MinExtent = 1e-4f; // metres
    private const float MinArea = 1e-8f;   // square metres

    private ColliderState _state = null!;
    private ABody _body = null!;
    private Vector2 _scale;
    private Vector2 _origin;
    private float _cos, _sin;
    private float _density;
    private bool _sensor;

    public void Begin(ColliderState state, ABody body, Vector2 scale, Vector2 origin, float angle, float density)
    {
        _state = state;
        _body = body;
        _scale = scale;
        _origin = origin;
        _cos = MathF.Cos(angle);
        _sin = MathF.Sin(angle);
        _density = density;
        _sensor = state.Collider.IsTrigger;
        state.Sensor = _sensor;
    }

    private AVec Map(Vector2 p)
    {
        var s = p * _scale;
        var r = new Vector2(s.X * _cos - s.Y * _sin, s.X * _sin + s.Y * _cos) + _origin;
        return new AVec(r.X / PhysicsWorld.PixelsPerMetre, r.Y / PhysicsWorld.PixelsPerMetre);
    }

    public void Polygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) return;
        var vertices = new AVertices(points.Length);
        foreach (var p in points) vertices.Add(Map(p));
        if (MathF.Abs(vertices.GetSignedArea()) < MinArea) return;
        Add(new PolygonShape(vertices, _density), 0);
    }

    public void Circle(Vector2 centre, float radius)
    {
        float r = MathF.Abs(radius) * MathF.Max(MathF.Abs(_scale.X), MathF.Abs(_scale.Y)) / PhysicsWorld.PixelsPerMetre;
        if (r < MinExtent) return;
        Add(new CircleShape(r, _density) { Position = Map(centre) }, r);
    }

    public void Edge(Vector2 a, Vector2 b)
    {
        var ma = Map(a);
        var mb = Map(b);
        if ((ma - mb).LengthSquared() < MinExtent * MinExtent) return;
        Add(new EdgeShape(ma, mb), 0);
    }

    private void Add(Shape shape, float coreRadius)
    {
        var fixture = _body.CreateFixture(shape);
        fixture.IsSensor = _sensor;
        // Triggers are never solved, so the library need not pair them at all; contacts are found separately.
        fixture.CollidesWith = _sensor ? Category.None : Category.All;
        fixture.Tag = new FixtureInfo(_state, new DistanceProxy(fixture.Shape, 0), coreRadius, fixture.Shape.Radius);
        _state.Fixtures.Add(fixture);
    }
}
