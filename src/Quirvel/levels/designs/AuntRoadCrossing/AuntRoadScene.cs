using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The road of the aunt's crossing: the far pavement where the aunt waits, one lane of traffic driving right, the
/// near pavement she walks to, and the loop edges beyond the screen. Everything lies on <see cref="Parts.Content"/>;
/// the cars on <see cref="Parts.Traffic"/>, so a level can put them all away at once.
/// </summary>
public static class AuntRoadScene
{
    public const float LaneY = 0;
    public const float RoadHalf = 150;
    public const float AuntX = 150, AuntY = 310, TargetY = -310;
    public const float AuntSize = 170;
    public const float CarWidth = 190, CarHeight = 110, CarPicture = 230;
    /// <summary>From one car's middle to the next: the gaps are too short for the aunt to slip through.</summary>
    public const float CarPitch = 255;
    public const float DefaultSpeed = 360;

    /// <summary>Left to right, as they start: five cars and a truck.</summary>
    public static readonly string[] DefaultLineup = ["car", "taxi", "suv", "truck", "car", "taxi"];

    private static readonly Color Pavement = Color.FromHex("#D8D2C4");
    private static readonly Color Kerb = Color.FromHex("#A8A294");
    private static readonly Color Asphalt = Color.FromHex("#5C677D");
    private static readonly Color Paint = Color.FromHex("#F4EFE6");

    public sealed record Parts(Transform Content, Transform Traffic, IReadOnlyList<GameObject> Vehicles, GameObject Aunt);

    public static Parts Build(GameObject root, AuntRoadCrossing level, string[]? lineup = null, float speed = DefaultSpeed)
    {
        lineup ??= DefaultLineup;
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -130), new Vector2(1080, 1000)).Transform;
        level.content = content;
        level.trafficSpeed = speed;

        LevelKit.Backdrop(LevelKit.Shape(content, "FarPavement", UiStyle.Plain, new Vector2(0, RoadHalf + 140), new Vector2(1600, 280), Pavement));
        LevelKit.Backdrop(LevelKit.Shape(content, "NearPavement", UiStyle.Plain, new Vector2(0, -RoadHalf - 160), new Vector2(1600, 320), Pavement));
        LevelKit.Backdrop(LevelKit.Shape(content, "Road", UiStyle.Plain, new Vector2(0, LaneY), new Vector2(1600, 2 * RoadHalf), Asphalt));
        LevelKit.Backdrop(LevelKit.Shape(content, "FarKerb", UiStyle.Plain, new Vector2(0, RoadHalf + 8), new Vector2(1600, 16), Kerb));
        LevelKit.Backdrop(LevelKit.Shape(content, "NearKerb", UiStyle.Plain, new Vector2(0, -RoadHalf - 8), new Vector2(1600, 16), Kerb));
        // A zebra crossing where she walks, so the way across reads at a glance.
        for (int i = 0; i < 5; i++)
            LevelKit.Shape(content, "Zebra" + (i + 1), UiStyle.Plain, new Vector2(AuntX, RoadHalf - 30 - 60 * i), new Vector2(200, 30), Paint);

        level.rightCollider = Edge(content, "RightEdge", 700);
        level.leftCollider = Edge(content, "LeftEdge", -700);
        LevelKit.Collider(level.leftCollider.GameObject);
        level.rightCol = LevelPieces.Contact(level.rightCollider.GameObject);
        level.rightCol.FunctionOnTriggerEnter.Add(level, static l => l.AnimLoop());

        // The traffic drives in from beyond the edges and out past them.
        var traffic = LevelKit.Offstage(UiKit.Node(content, "Traffic", new Vector2(0, LaneY), new Vector2(1080, 2 * RoadHalf))).Transform;
        var vehicles = new List<GameObject>(lineup.Length);
        float first = -(lineup.Length - 1) * CarPitch / 2;
        for (int i = 0; i < lineup.Length; i++)
        {
            var car = LevelKit.Area(traffic, AuntRoadCrossing.CarName, new Vector2(first + i * CarPitch, 0), new Vector2(CarWidth, CarHeight),
                raycast: false).GameObject;
            // Drawn facing left: turned round to drive right. The picture's wheels sit on the lane's middle.
            var picture = LevelKit.Item(car.Transform, "Picture", lineup[i], new Vector2(0, 40), CarPicture, raycast: false);
            picture.Transform.LocalScale = new Vector3(-1, 1, 1);
            var contact = LevelPieces.Contact(car);
            contact.freezeAllConst = false;
            level.trafficElements.Add(car.GetComponent<Rigidbody2D>()!);
            vehicles.Add(car);
        }

        var aunt = LevelKit.Item(content, "Aunt", "oldwoman", new Vector2(AuntX, AuntY), AuntSize).GameObject;
        var auntContact = LevelPieces.Contact(aunt);
        // Her body, not the room around her picture.
        aunt.GetComponent<BoxCollider2D>()!.Size = new Vector2(AuntSize * 0.6f, AuntSize * 0.8f);
        auntContact.FunctionOnTriggerEnter.Add(level, static l => l.CheckCrash());
        aunt.AddComponent<ClickableObject>().FunctionOnClick.Add(level, static l => l.MoveAuntToAcross());
        level.auntObj = aunt;
        level.aunt = auntContact;
        level.auntTarget = UiKit.Node(content, "AuntTarget", new Vector2(AuntX, TargetY), new Vector2(10, 10));
        level.tickArea = UiKit.Node(content, "TickArea", new Vector2(AuntX + 230, TargetY), new Vector2(200, 200));
        return new Parts(content, traffic, vehicles, aunt);
    }

    private static Transform Edge(Transform content, string name, float x)
    {
        var edge = LevelKit.Area(content, name, new Vector2(x, LaneY), new Vector2(40, 2 * RoadHalf), raycast: false);
        return edge.Transform;
    }
}
