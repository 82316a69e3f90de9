using Quirvel.Engine;

namespace Quirvel;

/// <summary>Winding the clock forward lets months pass: one of the women turns out pregnant, and she is the answer.</summary>
public sealed class Level139 : LevelScript
{
    public const float MonthsPass = 2;

    public Transform Arrow = null!, ArrowTarget = null!;
    public GameObject rightWoman = null!, pregoWoman = null!;
    public float Timer;

    private bool isPrego, isLevelFinished;
    private double lastDrag = -1;

    public void TimeFall()
    {
        float turn = ClockHandDrag.RotateArrow(Arrow, ArrowTarget);
        float seconds = ClockHandDrag.DragEventSeconds(World, ref lastDrag);
        if (turn < 0) Timer += seconds;
        else if (turn > 0)
        {
            Timer -= seconds;
            if (Timer < 0)
            {
                Timer = 0;
                return;
            }
        }
        if (Timer > MonthsPass && !isPrego)
        {
            isPrego = true;
            pregoWoman.SetActive(true);
            rightWoman.SetActive(false);
            var button = pregoWoman.GetComponent<Button>();
            if (button != null) button.Interactable = true;
        }
    }

    public void SnapTarget()
    {
        ClockHandDrag.SnapHome(ArrowTarget);
        lastDrag = -1;
    }

    public void SelectPrego()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        TickAndFinish(pregoWoman);
    }

    /// <summary>A woman who is not (or not yet) pregnant: a cross, and the player may pick again.</summary>
    public void SelectOther(GameObject woman)
    {
        if (!isLevelFinished) Cross(woman);
    }
}
