using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AAabb = nkast.Aether.Physics2D.Collision.AABB;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Quirvel.Engine;

// Contacts: found for every pair of taking-part colliders at each fixed step, whatever their bodies, and reported.
//
// The library only pairs shapes it must solve (a dynamic body against anything solid), so contacts are found
// here instead, for all pairs alike: the library's broad phase proposes candidates by their boxes, and its
// distance routine decides. A pair the library solves (both solid, one dynamic) counts as touching within the
// solver's thin skin, where it keeps resting shapes; any other pair touches when the shapes overlap or meet.
//
// Order of reports in a step: every end, then every start, then every continuation, each in pair order
// (pairs ordered by the creation counters of their colliders, lower first), and within a pair the lower
// collider's side first. A trigger on either side makes the pair report trigger callbacks (the other collider)
// to both sides, else collision callbacks (a Collision2D per side). Reports reach every behaviour on the
// collider's object and, if another, on the object of its body. Starts and continuations go to active and
// enabled behaviours; an end goes to every behaviour whose Enabled flag is set, even on an object being
// hidden or destroyed, so that what it remembers of the contact can be cleared.
//
// A collider switched off, hidden or destroyed ends its contacts at once, inside that call, reporting the ends;
// so does a body that stops being simulated. A collider switched on starts its contacts at the next fixed step.
public sealed partial class PhysicsWorld
{
    // Solid shapes meeting within this much (metres) of each other count as touching: float noise, no more.
    private const float TouchSlop = 1e-4f;

    private List<ContactRecord> _contacts = new();
    private List<ContactRecord> _nextContacts = new();
    private readonly List<ContactPair> _found = new();
    private readonly List<ContactRecord> _ended = new();
    private readonly List<ContactRecord> _started = new();
    private readonly List<ContactRecord> _going = new();
    private readonly Stack<ContactRecord> _pool = new();
    // Both are used as stacks: a callback may end contacts while another report is being delivered.
    private readonly List<ContactRecord> _endingNow = new();
    private readonly List<Behaviour> _recipients = new();

    private readonly QueryReportFixtureDelegate _pairQuery;
    private long _passStamp;
    private ColliderState _queryState = null!;
    private FixtureInfo _queryInfo = null!;
    private AXf _queryXf;

    private enum Phase { Enter, Stay, Exit }

    /// <summary>Contacts going on now, in pair order; for tests and tools.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>Whether two colliders have a contact going on (as of the last fixed step).</summary>
    public bool IsTouching(Collider2D a, Collider2D b)
    {
        foreach (var rec in _contacts)
            if ((rec.A.Collider == a && rec.B.Collider == b) || (rec.A.Collider == b && rec.B.Collider == a)) return true;
        return false;
    }

    private void UpdateContacts()
    {
        FindTouchingPairs();
        Merge();
        try
        {
            for (int i = 0; i < _ended.Count; i++)
            {
                var rec = _ended[i];
                Report(rec, Phase.Exit);
                Release(rec);
            }
            for (int i = 0; i < _started.Count; i++)
            {
                var rec = _started[i];
                if (!rec.Ended) Report(rec, Phase.Enter);
            }
            for (int i = 0; i < _going.Count; i++)
            {
                var rec = _going[i];
                if (!rec.Ended) Report(rec, Phase.Stay);
            }
        }
        finally
        {
            _ended.Clear();
            _started.Clear();
            _going.Clear();
        }
    }

