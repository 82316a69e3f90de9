using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The fastest way to empty the tub: pull the plug well away from its seat and the water drains.</summary>
public sealed class Level72 : LevelScript
{
    public const float PullDistance = 100;

    public AudioClip? sinkDraining;
    public GameObject water = null!, tickArea = null!, consPlugPos = null!;

    private bool isLevelFinished;

    public void PlugOff(GameObject plug)
    {
        var p = plug.Transform.Position;
        var seat = consPlugPos.Transform.Position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(seat.X, seat.Y)) <= PullDistance || isLevelFinished) return;
        isLevelFinished = true;
        Hub.PlaySoundEffect(sinkDraining);
        water.Transform.ScaleTo(Vector3.Zero, 10f).OnComplete(() => TickAndFinish(tickArea));
    }
}
