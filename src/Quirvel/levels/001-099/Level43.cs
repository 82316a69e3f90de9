using System.Collections;
using System.Globalization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Ten presses on orange, then blue; the counter starts late and runs one ahead, to tempt a ninth-press answer.</summary>
public sealed class Level43 : LevelScript
{
    public const int Presses = 10;

    public TextLabel Counter = null!;
    public GameObject TickArea = null!;
    public int OrangeCount;
    public bool CanCount = true;

    private bool isLevelFinished;

    public void PushOrange()
    {
        OrangeCount += 1;
        if (OrangeCount >= 6) Counter.Text = (OrangeCount + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void PushBlue()
    {
        // Once won, a late blue press must not cross out the win.
        if (!CanCount || isLevelFinished) return;
        if (OrangeCount != Presses)
        {
            CanCount = false;
            StartSequence(DelayedRestart());
            return;
        }
        isLevelFinished = true;
        TickAndFinish(TickArea);
    }

    private IEnumerator DelayedRestart()
    {
        Cross(TickArea);
        yield return Wait.Seconds(0.5f);
        Hub.RestartLevel();
    }
}
