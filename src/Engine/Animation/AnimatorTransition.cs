namespace Quirvel.Engine;

/// <summary>
/// A change of state, taken at once (no blending) when all its conditions hold: its trigger is set (and is
/// then used up), its bools have their values, and the clip has reached its exit time.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly string? From; // null: any state
    internal readonly string To;
    internal string? Trigger;
    internal readonly List<(string Name, bool Value)> Bools = new();
    internal float? ExitTime;

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    public AnimatorTransition OnTrigger(string trigger) { Trigger = trigger; return this; }

    public AnimatorTransition WhenBool(string name, bool value) { Bools.Add((name, value)); return this; }

    /// <summary>Once the clip has played to its end (for a looping clip, its first loop).</summary>
    public AnimatorTransition AtEnd() => AtExitTime(1f);

    /// <summary>Once the clip has played this fraction of its length.</summary>
    public AnimatorTransition AtExitTime(float normalizedTime) { ExitTime = normalizedTime; return this; }

    internal bool HasCondition => Trigger != null || Bools.Count > 0 || ExitTime != null;

    public override string ToString() => $"{From ?? "any state"} → {To}";
}
