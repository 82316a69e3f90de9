using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Two heroes fight on a tap and the stronger wins, unless his emblem was dragged off first.</summary>
public sealed class Level191 : LevelScript
{
    public Image clickableArea = null!;
    public GameObject tickArea = null!;
    public List<GameObject> duskhart = new();
    public List<GameObject> corvalen = new();

    private bool isCorvalenWeak;
    // The end of a drag comes again for a drag of the fading emblem, and would start a second fade.
    private bool isEmblemTaken;
    // Taken off during a lost fight, the emblem would make him weak after the loss and let a second fight win
    // just before the restart.
    private bool isFightStarted;

    public void OnScreenClick()
    {
        clickableArea.RaycastTarget = false;
        isFightStarted = true;
        StartSequence(Fight());
    }

    public void OnCorvalenIconBeginDrag(Transform icon)
    {
        icon.SetParent(Transform, worldPositionStays: true);
        icon.SetAsLastSibling();
    }

    public void OnCorvalenEndDrag(Image self)
    {
        if (isEmblemTaken || isFightStarted) return;
        isEmblemTaken = true;
        clickableArea.RaycastTarget = false;
        if (self.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        self.FadeTo(0, 1).OnComplete(() =>
        {
            self.GameObject.SetActive(false);
            MakeCorvalenWeak();
            clickableArea.RaycastTarget = true;
        });
    }

    public void RestartLevel() => Hub.RestartLevel();

    private void MakeCorvalenWeak()
    {
        DisableAll();
        isCorvalenWeak = true;
        duskhart[0].SetActive(true);
        corvalen[4].SetActive(true);
    }

    private IEnumerator Fight()
    {
        DisableAll();
        duskhart[1].SetActive(true);
        corvalen[isCorvalenWeak ? 4 : 1].SetActive(true);
        yield return Wait.Seconds(0.5f);
        WhoWonCheck();
    }

    private void WhoWonCheck()
    {
        if (isCorvalenWeak) DuskhartWin();
        else CorvalenWin();
    }

    private void DuskhartWin()
    {
        DisableAll();
        duskhart[3].SetActive(true);
        corvalen[2].SetActive(true);
        TickAndFinish(tickArea);
    }

    private void CorvalenWin()
    {
        DisableAll();
        duskhart[2].SetActive(true);
        corvalen[3].SetActive(true);
        Cross(tickArea);
        Invoke(nameof(RestartLevel), 1);
    }

    private void DisableAll()
    {
        foreach (var pose in duskhart) pose.SetActive(false);
        foreach (var pose in corvalen) pose.SetActive(false);
    }
}
