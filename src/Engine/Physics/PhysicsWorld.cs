using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quirvel.Engine;

/// <summary>
/// 2D bodies, colliders and their contacts, stepped at the fixed rate on the Aether physics library.
/// World units are screen pixels; the library works in metres of <see cref="PixelsPerMetre"/> pixels.
/// Each fixed step: bodies and colliders catch up with their transforms, the library solves the dynamic bodies,
/// dynamic bodies write their place back to their transforms, then contacts are found and reported
/// (see PhysicsWorld.Contacts.cs).
/// </summary>
public sealed partial class PhysicsWorld
{
    public const float PixelsPerMetre = 100f;

    /// <summary>Earth's gravity in pixels per second², at 100 pixels to the metre.</summary>
    public static readonly Vector2 DefaultGravity = new(0, -981f);

    private readonly World _world;
    private readonly AWorld _aether;
    private readonly ShapeSink _sink = new();

    // Registered colliders and bodies, each kept in InstanceId order.
    private readonly List<ColliderState> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private int _bodiesVersion;

    // Bit b of _ignore[a]: layers a and b do not meet.
    private readonly uint[] _ignore = new uint[32];

    internal PhysicsWorld(World world)
    {
        _world = world;
        // Gravity is applied per body, so that each can scale it.
        _aether = new AWorld(new AVec(0, 0));
        _aether.ContactManager.ContactFilter = LayersMeet;
        _pairQuery = OnPairCandidate;
        _pointQuery = OnPointCandidate;
        _rayQuery = OnRayHit;
    }

    /// <summary>Pixels per second², for every dynamic body times its gravity scale; set and restore freely.</summary>
    public Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>Colliders taking part now (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    internal void Step(float dt)
    {
        SyncAll();
        BeforeSolve(dt);
        _aether.Step(dt);
        AfterSolve();
        UpdateContacts();
    }

    // ---- layers -----------------------------------------------------------------

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> meet (contacts and solving).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore) { _ignore[a] |= 1u << b; _ignore[b] |= 1u << a; }
        else { _ignore[a] &= ~(1u << b); _ignore[b] &= ~(1u << a); }
        foreach (var st in _colliders) Refilter(st);
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_ignore[a] & (1u << b)) != 0;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }

    private bool Ignores(int a, int b) => (_ignore[a & 31] & (1u << (b & 31))) != 0;

    private static bool InMask(int layer, int mask) => (mask & (1 << (layer & 31))) != 0;

    private bool LayersMeet(Fixture a, Fixture b) =>
        !Ignores(((FixtureInfo)a.Tag).Owner.Layer, ((FixtureInfo)b.Tag).Owner.Layer);

    private static void Refilter(ColliderState st)
    {
        // Toggling the mask is how the library is told to filter this fixture's pairs again.
        foreach (var f in st.Fixtures)
        {
            var mask = f.CollidesWith;
            f.CollidesWith = mask == Category.None ? Category.All : Category.None;
            f.CollidesWith = mask;
        }
    }

    // ---- registration --------------------------------------------------------------

    internal void AddCollider(Collider2D c)
    {
        var st = c._state ??= new ColliderState(c);
        if (st.Registered) return;
        st.Registered = true;
        st.Synced = false;
        st.NeedsRebuild = true;
        st.Layer = -1;
        st.BodiesVersion = -1;
        InsertById(_colliders, st, static s => s.Id);
    }

    /// <summary>Takes a collider out at once: its shapes go, and every contact it had ends now, with its end reported.</summary>
    internal void RemoveCollider(Collider2D c)
    {
        var st = c._state;
        if (st is null || !st.Registered) return;
        // Bookkeeping first: the end callbacks below may switch this very collider on again.
        st.Registered = false;
        RemoveById(_colliders, st, static s => s.Id);
        DropShapes(st);
        if (st.OwnBody?.World != null) _aether.Remove(st.OwnBody);
        st.Body = null;
        st.Synced = false;
        st.NeedsRebuild = true;
        EndContactsOf(st);
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb._inWorld) return;
        rb._body ??= new Body { SleepingAllowed = false, IgnoreGravity = true };
        _aether.Add(rb._body);
        rb._inWorld = true;
        rb._synced = false;
        rb.PushProperties();
        rb.RestoreVelocities();
        SyncBody(rb);
        InsertById(_bodies, rb, static b => b.InstanceId);
        _bodiesVersion++;
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (!rb._inWorld) return;
        rb.RememberVelocities();
        rb._inWorld = false;
        RemoveById(_bodies, rb, static b => b.InstanceId);
        _bodiesVersion++;
        // Its colliders fall back to a parent's body or become fixed shapes at the next update; their contacts go on.
        foreach (var st in _colliders)
        {
            if (st.Body != rb) continue;
            DropShapes(st);
            st.Body = null;
            st.NeedsRebuild = true;
        }
        _aether.Remove(rb._body!);
    }

    internal void SimulationChanged(Rigidbody2D rb)
    {
        rb._body!.Enabled = rb.Simulated;
        if (rb.Simulated) return;
        foreach (var st in _colliders)
            if (st.Body == rb) EndContactsOf(st);
    }

    /// <summary>The enabled body on the collider's object or its nearest parent.</summary>
    internal static Rigidbody2D? FindBody(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject._components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody2D { _inWorld: true } rb) return rb;
        }
        return null;
    }

    private static void InsertById<T>(List<T> list, T item, Func<T, long> id)
    {
        long key = id(item);
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (id(list[mid]) < key) lo = mid + 1; else hi = mid;
        }
        list.Insert(lo, item);
    }

    private static void RemoveById<T>(List<T> list, T item, Func<T, long> id) where T : class
    {
        long key = id(item);
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (id(list[mid]) < key) lo = mid + 1; else hi = mid;
        }
        if (lo < list.Count && ReferenceEquals(list[lo], item)) list.RemoveAt(lo);
        else list.Remove(item);
    }
}
