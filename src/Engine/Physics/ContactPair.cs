namespace Quirvel.Engine;

/// <summary>Two colliders found touching in one contact pass; ordered by their creation counters.</summary>
internal readonly struct ContactPair : IComparable<ContactPair>
{
    public ContactPair(ColliderState a, ColliderState b, bool trigger)
    {
        A = a;
        B = b;
        Trigger = trigger;
    }

    public readonly ColliderState A;
    public readonly ColliderState B;
    public readonly bool Trigger;

    public int CompareTo(ContactPair other) => Compare(A.Id, B.Id, other.A.Id, other.B.Id);

    public static int Compare(long a1, long b1, long a2, long b2)
    {
        int c = a1.CompareTo(a2);
        return c != 0 ? c : b1.CompareTo(b2);
    }
}
