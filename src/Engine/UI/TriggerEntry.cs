namespace Quirvel.Engine;

/// <summary>One event kind of an <see cref="EventTrigger"/> and what it runs.</summary>
public sealed class TriggerEntry : ICloneRemappable
{
    public TriggerEntry(TriggerKind kind, GameEvent action) { Kind = kind; Action = action; }

    public TriggerKind Kind { get; }
    public GameEvent Action { get; }

    public object CloneWith(ObjectRemap remap) => new TriggerEntry(Kind, (GameEvent)Action.CloneWith(remap));
}
