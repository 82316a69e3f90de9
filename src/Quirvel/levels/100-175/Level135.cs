using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The truck is a little too tall for the tunnel: the game's own skip button, pulled off the bar, lets the air
/// out of both its wheels, and the truck settles low enough to pass.
/// </summary>
public sealed class Level135 : TruckCrashRun
{
    public const string SkipButtonName = "Skip";
    public const float SettleBy = 20;

    public Transform Skip = null!;
    public CollidableObject skipCol = null!;
    public GameObject leftWheel = null!, rightWheel = null!;
    public Sprite? goggleWheel;
    public bool isLeftGoogled, isRightGoogled, isLevelFinished;

    protected override void OnStart()
    {
        // Without the skip button the overlay stays in the picture where the template put it, so the wheels can still be reached.
        var button = FindOnInterface(SkipButtonName);
        if (button != null)
        {
            Skip.SetParent(button.Transform, worldPositionStays: true);
            Skip.GameObject.Tag = "DESTROY";
            SpringBack();
            if (Skip.GetComponentInChildren<TextLabel>() is { } count) count.Text = Hub.SkipCounter.Text;
        }
    }

    protected override void OnUpdate()
    {
        var c = skipCol.CollidedObject;
        if (c == leftWheel && !isLeftGoogled)
        {
            isLeftGoogled = true;
            Deflate(leftWheel);
        }
        if (c == rightWheel && !isRightGoogled)
        {
            isRightGoogled = true;
            Deflate(rightWheel);
        }
        if (isLeftGoogled && isRightGoogled && !isLevelFinished)
        {
            isLevelFinished = true;
            var p = truck.Transform.Position;
            truck.Transform.Position = new Vector3(p.X, p.Y - SettleBy, p.Z);
        }
    }

    private void Deflate(GameObject wheel)
    {
        if (goggleWheel != null && wheel.GetComponent<Image>() is { } image) image.Sprite = goggleWheel;
    }

    protected override bool IsCrash(GameObject other) => other != skipCol.GameObject;

    public void NextLevel() => Hub.ShowSkipPanel();

    /// <summary>Let go, the overlay lies on the skip button again, covering it.</summary>
    public void SpringBack()
    {
        if (Skip.Parent == Transform) return;
        Skip.AnchoredPosition = Vector2.Zero;
        Skip.LocalScale = Vector3.One;
    }

    protected override void OnDestroyed() => InterfaceKey.Release(Skip);
}
