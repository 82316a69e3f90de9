using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The poos grow when spread apart, and the tiny flies on them come to light; the picker judges the count.</summary>
public sealed class Level39 : LevelScript
{
    public Transform content = null!;

    private bool isGrowing;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) RaisedBy(content, 150);
    }

    public void MakeShitBig(Transform shit)
    {
        var s = shit.LocalScale;
        if (s.X >= 3 || isGrowing) return;
        isGrowing = true;
        var goal = new Vector3(3 * s.X, 3 * s.Y, 0);

        foreach (var image in shit.GameObject.GetComponentsInChildren<Image>(includeInactive: false))
        {
            image.Enabled = true;
            image.Transform.ScaleTo(new Vector3(0.8f, 0.8f, 0.8f), 1f);
        }
        shit.ScaleTo(goal, 1f).OnComplete(() => isGrowing = false);
    }
}
