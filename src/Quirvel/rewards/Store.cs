using Quirvel.Engine;

namespace Quirvel;

/// <summary>Marks the store panel; the panel's actions belong to the hub.</summary>
public sealed class Store : Behaviour
{
}
