using Quirvel.Engine;

namespace Quirvel;

/// <summary>A muddy car, rubbed clean with the finger.</summary>
public sealed class Level81 : LevelScript
{
    public GameObject truck = null!;

    public void CleanTruck() => TickAndFinish(truck);
}
