using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The missing number of the sum is the level's own, taken from the top bar.</summary>
public sealed class Level45 : LevelScript
{
    public Transform Target = null!, LevelNumber = null!;
    public CollidableObject TargetCollider = null!;

    /// <summary>The "Lvl." that stands in for the bar's own label while the number can be taken out of it.</summary>
    public Transform LevelPrefix = null!;

    private bool IsLevelFinished;
    private TextLabel? barLabel;

    protected override void OnStart()
    {
        // The bar's label gives way to ours, whose number can be picked up. Ours live in the bar, so they draw
        // and take the finger as the bar does; being outside the level, they go at the next load.
        barLabel = Hub.LevelBar;
        var bar = barLabel.Transform;
        foreach (var part in new[] { LevelPrefix, LevelNumber })
        {
            var offset = part.LocalPosition;
            part.GameObject.Tag = "DESTROY";
            part.SetParent(bar.Parent, worldPositionStays: false);
            part.Position = bar.Position + offset;
        }
        barLabel.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        // A restart's new copy has already hidden the label again by now, or will before its first frame.
        var hub = GameController.Instance;
        if (barLabel == null || hub == null) return;
        if (hub.CurrentLevelObject?.GetComponent<Level45>() is { } next && next != this) return;
        barLabel.Enabled = true;
    }

    public void CheckLevel()
    {
        if (TargetCollider.CollidedObject != LevelNumber.GameObject) return;
        Hub.SnapObjectToTarget(LevelNumber.GameObject, Target.GameObject);
        LevelNumber.SizeDelta = new Vector2(180, 180);
        var text = LevelNumber.GameObject.GetComponentInChildren<TextLabel>();
        if (text != null)
        {
            text.Transform.SizeDelta = new Vector2(180, 180);
            text.FontSize = 100;
        }
        Hub.ShowCorrectionAlert(LevelNumber.GameObject, true);
        if (IsLevelFinished) return;
        Hub.LevelFinished();
        IsLevelFinished = true;
    }
}
