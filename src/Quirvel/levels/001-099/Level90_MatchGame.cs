using Quirvel.Engine;

namespace Quirvel;

/// <summary>The pairs game of level 90: the soda has no mate, and once it is the only card left, face up, the line's handles appear.</summary>
public sealed class Level90_MatchGame : MemoryMatchGrid
{
    public GameObject soda = null!;
    public GameObject col1 = null!, col2 = null!;

    private bool isDrawable;

    protected override void AfterPairRule()
    {
        if (allCells.Count != 1 || !soda.ActiveSelf || isDrawable) return;
        col1.SetActive(true);
        col2.SetActive(true);
        isDrawable = true;
    }
}
