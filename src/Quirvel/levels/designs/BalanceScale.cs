using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The pan balance of levels 69 and 94, drawn for <see cref="Level69"/>: a beam on a post and two pans
/// hanging at rest at local y 25, each with its drop slot ("Left Slot", "Right Slot") where a weight's
/// centre rests. The beam's half length makes its ends follow the pans: 5 degrees a unit of difference
/// tilts an end by about the 20 a pan moves.
/// </summary>
public static class BalanceScale
{
    public const float HalfBeam = 229, BeamY = 225, PanRestY = 25, SlotY = 75;

    /// <summary>What a weight's collider covers: small, so that weights lying side by side on a pan do not touch.</summary>
    public static readonly Vector2 WeightContact = new(60, 60);

    private static readonly Color Brass = Color.FromHex("#C99A2E");
    private static readonly Color Dark = Color.FromHex("#7A5A1C");

    public readonly record struct Parts(Transform Beam, Transform LeftPan, Transform RightPan, GameObject LeftSlot, GameObject RightSlot,
        GameObject Top);

    /// <summary>The balance with its base at <paramref name="at"/> + (0, -300), in a node "Balance".</summary>
    public static Parts Build(Transform parent, Vector2 at)
    {
        var balance = UiKit.Node(parent, "Balance", at, new Vector2(760, 700)).Transform;
        LevelKit.Shape(balance, "Base", UiStyle.RoundedButton, new Vector2(0, -300), new Vector2(300, 50), Dark);
        LevelKit.Shape(balance, "Post", UiStyle.Plain, new Vector2(0, -40), new Vector2(30, 530), Brass);
        var left = Pan(balance, "LeftSector", -HalfBeam, "Left Slot", out var leftSlot);
        var right = Pan(balance, "RightSector", HalfBeam, "Right Slot", out var rightSlot);
        var beam = LevelKit.Shape(balance, "BalanceRod", UiStyle.RoundedButton, new Vector2(0, BeamY), new Vector2(2 * HalfBeam + 40, 26), Dark);
        var top = LevelKit.Shape(balance, "Top", UiStyle.Round, new Vector2(0, BeamY), new Vector2(60, 60), Brass);
        return new Parts(beam.Transform, left, right, leftSlot, rightSlot, top.GameObject);
    }

    /// <summary>The balance standing on a table across <paramref name="content"/>, wired to the level's script.</summary>
    public static Parts OnTable(Transform content, Level69 script)
    {
        LevelKit.Shape(content, "Table", UiStyle.RoundedPanel, new Vector2(0, -290), new Vector2(1000, 50), Color.FromHex("#C89B6D"));
        var scale = Build(content, new Vector2(0, 60));
        script.BalanceRod = scale.Beam;
        script.LeftSector = scale.LeftPan;
        script.RightSector = scale.RightPan;
        script.Slots = [scale.LeftSlot, scale.RightSlot];
        script.TickArea = scale.Top;
        return scale;
    }

    /// <summary>A pan: a plate with its two strings up to the beam, and the slot above the plate.</summary>
    private static Transform Pan(Transform balance, string name, float x, string slotName, out GameObject slot)
    {
        var pan = UiKit.Node(balance, name, new Vector2(x, PanRestY), new Vector2(300, 420)).Transform;
        float rise = BeamY - PanRestY;
        float lean = MathF.Atan2(130, rise) * 180 / MathF.PI;
        float length = MathF.Sqrt(130 * 130 + rise * rise);
        LevelKit.Shape(pan, "StringLeft", UiStyle.Plain, new Vector2(-65, rise / 2), new Vector2(4, length), Dark)
            .Transform.LocalRotation = QuaternionMath.AroundZ(-lean);
        LevelKit.Shape(pan, "StringRight", UiStyle.Plain, new Vector2(65, rise / 2), new Vector2(4, length), Dark)
            .Transform.LocalRotation = QuaternionMath.AroundZ(lean);
        LevelKit.Shape(pan, "Plate", UiStyle.RoundedButton, Vector2.Zero, new Vector2(290, 26), Brass);
        slot = UiKit.Node(pan, slotName, new Vector2(0, SlotY), new Vector2(290, 150));
        LevelKit.Collider(slot);
        return pan;
    }

    /// <summary>
    /// Makes <paramref name="weight"/> a weight of the balance: dragged in front of everything, weighed again
    /// when it is let go. Its object's name is its weight.
    /// </summary>
    public static CollidableObject Weight(GameObject weight, Level69 script)
    {
        var drag = LevelPieces.Draggable(weight);
        drag.FunctionOnBeginDrag.Add(script, static (l, w) => l.SetFront(w), weight.Transform);
        drag.FunctionOnPointerUp.Add(script, static l => l.PutWeight());
        var contact = LevelPieces.Contact(weight);
        weight.GetComponent<BoxCollider2D>()!.Size = WeightContact;
        return contact;
    }
}
