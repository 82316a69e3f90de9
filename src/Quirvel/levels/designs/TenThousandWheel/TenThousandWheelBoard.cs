using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The prize wheel in a template: eight coloured sectors with their amounts, the 10000 among them, under a
/// red pointer at the top, and the SPIN button below. Each sector is a wedge-shaped trigger with its amount
/// on the same object; the pointer is an arm turning about the wheel's middle, its contact at the tip.
/// <see cref="Build"/> fills the script's fields; a level adds its own pieces to <see cref="Content"/>.
/// </summary>
public sealed class TenThousandWheelBoard
{
    public const float Radius = 380;
    public const float TipRadius = 340;
    public static readonly Vector2 WheelAt = new(0, 130);
    public static readonly Vector2 SpinAt = new(0, -400);

    // The sector of 10000 spans these angles (anticlockwise from the right, on the wheel at rest), so the
    // pointer at the top is on it exactly for the stop angles of the script's window.
    public const float TenThousandFrom = 90 - TenThousandWheel.WindowTo + 360, TenThousandTo = 90 - TenThousandWheel.WindowFrom + 360;

    private static readonly string[] Amounts = ["500", "100", "2000", "50", "1000", "200", "300"];

    private static readonly Color[] Colors =
        [Color.FromHex("#EE6C4D"), Color.FromHex("#98C1D9"), Color.FromHex("#8BC34A"), Color.FromHex("#CE93D8"),
         Color.FromHex("#4DB6AC"), Color.FromHex("#FFB74D"), Color.FromHex("#7986CB")];

    public Transform Content { get; }
    public Transform Wheel { get; }
    public GameObject Pointer { get; }
    public GameObject TenThousandSector { get; }

    private TenThousandWheelBoard(Transform content, Transform wheel, GameObject pointer, GameObject tenThousand)
    {
        Content = content;
        Wheel = wheel;
        Pointer = pointer;
        TenThousandSector = tenThousand;
    }

    public static TenThousandWheelBoard Build(GameObject root, TenThousandWheel level)
    {
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -170), new Vector2(1000, 1200)).Transform;
        level.content = content;

        LevelKit.Shape(content, "Rim", UiStyle.Round, WheelAt, new Vector2(2 * Radius + 40, 2 * Radius + 40), UiStyle.Gold);
        var wheel = UiKit.Node(content, "Wheel", WheelAt, new Vector2(2 * Radius, 2 * Radius)).Transform;
        level.rotateParent = wheel;

        GameObject tenThousand = null!;
        float span = (360 - (TenThousandTo - TenThousandFrom)) / Amounts.Length;
        for (int i = 0; i <= Amounts.Length; i++)
        {
            bool top = i == Amounts.Length;
            float from = top ? TenThousandFrom : TenThousandTo + i * span, to = top ? TenThousandTo : from + span;
            var sector = Sector(wheel, top ? "10000!" : "Sector" + Amounts[i], top ? "10000" : Amounts[i], from, to,
                top ? UiStyle.Gold : Colors[i], top);
            if (top) tenThousand = sector;
        }
        LevelKit.Shape(wheel, "Cap", UiStyle.Round, Vector2.Zero, new Vector2(130, 130), UiStyle.Panel);
        LevelKit.Item(wheel, "Star", "star", Vector2.Zero, 90, raycast: false);

        var pointer = Arm(content);
        level.triangle = pointer.GetComponent<CollidableObject>()!;

        var spin = LevelKit.TextButton(content, "SpinButton", "SPIN", SpinAt, new Vector2(420, 150), UiStyle.Accent);
        spin.OnClick.Add(level, static l => l.SpinRandomly());
        level.spinButton = spin.GameObject;
        level.tickArea = UiKit.Node(content, "TickArea", WheelAt + new Vector2(0, Radius + 20), new Vector2(200, 200));
        return new TenThousandWheelBoard(content, wheel, pointer, tenThousand);
    }

    /// <summary>A wedge from one angle to the other, its amount along its middle, which is also its trigger.</summary>
    private static GameObject Sector(Transform wheel, string name, string amount, float from, float to, Color color, bool prize)
    {
        float span = to - from;
        var fill = UiKit.Picture(wheel, name + "Fill", UiStyle.Round, Vector2.Zero, wheel.SizeDelta, color);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillClockwise = true;
        fill.FillAmount = span / 360;
        // The fill runs clockwise from the top; turned, it ends at the sector's far edge.
        fill.Transform.LocalRotation = QuaternionMath.AroundZ(to - 90);

        float middle = (from + to) / 2, rad = middle * MathF.PI / 180, labelRadius = Radius * 0.66f;
        var label = UiKit.Text(wheel, name, amount, new Vector2(labelRadius * MathF.Cos(rad), labelRadius * MathF.Sin(rad)),
            new Vector2(230, 80), prize ? 58 : 54, prize ? UiStyle.Accent : UiStyle.BarText);
        label.FontStyle = FontStyle.Bold;
        LevelPieces.KeepLeftToRight(label);
        // Amounts on the left half read inwards, so that none stands on its head.
        float turn = middle % 360 is > 90 and < 270 ? middle - 180 : middle;
        label.Transform.LocalRotation = QuaternionMath.AroundZ(turn);
        var wedge = label.GameObject.AddComponent<PolygonCollider2D>();
        wedge.IsTrigger = true;
        // Neighbours reach a degree into the prize's sector, so at its edges the pointer reads the neighbour.
        float grow = prize ? -1 : 1;
        wedge.Points = WedgePoints(from - grow, to + grow, label.Transform.LocalPosition, turn);
        return label.GameObject;
    }

    /// <summary>The wedge between two angles of the wheel, in the space of a label at <paramref name="at"/> turned by <paramref name="turn"/>.</summary>
    private static Vector2[] WedgePoints(float from, float to, Vector3 at, float turn)
    {
        const float inner = 70, outer = Radius;
        Vector2 At(float r, float a)
        {
            float rad = (a - turn) * MathF.PI / 180, back = -turn * MathF.PI / 180;
            var offset = new Vector2(at.X * MathF.Cos(back) - at.Y * MathF.Sin(back), at.X * MathF.Sin(back) + at.Y * MathF.Cos(back));
            return new Vector2(r * MathF.Cos(rad), r * MathF.Sin(rad)) - offset;
        }
        float mid = (from + to) / 2;
        return [At(inner, from), At(outer, from), At(outer, mid), At(outer, to), At(inner, to)];
    }

    /// <summary>The pointer: an arm from the wheel's middle pointing up, the red triangle at its end above the rim.</summary>
    private static GameObject Arm(Transform content)
    {
        var arm = UiKit.Node(content, "Pointer", WheelAt, new Vector2(10, 10));
        arm.Transform.LocalRotation = QuaternionMath.AroundZ(90);
        var tip = arm.AddComponent<BoxCollider2D>();
        tip.Size = new Vector2(4, 4);
        tip.Offset = new Vector2(TipRadius, 0);
        arm.AddComponent<Rigidbody2D>();
        arm.AddComponent<CollidableObject>();
        // The triangle points down at the wheel.
        var triangle = LevelKit.Item(arm.Transform, "Triangle", "redtriangle", new Vector2(Radius + 30, 0), 110, raycast: false);
        triangle.Transform.LocalRotation = QuaternionMath.AroundZ(-90);
        return arm;
    }
}
