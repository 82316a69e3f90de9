using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The crawling baby's room: three lanes up to a finish line, the baby on its body at the bottom of the middle
/// lane, the arrows, and the routes from the finish line to the three panels across the top. The panels are the
/// level's own; they go where <see cref="PanelPositions"/> says (left, middle, right).
/// </summary>
public static class CrawlingBabyScene
{
    public const float CrawlSpeed = 80;
    public const float LaneGap = 240;
    public const float FinishY = 110;
    public const float PanelY = 400;
    public const float ArrivalY = 215;

    public static readonly Vector2[] PanelPositions = [new(-340, PanelY), new(0, PanelY), new(340, PanelY)];

    private static readonly Color LaneColor = Color.FromHex("#EDE3D2");
    private static readonly Color FinishColor = Color.FromHex("#8D99AE");
    private static readonly Color PanelColor = Color.FromHex("#DCEAF5");
    private static readonly Color RouteColor = Color.FromHex("#D8C8AE");

    /// <summary>Builds the room under <paramref name="root"/> and fills the design's fields; returns the content holder.</summary>
    public static Transform Build(GameObject root, CrawlingBabyLanes script)
    {
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -110), new Vector2(1000, 1160)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);

        for (int lane = 0; lane < 3; lane++)
            LevelKit.Shape(content, "Lane" + (lane + 1), UiStyle.RoundedPanel, new Vector2((lane - 1) * LaneGap, -160),
                new Vector2(200, 560), LaneColor);

        script.content1 = Route(content, "LeftRoute", -1);
        script.content2 = Route(content, "RightRoute", 1);
        script.endLeftTargets = Waypoints(content, "EndLeft", -1);
        script.endRightTargets = Waypoints(content, "EndRight", 1);
        script.endMidTarget = UiKit.Node(content, "EndMid", new Vector2(0, ArrivalY), new Vector2(10, 10));

        var finish = LevelKit.Shape(content, "EndOfWay", UiStyle.RoundedButton, new Vector2(0, FinishY), new Vector2(2 * LaneGap + 220, 16),
            FinishColor).GameObject;
        var contact = LevelPieces.Contact(finish);
        contact.FunctionOnTriggerEnter.Add(script, static s => s.EndOfWayColliderOnTrigger());
        script.endOfWay = contact;

        // The body that crawls: as wide as the three lanes, the baby in one of them.
        var babyParent = UiKit.Node(content, "BabyParent", new Vector2(0, -340), new Vector2(2 * LaneGap + 160, 140));
        var body = babyParent.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0;
        LevelKit.Collider(babyParent).Size = new Vector2(2 * LaneGap + 160, 60);
        script.shiftTargets =
        [
            UiKit.Node(babyParent.Transform, "LeftLane", new Vector2(-LaneGap, 0), new Vector2(10, 10)),
            UiKit.Node(babyParent.Transform, "MidLane", Vector2.Zero, new Vector2(10, 10)),
            UiKit.Node(babyParent.Transform, "RightLane", new Vector2(LaneGap, 0), new Vector2(10, 10)),
        ];
        var baby = UiKit.Node(babyParent.Transform, "Baby", Vector2.Zero, new Vector2(170, 170));
        LevelKit.Item(baby.Transform, "Body", "baby", Vector2.Zero, 170, raycast: false);
        script.baby = baby;
        var crawl = babyParent.AddComponent<Animator>();
        crawl.AddState("Crawl", new AnimationClip("Crawl", 0.6f, loop: true)
            .Rotation("Baby/Body", (0, -8), (0.3f, 8), (0.6f, -8))
            .Scale("Baby/Body", (0, Vector3.One), (0.15f, new Vector3(1.05f, 0.95f, 1)), (0.3f, Vector3.One),
                (0.45f, new Vector3(1.05f, 0.95f, 1)), (0.6f, Vector3.One)));
        crawl.Enabled = false;
        script.babyParentAnimator = crawl;
        script.babyCrawlingSpeed = CrawlSpeed;

        var left = UiKit.IconButton(content, "LeftButton", "arrowleft", new Vector2(-200, -510), 170, UiStyle.Secondary);
        left.OnClick.Add(script, static s => s.LeftOnClick());
        var right = UiKit.IconButton(content, "RightButton", "arrowright", new Vector2(200, -510), 170, UiStyle.Secondary);
        right.OnClick.Add(script, static s => s.RightOnClick());
        script.movementButtons = [left, right];
        return content;
    }

    /// <summary>A panel of the top row, tinted to stand out from the floor, taking the pointer.</summary>
    public static Image Panel(Transform parent, string name, Vector2 at, Vector2 size) =>
        LevelKit.Shape(parent, name, UiStyle.RoundedPanel, at, size, PanelColor, raycast: true);

    /// <summary>An option's picture and word, as one row.</summary>
    public static GameObject Entry(Transform panel, string name, string emoji, string word, Vector2 at, Vector2 size)
    {
        var entry = UiKit.Node(panel, name, at, size);
        LevelKit.Item(entry.Transform, "Picture", emoji, new Vector2(-size.X / 2 + size.Y / 2, 0), size.Y - 6, raycast: false);
        UiKit.Text(entry.Transform, "Word", word, new Vector2(size.Y / 2, 0), new Vector2(size.X - size.Y - 10, size.Y), 40, UiStyle.Ink);
        return entry;
    }

    // From the end of a side lane to its panel: out, then up onto it. The waypoint's own angle is the baby's there.
    private static GameObject[] Waypoints(Transform content, string name, int side) =>
    [
        Waypoint(content, name + "1", new Vector2(side * 300, 150), side * -25),
        Waypoint(content, name + "2", new Vector2(side * 340, ArrivalY), 0),
    ];

    private static GameObject Waypoint(Transform content, string name, Vector2 at, float angle)
    {
        var w = UiKit.Node(content, name, at, new Vector2(10, 10));
        w.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        return w;
    }

    // The dotted way a side lane leads on, shown a moment after the start.
    private static GameObject Route(Transform content, string name, int side)
    {
        var route = UiKit.Node(content, name, Vector2.Zero, new Vector2(10, 10));
        var from = new Vector2(side * LaneGap, FinishY + 20);
        var mid = new Vector2(side * 300, 150);
        var to = new Vector2(side * 340, ArrivalY + 40);
        for (int i = 0; i < 5; i++)
        {
            float t = (i + 1) / 6f;
            var a = Vector2.Lerp(Vector2.Lerp(from, mid, t), Vector2.Lerp(mid, to, t), t);
            LevelKit.Shape(route.Transform, "Dot" + (i + 1), UiStyle.Round, a, new Vector2(22, 22), RouteColor);
        }
        route.SetActive(false);
        return route;
    }
}
