using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A plank slot of the wooden bridge: its own image is the plank that lies in it, hidden until one is dropped
/// there. A plank that needs support falls when too few of its connections hold a plank.
/// </summary>
public sealed class Level196_Wood : Behaviour
{
    /// <summary>An upper plank, resting on two supports.</summary>
    public bool isWoodUp;
    public bool willWoodFall;
    public bool isNeedConnection;
    /// <summary>What holds this plank up: other slots, or the cliffs (always there).</summary>
    public List<GameObject> connections = new();

    private Image? Own => GetComponent<Image>();

    /// <summary>Whether a plank lies here.</summary>
    public bool HasPlank => Own is { Enabled: true };

    public void OnAllWoodsSnapped()
    {
        if (!HasPlank) return;
        if (isNeedConnection && !IsConnectionsEnough())
        {
            willWoodFall = true;
            WoodFallAnim();
        }
        else
        {
            willWoodFall = false;
        }
    }

    public bool IsConnectionsEnough()
    {
        int lit = 0;
        foreach (var c in connections)
            if (c.ActiveInHierarchy && c.GetComponent<Image>() is { Enabled: true }) lit++;
        return isWoodUp ? lit > 1 : lit >= 1;
    }

    public void WoodFallAnim()
    {
        if (Name != "Activated") return;
        var e = Transform.LocalEulerAngles;
        int tilt = World.Random.Range(-20, 20);
        Transform.LocalRotateTo(new Vector3(e.X, e.Y, e.Z + tilt), 1.5f).SetEase(Ease.OutExpo);
        var p = Transform.LocalPosition;
        Transform.LocalMoveYTo(p.Y - 2000, 1f).SetEase(Ease.InBack).OnComplete(static () =>
        {
            // Whichever bridge level is alive loses.
            if (WoodenBridgePuzzle.IsLive(Level196_2.instance)) Level196_2.instance!.LevelFail();
            else if (WoodenBridgePuzzle.IsLive(Level228.instance)) Level228.instance!.LevelFail();
        });
    }
}
