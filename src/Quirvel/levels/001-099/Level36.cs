using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Turn the 4's middle match by its head until it stands straight down: the 4 becomes 11, and 311 + 89 = 400.
/// </summary>
public sealed class Level36 : LevelScript
{
    public GameObject rotatingMatch = null!, bottomMatchArea = null!, tickArea = null!;
    public Transform matchRotateTarget = null!, snapToMatchTarget = null!;
    public Transform content = null!;

    private bool isLevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(content, 0.7f);
        else if (ScreenRatio > 2) ScaledTo(content, 1);
        else ScaledTo(content, 0.9f);
    }

    public void SnapToMatchTarget()
    {
        matchRotateTarget.Position = snapToMatchTarget.Position;
        matchRotateTarget.Rotation = snapToMatchTarget.Rotation;

        float z = bottomMatchArea.Transform.EulerAngles.Z;
        if (!(z > 255 && z < 285)) return;

        var turn = rotatingMatch.GetComponent<RotatableObjectWithTarget>();
        if (turn != null) turn.isRotatable = false;
        var e = rotatingMatch.Transform.EulerAngles;
        rotatingMatch.Transform.EulerAngles = new Vector3(e.X, e.Y, -90);
        LevelFinished();
    }

    private void LevelFinished()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        TickAndFinish(tickArea);
    }

    public void RestartLevel()
    {
        // Mended: the equation is solved; a restart now would throw the win away under the success panel.
        if (isLevelFinished) return;
        Hub.RestartLevel();
    }
}
