using Quirvel.Engine;

namespace Quirvel;

/// <summary>The obstacles cannot be passed while they move; a tapped one stops where it is, though it still may not be touched.</summary>
public sealed class Level206 : ObstacleSquareMaze
{
    public GameObject clickedObstacles = null!;

    public void ObstacleOnClick(GameObject clickableObs)
    {
        var t = clickableObs.Transform;
        if (t.Parent == clickedObstacles.Transform) return;
        // Out of the animated group, at the same place on screen.
        var at = t.Position;
        t.SetParent(clickedObstacles.Transform);
        t.Position = at;
    }
}
