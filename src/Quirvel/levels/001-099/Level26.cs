using Quirvel.Engine;

namespace Quirvel;

/// <summary>No rules of its own: the template's number picker judges the answer.</summary>
public sealed class Level26 : LevelScript
{
    public Transform? content;
}
