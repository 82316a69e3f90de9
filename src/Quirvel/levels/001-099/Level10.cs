using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Two sisters back to back; the one looking west is dragged round to stand well east of the other.</summary>
public sealed class Level10 : LevelScript
{
    public Transform girl1 = null!, girl2 = null!;
    public GameObject TickArea = null!;

    private bool LevelFinished;

    public void LevelCheck()
    {
        var a = girl1.LocalPosition;
        var b = girl2.LocalPosition;
        if (b.X > a.X && b.X - a.X > 350 && MathF.Abs(b.Y - a.Y) < 150) StartSequence(SlowlyCheck());
    }

    private IEnumerator SlowlyCheck()
    {
        yield return null;
        if (LevelFinished) yield break;
        LevelFinished = true;
        TickAndFinish(TickArea);
    }
}
