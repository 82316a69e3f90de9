using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The shoot-out again, where the goal shrinks under two fingers: once it is below 0.7 of its size, every
/// goal Tavesco scores counts for the player, and the player's third wins.
/// </summary>
public sealed class Level235 : PenaltyShootout
{
    public GameObject goal = null!;
    public float firstPinchScale = 0.8f;
    public float secondPinchScale = 0.6f;

    protected override bool GoalCountsForPlayer => goal.Transform.LocalScale.X < 0.7f;

    public void OnGoalPinched()
    {
        float to = goal.Transform.LocalScale.X == 1 ? firstPinchScale : secondPinchScale;
        goal.Transform.ScaleTo(new Vector3(to, to, to), 0.25f);
    }
}