    private void FindTouchingPairs()
    {
        _found.Clear();
        _passStamp++;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var st = _colliders[i];
            if (!st.Participating) continue;
            _queryState = st;
            foreach (var f in st.Fixtures)
            {
                _queryInfo = (FixtureInfo)f.Tag;
                f.Body.GetTransform(out _queryXf);
                f.Shape.ComputeAABB(out AAabb box, ref _queryXf, 0);
                _aether.QueryAABB(_pairQuery, ref box);
            }
        }
        SortFound();
    }

    /// <summary>
    /// In collider order, by a sort of our own: the library's sort over a struct of ours is compiled on first
    /// use, in the first frame with two contacts. The pairs come nearly in order (each from its lower collider).
    /// </summary>
    private void SortFound()
    {
        var span = CollectionsMarshal.AsSpan(_found);
        for (int i = 1; i < span.Length; i++)
        {
            var pair = span[i];
            int j = i - 1;
            while (j >= 0 && span[j].CompareTo(pair) > 0) { span[j + 1] = span[j]; j--; }
            span[j + 1] = pair;
        }
    }

    private bool OnPairCandidate(Fixture other)
    {
        var info = (FixtureInfo)other.Tag;
        var b = info.Owner;
        var a = _queryState;
        // Each pair is tested from its lower collider only.
        if (b.Id <= a.Id) return true;
        if (b.PairStamp == _passStamp && b.PairedWith == a) return true;
        if (!b.Participating) return true;
        if (a.Collider.GameObject == b.Collider.GameObject) return true;
        if (a.Body != null && a.Body == b.Body) return true;
        if (Ignores(a.Layer, b.Layer)) return true;

        bool trigger = a.Sensor || b.Sensor;
        bool solved = !trigger && (IsDynamic(a.Body) || IsDynamic(b.Body));
        other.Body.GetTransform(out AXf xf);
        var input = new DistanceInput
        {
            ProxyA = _queryInfo.Proxy,
            ProxyB = info.Proxy,
            TransformA = _queryXf,
            TransformB = xf,
            UseRadii = false,
        };
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        float reach = solved ? _queryInfo.SkinRadius + info.SkinRadius : _queryInfo.CoreRadius + info.CoreRadius;
        if (output.Distance > reach + TouchSlop) return true;

        b.PairStamp = _passStamp;
        b.PairedWith = a;
        _found.Add(new ContactPair(a, b, trigger));
        return true;
    }

    private static bool IsDynamic(Rigidbody2D? rb) => rb is { BodyType: RigidbodyType2D.Dynamic };

    /// <summary>Old contacts against pairs found now: ends, starts and continuations.</summary>
    private void Merge()
    {
        _nextContacts.Clear();
        int i = 0, j = 0;
        while (i < _contacts.Count || j < _found.Count)
        {
            int cmp;
            if (i == _contacts.Count) cmp = 1;
            else if (j == _found.Count) cmp = -1;
            else
            {
                var rec = _contacts[i];
                var pair = _found[j];
                cmp = ContactPair.Compare(rec.A.Id, rec.B.Id, pair.A.Id, pair.B.Id);
            }

            if (cmp < 0)
            {
                End(_contacts[i++]);
            }
            else if (cmp > 0)
            {
                Start(_found[j++]);
            }
            else
            {
                var rec = _contacts[i++];
                var pair = _found[j++];
                if (rec.Trigger == pair.Trigger)
                {
                    _nextContacts.Add(rec);
                    _going.Add(rec);
                }
                else
                {
                    // A collider turned trigger (or back): one kind of contact ends, the other starts.
                    End(rec);
                    Start(pair);
                }
            }
        }
        (_contacts, _nextContacts) = (_nextContacts, _contacts);
        _nextContacts.Clear();
    }

    private void End(ContactRecord rec)
    {
        rec.Ended = true;
        _ended.Add(rec);
    }

    private void Start(ContactPair pair)
    {
        var rec = _pool.Count > 0 ? _pool.Pop() : new ContactRecord();
        rec.A = pair.A;
        rec.B = pair.B;
        rec.Trigger = pair.Trigger;
        rec.EnteredA = rec.EnteredB = false;
        rec.Ended = false;
        if (!pair.Trigger)
        {
            var a = pair.A.Collider;
            var b = pair.B.Collider;
            if (rec.ForA is null) rec.ForA = new Collision2D(b, a); else { rec.ForA.Collider = b; rec.ForA.OtherCollider = a; }
            if (rec.ForB is null) rec.ForB = new Collision2D(a, b); else { rec.ForB.Collider = a; rec.ForB.OtherCollider = b; }
        }
        _nextContacts.Add(rec);
        _started.Add(rec);
    }

    private void Release(ContactRecord rec)
    {
        // Records are only taken from the pool while pairing, never while reports are delivered.
        rec.A = rec.B = null!;
        rec.BodyObjectA = rec.BodyObjectB = null;
        _pool.Push(rec);
    }

    /// <summary>Ends every contact of a collider now, reporting the ends of those whose start was reported.</summary>
    private void EndContactsOf(ColliderState st)
    {
        int start = _endingNow.Count;
        int w = 0;
        for (int r = 0; r < _contacts.Count; r++)
        {
            var rec = _contacts[r];
            if (rec.A == st || rec.B == st) _endingNow.Add(rec);
            else _contacts[w++] = rec;
        }
        _contacts.RemoveRange(w, _contacts.Count - w);
        int end = _endingNow.Count;
        for (int k = start; k < end; k++) _endingNow[k].Ended = true;
        try
        {
            for (int k = start; k < end; k++)
            {
                Report(_endingNow[k], Phase.Exit);
            }
        }
        finally
        {
            // A record still queued in this step's report lists is skipped there, as it is marked ended.
            for (int k = start; k < end; k++) Release(_endingNow[k]);
            _endingNow.RemoveRange(start, end - start);
        }
    }

    /// <summary>
    /// Reports one phase to both sides, lower collider first. A start marks each side as it is told; an end
    /// goes only to sides that were told of the start; a callback that ends the contact stops what is left.
    /// </summary>
    private void Report(ContactRecord rec, Phase phase)
    {
        var a = rec.A;
        var b = rec.B;
        if (phase == Phase.Exit)
        {
            if (rec.EnteredA) Deliver(a, b, rec.BodyObjectA, rec.Trigger ? null : rec.ForA, phase);
            if (rec.EnteredB) Deliver(b, a, rec.BodyObjectB, rec.Trigger ? null : rec.ForB, phase);
            rec.EnteredA = rec.EnteredB = false;
            return;
        }
        if (phase == Phase.Enter) rec.EnteredA = true;
        rec.BodyObjectA = a.Body?.GameObject;
        Deliver(a, b, rec.BodyObjectA, rec.Trigger ? null : rec.ForA, phase);
        if (rec.Ended) return;
        if (phase == Phase.Enter) rec.EnteredB = true;
        rec.BodyObjectB = b.Body?.GameObject;
        Deliver(b, a, rec.BodyObjectB, rec.Trigger ? null : rec.ForB, phase);
    }

    private void Deliver(ColliderState side, ColliderState otherSide, GameObject? bodyObject, Collision2D? collision, Phase phase)
    {
        var other = collision is null ? otherSide.Collider : null;
        int start = _recipients.Count;
        var own = side.Collider.GameObject;
        Collect(own);
        if (bodyObject != null && bodyObject != own) Collect(bodyObject);
        int end = _recipients.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                var r = _recipients[i];
                bool takes = phase == Phase.Exit ? r._enabled && !r._destroyed : r.IsActiveAndEnabled;
                if (!takes) continue;
                try { Send(r, other, collision, phase); }
                catch (Exception e) when (_world.ContainFaults) { _world.Fault(r, "Contact " + phase, e); }
            }
        }
        finally
        {
            _recipients.RemoveRange(start, end - start);
        }
    }

    private static void Send(Behaviour r, Collider2D? other, Collision2D? collision, Phase phase)
    {
        if (other != null)
        {
            switch (phase)
            {
                case Phase.Enter: r.OnTriggerEnter(other); break;
                case Phase.Stay: r.OnTriggerStay(other); break;
                default: r.OnTriggerExit(other); break;
            }
        }
        else
        {
            switch (phase)
            {
                case Phase.Enter: r.OnCollisionEnter(collision!); break;
                case Phase.Stay: r.OnCollisionStay(collision!); break;
                default: r.OnCollisionExit(collision!); break;
            }
        }
    }

    private void Collect(GameObject go)
    {
        var list = go._components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b and not Collider2D and not Rigidbody2D) _recipients.Add(b);
    }
}
