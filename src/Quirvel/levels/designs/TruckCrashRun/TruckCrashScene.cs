using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The road of the truck crash run: grass, the road, a mountain with a tunnel whose roof is the one thing the
/// truck can touch, the truck on the left and its target past the tunnel, and the START button that drives it.
/// </summary>
public static class TruckCrashScene
{
    public const float RoadY = -150;
    public const float TruckSize = 320;
    /// <summary>From the road to the top of the truck's load box, at unit scale.</summary>
    public const float TruckTop = TruckSize * 27 / 36;
    /// <summary>The band under the truck's top that meets the tunnel roof; its wheels stay clear of it.</summary>
    public const float TruckBoxHeight = 90;
    public const float TunnelX = 30, TunnelWidth = 360, TunnelHeight = 560;
    public const float StartX = -370, TargetX = 380;

    private static readonly Color Grass = Color.FromHex("#8BC34A");
    private static readonly Color Road = Color.FromHex("#5C677D");
    private static readonly Color Stripe = Color.FromHex("#F4EFE6");
    private static readonly Color Rock = Color.FromHex("#A1887F");
    private static readonly Color Hole = Color.FromHex("#3E2723");

    public sealed record Parts(Transform Content, GameObject Truck, Transform Tunnel, Button Drive);

    /// <param name="opening">The tunnel's height over the road.</param>
    /// <param name="truckPicture">The truck as drawn: its wheels' bottom on the road, its size <see cref="TruckSize"/>.</param>
    public static Parts Build(GameObject root, TruckCrashRun level, float opening, Sprite truckPicture)
    {
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1080, 1100)).Transform;
        level.content = content;
        LevelKit.Backdrop(LevelKit.Shape(content, "Grass", UiStyle.Plain, new Vector2(0, RoadY - 480), new Vector2(1500, 900), Grass));
        LevelKit.Backdrop(LevelKit.Shape(content, "Road", UiStyle.Plain, new Vector2(0, RoadY - 45), new Vector2(1500, 90), Road));
        for (int i = 0; i < 6; i++)
            LevelKit.Backdrop(LevelKit.Shape(content, "Stripe" + (i + 1), UiStyle.Plain, new Vector2(-500 + 200 * i, RoadY - 45), new Vector2(100, 12), Stripe));

        var tunnel = LevelKit.Shape(content, "Tunnel", UiStyle.RoundedPanel, new Vector2(TunnelX, RoadY + TunnelHeight / 2),
            new Vector2(TunnelWidth, TunnelHeight), Rock, raycast: true).Transform;
        LevelKit.Item(tunnel, "Peak", "mountain", new Vector2(0, TunnelHeight / 2 - 70), 240, raycast: false);
        LevelKit.Shape(tunnel, "Hole", UiStyle.RoundedButton, new Vector2(0, opening / 2 - TunnelHeight / 2), new Vector2(TunnelWidth - 60, opening), Hole);
        float roof = TunnelHeight - opening;
        var roofBox = LevelKit.Area(tunnel, "TunnelRoof", new Vector2(0, TunnelHeight / 2 - roof / 2), new Vector2(TunnelWidth, roof), raycast: false);
        LevelKit.Collider(roofBox.GameObject);

        // Its pivot on the road, so it shrinks toward the road; its rect reaches as far below as its picture above.
        // It takes the fingers itself, over the whole of its rect.
        var truck = LevelKit.Area(content, "Truck", new Vector2(StartX, RoadY), new Vector2(TruckSize, 2 * TruckTop)).GameObject;
        UiKit.Picture(truck.Transform, "TruckPicture", truckPicture, new Vector2(0, TruckSize * 17 / 36), new Vector2(TruckSize, TruckSize));
        LevelPieces.Contact(truck);
        var box = truck.GetComponent<BoxCollider2D>()!;
        box.Size = new Vector2(TruckSize, TruckBoxHeight);
        box.Offset = new Vector2(0, TruckTop - TruckBoxHeight / 2);
        level.truck = truck;
        level.truckTarget = UiKit.Node(content, "TruckTarget", new Vector2(TargetX, RoadY), new Vector2(10, 10)).Transform;
        level.tickArea = UiKit.Node(content, "TickArea", new Vector2(TargetX, RoadY + 160), new Vector2(260, 260));

        var drive = LevelKit.TextButton(content, "DriveButton", "START", new Vector2(0, RoadY - 330), new Vector2(380, 160), UiStyle.Positive);
        drive.OnClick.Add(level, static l => l.MoveToTruck());
        return new Parts(content, truck, tunnel, drive);
    }
}
