/*
 * Carries poses both ways between scene transforms, in pixels, and library bodies, in metres.
 * SyncAll runs ahead of each step and query and pushes transform changes in; Step then calls
 * BeforeSolve, the library's step and AfterSolve, which writes moved bodies back out. Version
 * stamps on bodies and colliders tell an outside move from the solver's own write-back. Queued
 * moves, saved velocities and frozen positions are set before the solve and consumed after it, so
 * the two passes must stay paired around one library step.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Quirvel.Engine;

// Bodies and colliders catching up with their transforms, and the solve around the library's step.
public sealed partial class PhysicsWorld
{
    private const float Ppm = PixelsPerMetre;

    /// <summary>
    /// Brings the library up to date with the scene: bodies moved by their transforms jump there, colliders
    /// follow their objects, and shapes are rebuilt where a scale, size, parent or shape setting changed.
    /// Cheap when nothing moved: each transform's version is compared, nothing more.
    /// </summary>
    internal void SyncAll()
    {
        for (int i = 0; i < _bodies.Count; i++) SyncBody(_bodies[i]);
        for (int i = 0; i < _colliders.Count; i++) SyncCollider(_colliders[i]);
    }

    /// <summary>
    /// AddBody also calls this directly, after clearing _synced, so a newly added body takes its
    /// transform's pose whatever its version says.
    /// </summary>
    private static void SyncBody(Rigidbody2D rb)
    {
        // Comes before the version test, because a property change need not touch the transform.
        if (rb._propsDirty) rb.PushProperties();
        var t = rb.Transform;
        if (rb._synced && t.Version == rb._syncedVersion) return;
        PoseOf(t, out var pos, out float angle);
        var body = rb._body!;
        var p = ToMetres(pos);
        body.SetTransformIgnoreContacts(ref p, angle);
        // Read back from the body, not taken from pos, so WriteBack's exact comparison finds no
        // difference while the body rests.
        rb._writtenPosition = body.Position;
        rb._writtenAngle = body.Rotation;
        rb._syncedVersion = t.Version;
        rb._synced = true;
    }

    private void SyncCollider(ColliderState st)
    {
        var c = st.Collider;
        var t = c.Transform;
        bool moved = !st.Synced || t.Version != st.TransformVersion;
        // _bodiesVersion rises whenever a body is added or removed, which can change the nearest
        // body of a collider that never moved.
        if (moved || st.BodiesVersion != _bodiesVersion)
        {
            st.BodiesVersion = _bodiesVersion;
            var rb = FindBody(c);
            if (rb != st.Body)
            {
                // Shapes leave the old body before st.Body changes. The collider's own static body
                // only leaves the world; the object is kept for Rebuild to add again.
                DropShapes(st);
                if (st.OwnBody?.World != null) _aether.Remove(st.OwnBody);
                st.Body = rb;
                st.NeedsRebuild = true;
            }
        }
        st.TransformVersion = t.Version;
        st.Synced = true;

        bool rebuild = st.NeedsRebuild || c.ShapeChanged(moved);
        // These defaults go unused unless the block below fills them: each later use needs moved
        // or rebuild to be true.
        Vector2 pos = default, scale = st.Scale, relPos = default;
        float angle = 0, relAngle = 0;
        if (moved || rebuild)
        {
            PoseOf(t, out pos, out angle);
            var lossy = t.LossyScale;
            scale = new Vector2(lossy.X, lossy.Y);
            if (scale != st.Scale) rebuild = true;
            if (st.Body != null && st.Body.GameObject != c.GameObject)
            {
                // A collider on a child of its body: its shape lives in the body's frame.
                PoseOf(st.Body.Transform, out var bodyPos, out float bodyAngle);
                var d = pos - bodyPos;
                float cos = MathF.Cos(bodyAngle), sin = MathF.Sin(bodyAngle);
                // Turns the world offset by minus the body's angle. With the body at (100, 0)
                // turned 90 degrees and the collider at (100, 50), d is (0, 50) and relPos becomes
                // (50, 0).
                relPos = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
                relAngle = angle - bodyAngle;
                // A child carried along by its body changes version each step but keeps its
                // relative pose, so this test spares it a rebuild. The squared limit of 1e-6 is a
                // distance of 0.001 pixels, which absorbs rounding.
                if (Vector2.DistanceSquared(relPos, st.RelativePosition) > 1e-6f ||
                    MathF.Abs(relAngle - st.RelativeAngle) > 1e-6f) rebuild = true;
            }
        }

        // A moved collider that has a body and needs no rebuild takes neither branch: its shapes
        // ride on that body.
        if (rebuild) Rebuild(st, pos, angle, scale, relPos, relAngle);
        else if (moved && st.Body is null && st.OwnBody != null)
        {
            var p = ToMetres(pos);
            st.OwnBody.SetTransformIgnoreContacts(ref p, angle);
        }

        if (st.Sensor != c.IsTrigger)
        {
            st.Sensor = c.IsTrigger;
            foreach (var f in st.Fixtures)
            {
                f.IsSensor = st.Sensor;
                f.CollidesWith = st.Sensor ? Category.None : Category.All;
            }
        }
        // AddCollider sets st.Layer to -1, which no masked layer equals, so a newly registered
        // collider always passes through here once.
        int layer = c.GameObject.Layer & 31;
        if (layer != st.Layer)
        {
            st.Layer = layer;
            Refilter(st);
        }
    }

    private void Rebuild(ColliderState st, Vector2 pos, float angle, Vector2 scale, Vector2 relPos, float relAngle)
    {
        DropShapes(st);
        Body target;
        if (st.Body is { } rb)
        {
            target = rb._body!;
            _sink.Begin(st, target, scale, relPos, relAngle, 1f);
        }
        else
        {
            // Created once and reused. World is null both for a new body and for one taken out
            // earlier, so either is added here.
            st.OwnBody ??= new Body { BodyType = BodyType.Static, IgnoreCCD = true };
            if (st.OwnBody.World is null) _aether.Add(st.OwnBody);
            var p = ToMetres(pos);
            st.OwnBody.SetTransformIgnoreContacts(ref p, angle);
            target = st.OwnBody;
            _sink.Begin(st, target, scale, Vector2.Zero, 0, 0f);
        }
        st.Collider.BuildShapes(_sink);
        // SyncCollider compares against these values next time; they must be the ones the shapes
        // were built with.
        st.Scale = scale;
        st.RelativePosition = relPos;
        st.RelativeAngle = relAngle;
        st.NeedsRebuild = false;
        // Follows BuildShapes, so the mass is applied with the new shapes already on the body.
        st.Body?.ApplyMass();
    }

    private static void DropShapes(ColliderState st)
    {
        foreach (var f in st.Fixtures)
            if (f.Body?.World != null) f.Body.Remove(f);
        st.Fixtures.Clear();
    }

    private void BeforeSolve(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb._body!;
            if (!rb.Simulated)
            {
                ClearQueued(rb);
                continue;
            }
            if (rb.BodyType == RigidbodyType2D.Dynamic)
            {
                // Mass times gravity makes the fall independent of mass. For mass 2, scale 1 and
                // gravity -981 this is -1962, or -19.62 once ToMetres divides by 100.
                var f = rb._force + body.Mass * rb.GravityScale * Gravity;
                if (f != Vector2.Zero) body.ApplyForce(ToMetres(f));
                // Torque holds length squared, so it is divided by Ppm twice: 10,000 becomes 1.
                if (rb._torque != 0) body.ApplyTorque(rb._torque / (Ppm * Ppm));
                if (rb._impulse != Vector2.Zero) body.ApplyLinearImpulse(ToMetres(rb._impulse));
            }
            if (rb._moveQueued || rb._rotateQueued)
            {
                if (rb.BodyType == RigidbodyType2D.Static)
                {
                    var p = rb._moveQueued ? ToMetres(rb._moveTarget) : body.Position;
                    body.SetTransformIgnoreContacts(ref p, rb._rotateQueued ? rb._rotateTarget : body.Rotation);
                    // Cleared here because AfterSolve skips static bodies.
                    rb._moveQueued = rb._rotateQueued = false;
                }
                else
                {
                    // Moved by velocity for one step, so the move pushes what lies in its way.
                    rb._savedVelocity = body.LinearVelocity;
                    // The impulse above is already in the saved velocities, while forces act only
                    // during the step, so restoring these afterwards drops what the forces added.
                    rb._savedAngular = body.AngularVelocity;
                    // A move of 10 pixels with dt 0.02 is 0.1 metres, hence 5 metres per second.
                    if (rb._moveQueued) body.LinearVelocity = (ToMetres(rb._moveTarget) - body.Position) * (1f / dt);
                    if (rb._rotateQueued) body.AngularVelocity = (rb._rotateTarget - body.Rotation) / dt;
                }
            }
            var c = rb.Constraints;
            // True when either axis is frozen. It follows the queued move, so a frozen axis also
            // cancels that move's velocity.
            if ((c & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var v = body.LinearVelocity;
                if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
                if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
                body.LinearVelocity = v;
                rb._frozenAt = body.Position;
            }
            // Forces and impulses last one step; the move flags stay set for AfterSolve.
            rb._force = Vector2.Zero;
            rb._torque = 0;
            rb._impulse = Vector2.Zero;
        }
    }

    private static void ClearQueued(Rigidbody2D rb)
    {
        rb._force = Vector2.Zero;
        rb._torque = 0;
        rb._impulse = Vector2.Zero;
        rb._moveQueued = rb._rotateQueued = false;
    }

    private void AfterSolve()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (!rb.Simulated || rb.BodyType == RigidbodyType2D.Static) continue;
            var body = rb._body!;
            if (rb._moveQueued || rb._rotateQueued)
            {
                // Land exactly where asked, and keep the velocity the body had before the move.
                var p = rb._moveQueued ? ToMetres(rb._moveTarget) : body.Position;
                body.SetTransformIgnoreContacts(ref p, rb._rotateQueued ? rb._rotateTarget : body.Rotation);
                body.LinearVelocity = rb._savedVelocity;
                body.AngularVelocity = rb._savedAngular;
                rb._moveQueued = rb._rotateQueued = false;
            }
            var c = rb.Constraints;
            if ((c & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                // The library has no per-axis lock: undo any drift along a frozen axis.
                var p = body.Position;
                var v = body.LinearVelocity;
                // Overrides a queued move too: a body at x 1 sent to x 3 with X frozen lands at 3
                // above and returns to 1 here.
                if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = rb._frozenAt.X; v.X = 0; }
                if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = rb._frozenAt.Y; v.Y = 0; }
                if (p != body.Position) body.SetTransformIgnoreContacts(ref p, body.Rotation);
                body.LinearVelocity = v;
            }
            WriteBack(rb);
        }
    }

    /// <summary>A moving body's place goes back to its transform, only when it changed.</summary>
    private static void WriteBack(Rigidbody2D rb)
    {
        var body = rb._body!;
        var p = body.Position;
        float a = body.Rotation;
        var t = rb.Transform;
        if (p != rb._writtenPosition)
        {
            var z = t.Position.Z;
            t.Position = new Vector3(p.X * Ppm, p.Y * Ppm, z);
        }
        // Rotation is replaced by a pure turn about z, and only when the angle changed, so an
        // unturned body keeps its transform's exact rotation.
        if (a != rb._writtenAngle) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
        rb._writtenPosition = p;
        rb._writtenAngle = a;
        // Read after the writes above, so the next SyncBody does not mistake them for an outside
        // move and reset the body.
        rb._syncedVersion = t.Version;
    }

    private static AVec ToMetres(Vector2 px) => new(px.X / Ppm, px.Y / Ppm);

    /// <summary>A transform's world place in the plane: its pivot, and the angle of its x axis in radians.</summary>
    internal static void PoseOf(Transform t, out Vector2 position, out float angle)
    {
        var p = t.Position;
        position = new Vector2(p.X, p.Y);
        angle = AngleOf(t);
    }

    /// <summary>
    /// Turns the unit x axis and measures its direction, giving an angle between -pi and pi: a turn
    /// of 270 degrees comes back as -pi/2.
    /// </summary>
    internal static float AngleOf(Transform t)
    {
        var x = Vector3.Transform(Vector3.UnitX, t.Rotation);
        return MathF.Atan2(x.Y, x.X);
    }
}
