using Quirvel.Engine;
using System.Numerics;

namespace Quirvel;

/// <summary>Pipe networks that several ice-and-valve levels share.</summary>
public static class IceValveLayouts
{
    public static readonly Vector2 LeftCell = new(-320, -350), RightCell = new(320, -350);

    /// <summary>
    /// The fork: the source at the top, a pipe down to a junction, and from there one branch along and down
    /// to each cell. Returns the pieces of the left and the right branch, in flow order.
    /// </summary>
    public static (List<GameObject> left, List<GameObject> right) Fork<TLevel>(IceValveBoard<TLevel> board,
        IReadOnlyDictionary<int, string>? leftNames = null, IReadOnlyDictionary<int, string>? rightNames = null)
        where TLevel : IceValveFlowPuzzle<TLevel>
    {
        board.Decor("Source", "ice", new Vector2(0, 330), 110);
        board.Pipe([new(0, 280), new(0, 80)]);
        var left = board.Pipe([new(0, 80), new(-320, 80), new(-320, -235)], branch: true, leftNames);
        var right = board.Pipe([new(0, 80), new(320, 80), new(320, -235)], branch: true, rightNames);
        foreach (var at in new Vector2[] { new(0, 180), new(-125, 80), new(125, 80), new(-320, -40), new(320, -40) }) board.Sparkle(at);
        board.Cells(LeftCell, RightCell);
        return (left, right);
    }
}
