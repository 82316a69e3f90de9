using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The odd card of level 90's pairs game is cut in two by a line drawn through it.</summary>
public sealed class Level90 : LineDrawConnect
{
    public GameObject soda = null!;
    public GameObject lastCell = null!;
    public GameObject slicedImg1 = null!, slicedImg2 = null!;

    private bool isLevelFinished;

    protected override bool ExtraCondition() => soda.ActiveSelf;

    protected override void OnLineFilled() => StartSequence(SliceTheLastCell());

    private IEnumerator SliceTheLastCell()
    {
        if (isLevelFinished) yield break;
        isLevelFinished = true;
        lastCell.SetActive(false);
        slicedImg1.SetActive(true);
        slicedImg2.SetActive(true);
        Hub.ShowCorrectionAlert(tickArea, true);
        yield return null;
        Finish();
    }
}
