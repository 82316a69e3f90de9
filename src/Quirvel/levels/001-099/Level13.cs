using Quirvel.Engine;

namespace Quirvel;

/// <summary>A big fire that a shake of the phone scatters into small ones; the template judges the choice.</summary>
public sealed class Level13 : LevelScript
{
    public GameObject BigFire = null!, SmallFire = null!;

    public void BreakWood()
    {
        SmallFire.SetActive(true);
        BigFire.SetActive(false);
    }
}
