using Quirvel.Engine;

namespace Quirvel;

/// <summary>The cuckoo clock riddle: the template's picker takes the answer; the script holds only the clock.</summary>
public sealed class Level70 : LevelScript
{
    public Transform watch = null!;
}
