using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The road is wider than the screen: past its right edge a driver sleeps in his car, and four taps wake him.</summary>
public sealed class Level209 : LevelScript
{
    public const int TapsToWake = 4;

    public Image Car1 = null!, Car2 = null!;
    public Sprite AwokenCar = null!;
    public Transform ScrollArea = null!;
    public ScrollRect scroll = null!;
    public GameObject TickArea = null!;

    private int TapCount;
    private Vector3 car2Home;

    protected override void OnStart()
    {
        float screen = World.Screen.Width;
        float width = Car2.Transform.WorldRect.Width;
        float y = ScrollArea.Position.Y;
        // The road reaches just past the sleeping car, so on a screen of any width a scroll shows it whole.
        var road = ScrollArea.SizeDelta;
        float needed = screen + 1.5f * width + BeyondRightEdge.Margin - ScrollArea.WorldRect.XMin;
        ScrollArea.SizeDelta = new Vector2(MathF.Max(road.X, needed / ScrollArea.LossyScale.X), road.Y);

        Car1.Transform.Position = new Vector3(MathF.Floor(screen / 2), y, 0);
        Car2.Transform.Position = new Vector3(width + screen, y, 0);
        Car1.Transform.SetParent(ScrollArea, worldPositionStays: true);
        Car2.Transform.SetParent(ScrollArea, worldPositionStays: true);
        car2Home = Car2.Transform.LocalPosition;
    }

    public void TapDriver()
    {
        TapCount++;
        if (TapCount < TapsToWake)
        {
            // A shake still running ends where it began: the next starts from home, or the car would creep.
            var car = Car2.Transform;
            car.KillTweens();
            car.LocalPosition = car2Home;
            car.ShakePosition(0.2f, 5, 30, 90, fadeOut: true);
            return;
        }
        if (Car2.GetComponent<Button>() is { } button) button.Interactable = false;
        scroll.Enabled = false;
        StartSequence(MoveTheCars());
    }

    private IEnumerator MoveTheCars()
    {
        Car2.Transform.KillTweens();
        Car2.Transform.LocalPosition = car2Home;
        Car2.Sprite = AwokenCar;
        yield return Wait.Seconds(0.5f);
        float away = Car2.Transform.WorldRect.Width + World.Screen.Width;
        Car2.Transform.MoveXTo(away, 1).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.5f);
        Car1.Transform.MoveXTo(away, 1).SetEase(Ease.InBack).OnComplete(() => Success(TickArea));
    }
}
