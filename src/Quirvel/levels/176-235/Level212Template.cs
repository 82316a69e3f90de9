using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The prize wheel whose pointer has a knob at its end: dragged, the knob turns the pointer round the wheel
/// after the finger, and let go it springs back onto the pointer's end.
/// </summary>
internal static class Level212Template
{
    public const float KnobRadius = TenThousandWheelBoard.Radius + 130;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 212, "Hold the arrow and drag over 10.000 points.", "Bingo!!!");
        var level = LevelKit.Script<Level212>(root);
        LevelKit.Question(root.Transform, "Get 10.000 points!");
        var board = TenThousandWheelBoard.Build(root, level);
        // The arrow's knob stands above the wheel: a little lower, it keeps clear of the question on the wide screen.
        board.Content.AnchoredPosition += new Vector2(0, -45);
        board.Content.Find("SpinButton")!.AnchoredPosition += new Vector2(0, 30);
        level.tenTousandObj = board.TenThousandSector;

        var pointer = board.Pointer;
        LevelKit.Shape(pointer.Transform, "Stick", UiStyle.RoundedButton, new Vector2((TenThousandWheelBoard.Radius + KnobRadius) / 2 + 20, 0),
            new Vector2(KnobRadius - TenThousandWheelBoard.Radius - 40, 18), UiStyle.Ink).Transform.SetAsFirstSibling();
        var knob = LevelKit.Shape(pointer.Transform, "Rotater", UiStyle.Round, new Vector2(KnobRadius, 0), new Vector2(120, 120), UiStyle.Accent,
            raycast: true);
        knob.GameObject.AddComponent<Outline>();
        LevelKit.Item(knob.Transform, "Icon", "point", Vector2.Zero, 80, raycast: false).Transform.LocalRotation = QuaternionMath.AroundZ(-90);
        level.rotater = knob.GameObject;
        LevelPieces.Draggable(knob.GameObject).FunctionOnPointerUp.Add(level, static l => l.RotaterOnPointerUp());
        level.rotaterSnapTarget = UiKit.Node(pointer.Transform, "RotaterSnapTarget", new Vector2(KnobRadius, 0), new Vector2(10, 10));

        var turn = pointer.AddComponent<RotatableObjectWithTarget>();
        turn.target = knob.Transform;
        turn.rotateSpeed = 12;
        level.rotatableTriangle = turn;
        return root;
    }
}
