using Quirvel.Engine;

namespace Quirvel;

/// <summary>Find the different ice-cream: it hides under the big one. Only wrong picks come here.</summary>
public sealed class Level4 : LevelScript
{
    public void WrongAnswer(GameObject TheWrongOne) => Cross(TheWrongOne);
}
