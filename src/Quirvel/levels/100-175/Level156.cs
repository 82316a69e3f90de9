/*
 * Runs a memory game in which each right click closes one group of buttons and opens the next.
 * loadIndex counts the groups opened so far, so the group on screen and the finger it asks for
 * both sit at loadIndex - 1. FingerOnClick judges the first five groups and LastFingerOnClick the
 * sixth, whose right answer exists only once OnLastFinger has renamed a button. A miss closes the
 * group and restarts the level, and isJudged shuts out clicks after either ending.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Six fingers in an order shown once; each group of buttons asks for the next. The last one is there only
/// after a wait: until then its finger points the other way.
/// </summary>
public sealed class Level156 : LevelScript
{
    public const float LastFingerWait = 4;

    public List<GameObject> referanceFingers = new();
    public GameObject objectsOrder = null!;
    public List<GameObject> clickAndNextObjects = new();
    public GameObject lastFinger = null!;
    public GameObject tickArea = null!;

    public int loadIndex;
    // The first verdict stands: after a miss or the finish, no finger is judged again.
    private bool isJudged;

    protected override void OnStart() => LoadNextFingers();

    public void LoadNextFingers()
    {
        // loadIndex is 0 on the opening call and 1 after the first right click, so the order stays
        // up during the first group and must be remembered from then on.
        if (loadIndex == 1) objectsOrder.SetActive(false);
        if (loadIndex > 0)
        {
            var previous = clickAndNextObjects[loadIndex - 1];
            if (previous.ActiveSelf)
            {
                SetButtons(previous, false);
                previous.Transform.ScaleTo(0, 0.25f).SetEase(Ease.InBack).OnComplete(() => previous.SetActive(false));
            }
        }
        if (loadIndex > 5) return;
        var group = clickAndNextObjects[loadIndex];
        group.Transform.LocalScale = Vector3.Zero;
        group.SetActive(true);
        group.Transform.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
        loadIndex += 1;
        // The fifth right click opens index 5 and brings the count to 6, which starts the wait.
        if (loadIndex == 6) StartSequence(OnLastFinger());
    }

    private IEnumerator OnLastFinger()
    {
        yield return Wait.Seconds(LastFingerWait);
        // Clicks are judged by name, so the rename is what makes this button correct; setting X to
        // 1 turns its mirrored picture to match.
        lastFinger.Name = "Left";
        var s = lastFinger.Transform.LocalScale;
        lastFinger.Transform.LocalScale = new Vector3(1, s.Y, s.Z);
    }

    public void FingerOnClick(GameObject clickedFinger)
    {
        if (isJudged) return;
        if (clickedFinger.GetComponent<Button>() is { } button) button.Interactable = false;
        if (clickedFinger.Name == referanceFingers[loadIndex - 1].Name) LoadNextFingers();
        else OnMissClick();
    }

    public void LastFingerOnClick(GameObject clickedFinger)
    {
        if (isJudged) return;
        if (clickedFinger.Name != referanceFingers[loadIndex - 1].Name)
        {
            OnMissClick();
            return;
        }
        isJudged = true;
        var group = clickAndNextObjects[5];
        SetButtons(group, false);
        if (!group.ActiveSelf) return;
        group.Transform.ScaleTo(0, 0.25f).SetEase(Ease.InBack).OnComplete(() =>
        {
            group.SetActive(false);
            TickAndFinish(tickArea);
        });
    }

    public void OnMissClick()
    {
        isJudged = true;
        var group = clickAndNextObjects[loadIndex - 1];
        SetButtons(group, false);
        group.Transform.ScaleTo(0, 0.25f).SetEase(Ease.InBack).OnComplete(() =>
        {
            group.SetActive(false);
            Cross(tickArea);
        });
        // Runs alongside the 0.25-second shrink, which leaves the cross about 0.25 seconds before
        // the restart.
        StartSequence(RestartAfterMiss());
    }

    private IEnumerator RestartAfterMiss()
    {
        yield return Wait.Seconds(0.5f);
        Hub.RestartLevel();
    }

    private static void SetButtons(GameObject group, bool on)
    {
        foreach (var b in group.GetComponentsInChildren<Button>()) b.Interactable = on;
    }
}
