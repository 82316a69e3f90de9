using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Quirvel.Engine;

/// <summary>
/// A 2D body. Its colliders are those on its object and on children without a body of their own. A dynamic
/// body moves under gravity, forces and contacts and writes its place back to the transform after each fixed
/// step; a kinematic body moves by its velocity or <see cref="MovePosition"/>; setting the transform of any body
/// moves it there at the next step. Units are pixels, seconds, degrees and kilograms.
/// A disabled body is as if absent (its colliders fall back to a parent's body or become fixed shapes);
/// a body that is not <see cref="Simulated"/> keeps its colliders out of every contact and query.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private const float Ppm = PhysicsWorld.PixelsPerMetre;

    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private RigidbodyConstraints2D _constraints;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _simulated = true;
    private bool _continuous;
    private Vector2 _velocity;
    private float _angularVelocity;

    // Live while the body is in the physics world (enabled on an active object).
    internal ABody? _body;
    internal bool _inWorld;
    internal bool _propsDirty = true;
    internal bool _synced;
    internal int _syncedVersion;
    internal AVec _writtenPosition;
    internal float _writtenAngle;

    // What the next fixed step applies.
    internal Vector2 _force;
    internal float _torque;
    internal Vector2 _impulse;
    internal bool _moveQueued;
    internal Vector2 _moveTarget;
    internal bool _rotateQueued;
    internal float _rotateTarget;
    internal AVec _savedVelocity;
    internal float _savedAngular;
    internal AVec _frozenAt;

    public float GravityScale = 1f;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set { if (_bodyType != value) { _bodyType = value; Changed(); } }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set { if (_constraints != value) { _constraints = value; Changed(); } }
    }

    /// <summary>Kilograms; a dynamic body spreads it over its shapes. Zero or less lets the shapes' areas decide.</summary>
    public float Mass
    {
        get => _mass;
        set { if (_mass != value) { _mass = value; Changed(); } }
    }

    /// <summary>Linear damping, per second.</summary>
    public float Drag
    {
        get => _drag;
        set { if (_drag != value) { _drag = value; Changed(); } }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { if (_angularDrag != value) { _angularDrag = value; Changed(); } }
    }

    /// <summary>Sweeps a dynamic body's moves so a fast one cannot pass through thin shapes.</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set { if (_continuous != value) { _continuous = value; Changed(); } }
    }

    /// <summary>False takes the body and its colliders out of the simulation; their contacts end at once.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            _propsDirty = true;
            if (_inWorld) World.Physics.SimulationChanged(this);
        }
    }

    /// <summary>Pixels per second.</summary>
    public Vector2 Velocity
    {
        get => _inWorld ? ToPixels(_body!.LinearVelocity) : _velocity;
        set
        {
            _velocity = value;
            if (_inWorld) _body!.LinearVelocity = new AVec(value.X / Ppm, value.Y / Ppm);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => _inWorld ? _body!.AngularVelocity * (180f / MathF.PI) : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (_inWorld) _body!.AngularVelocity = value * (MathF.PI / 180f);
        }
    }

    /// <summary>Where the simulation has the body (its object's pivot), in world pixels.</summary>
    public Vector2 Position => _inWorld ? ToPixels(_body!.Position) : new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>The body's angle in degrees, counter-clockwise.</summary>
    public float Rotation => (_inWorld ? _body!.Rotation : PhysicsWorld.AngleOf(Transform)) * (180f / MathF.PI);

    /// <summary>A force in kilogram-pixels per second², applied over the next fixed step.</summary>
    public void AddForce(Vector2 force) => _force += force;

    /// <summary>An instant change of momentum in kilogram-pixels per second, applied at the next fixed step.</summary>
    public void AddImpulse(Vector2 impulse) => _impulse += impulse;

    /// <summary>A torque in kilogram-pixels² per second², applied over the next fixed step.</summary>
    public void AddTorque(float torque) => _torque += torque;

    /// <summary>Moves the body to a world position during the next fixed step, pushing what lies in its way.</summary>
    public void MovePosition(Vector2 position)
    {
        _moveQueued = true;
        _moveTarget = position;
    }

    /// <summary>Turns the body to an angle in degrees during the next fixed step.</summary>
    public void MoveRotation(float degrees)
    {
        _rotateQueued = true;
        _rotateTarget = degrees * (MathF.PI / 180f);
    }

    // Applied at once, so that a velocity set right after a change of type is kept.
    private void Changed()
    {
        if (_inWorld) PushProperties();
        else _propsDirty = true;
    }

    protected override void OnEnabled() => World.Physics.AddBody(this);

    protected override void OnDisabled() => World.Physics.RemoveBody(this);

    /// <summary>Library settings follow the properties; called by the physics world while the body is in it.</summary>
    internal void PushProperties()
    {
        var b = _body!;
        b.BodyType = _bodyType switch
        {
            RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
            RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
            _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
        };
        b.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        b.LinearDamping = _drag;
        b.AngularDamping = _angularDrag;
        // Sweeping is opt-in, as the library's sweeps of resting contacts cost an allocation per step.
        bool sweep = _continuous && _bodyType == RigidbodyType2D.Dynamic;
        b.IsBullet = sweep;
        b.IgnoreCCD = !sweep;
        b.Enabled = _simulated;
        _propsDirty = false;
        ApplyMass();
    }

    /// <summary>Spreads <see cref="Mass"/> over the shapes; run after the shapes change.</summary>
    internal void ApplyMass()
    {
        var b = _body!;
        b.ResetMassData();
        if (_bodyType != RigidbodyType2D.Dynamic || _mass <= 0) return;
        float auto = b.Mass;
        float inertia = b.Inertia;
        b.Mass = _mass;
        if (auto > 0 && !b.FixedRotation && inertia > 0) b.Inertia = inertia * (_mass / auto);
    }

    /// <summary>Keeps the velocities when the body leaves the world, so they come back with it.</summary>
    internal void RememberVelocities()
    {
        _velocity = ToPixels(_body!.LinearVelocity);
        _angularVelocity = _body.AngularVelocity * (180f / MathF.PI);
    }

    internal void RestoreVelocities()
    {
        _body!.LinearVelocity = new AVec(_velocity.X / Ppm, _velocity.Y / Ppm);
        _body.AngularVelocity = _angularVelocity * (MathF.PI / 180f);
    }

    private static Vector2 ToPixels(AVec v) => new(v.X * Ppm, v.Y * Ppm);

    internal override void ResetAfterCopy(GameObject owner)
    {
        base.ResetAfterCopy(owner);
        _body = null;
        _inWorld = false;
        _propsDirty = true;
        _synced = false;
    }
}
