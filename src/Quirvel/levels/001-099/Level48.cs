using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>One stroke across the middle of 188 cuts it into two 100s.</summary>
public sealed class Level48 : LevelScript
{
    public GameObject TheNum = null!, Line = null!, SplitNum1 = null!, SplitNum2 = null!;

    /// <summary>Where the stroke left the number, and the band across its middle that a right stroke leaves by.</summary>
    public GameObject T1 = null!, T2 = null!;

    private bool isLevelFinished;

    /// <summary>Bound to a stroke across the number, with the point where the finger left it.</summary>
    public void MarkStroke(SwipableObject stroke) => T1.Transform.Position = new Vector3(stroke.lastPos, 0);

    public void CheckLevel()
    {
        // After the cut, another stroke neither restarts nor cuts again.
        if (isLevelFinished) return;
        if (!Hub.IsObjectInTheArea(T1, T2))
        {
            Hub.RestartLevel();
            return;
        }
        isLevelFinished = true;
        StartSequence(FinishLevelSequence());
    }

    private IEnumerator FinishLevelSequence()
    {
        Line.SetActive(true);
        yield return Wait.Seconds(1f);
        TheNum.SetActive(false);
        SplitNum1.SetActive(true);
        SplitNum2.SetActive(true);
        Finish();
    }
}
