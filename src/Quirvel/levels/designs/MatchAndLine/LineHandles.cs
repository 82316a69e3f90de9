using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Builds the two handles and the vertical line of a <see cref="LineDrawConnect"/>: the line, empty, from
/// <paramref name="top"/> to <paramref name="bottom"/>, and a round handle on each end, bound to its drop.
/// </summary>
public static class LineHandles
{
    public const float HandleSize = 110;

    public static void Build(Transform parent, LineDrawConnect script, Vector2 top, Vector2 bottom, Color lineColor, float width = 28)
    {
        var line = LevelKit.Shape(parent, "Line", UiStyle.RoundedButton, (top + bottom) / 2, new Vector2(width, top.Y - bottom.Y), lineColor);
        LevelKit.Filled(line, FillMethod.Vertical, 0);
        script.line = line;
        script.Col1 = Handle(parent, "Col1", top, script, static (s, h) => s.DrawLineUpToDown(h));
        script.Col2 = Handle(parent, "Col2", bottom, script, static (s, h) => s.DrawLineDownToUp(h));
    }

    private static GameObject Handle(Transform parent, string name, Vector2 at, LineDrawConnect script, Action<LineDrawConnect, GameObject> drop)
    {
        var ring = LevelKit.Shape(parent, name, UiStyle.Round, at, new Vector2(HandleSize, HandleSize), UiStyle.Accent, raycast: true);
        LevelKit.Shape(ring.Transform, "Dot", UiStyle.Round, Vector2.Zero, new Vector2(HandleSize * 0.45f, HandleSize * 0.45f), Color.White);
        var drag = LevelPieces.Draggable(ring.GameObject);
        drag.FunctionOnPointerUp.Add(script, drop, ring.GameObject);
        LevelPieces.Contact(ring.GameObject);
        return ring.GameObject;
    }
}
