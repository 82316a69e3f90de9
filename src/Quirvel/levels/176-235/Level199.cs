using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Keep goal against Tavesco, who never misses: the catch is the count-down's "3", dropped on the player's
/// own score before the match gets going. The win stops the count-down and the shots.
/// </summary>
public sealed class Level199 : PenaltyShootout
{
    public void OnNumberThreePointerUp(CollidableObject self)
    {
        if (self.CollidedObject != playerScoreText.GameObject || !EndMatch()) return;
        playerScoreText.Text = "3";
        self.GameObject.SetActive(false);
        playerScoreText.Transform.PunchScale(new Vector3(0.7f, 0.7f, 0.7f), 0.5f, 10, 1f).OnComplete(() => TickAndFinish(tickArea));
    }
}
