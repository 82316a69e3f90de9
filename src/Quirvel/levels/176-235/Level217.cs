/*
 * Moves the squirrel up the checkpoints one press at a time, then judges where the player drops
 * it. Jump counts hops in StepCount and makes the squirrel draggable with the last one; from then
 * on IsSquirrelNutting, run on release, decides between nut and snake.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The squirrel hops up the ivy one press at a time; at the top it must be carried to the nut, past the snake.</summary>
public sealed class Level217 : LevelScript
{
    public int StepCount;
    public Button Right = null!;
    public Transform Vein = null!;
    public Sprite NuttingSquirrel = null!;
    public List<Transform> Checkpoints = new();
    public Transform Squirrel = null!;
    public GameObject Nut = null!, Snake = null!;

    public void Jump(bool isRight)
    {
        if (StepCount == Checkpoints.Count) return;
        // Off until the half-second hop and the half-second scroll after it are done, so each
        // checkpoint is read with the ivy at rest.
        Right.Enabled = false;
        var hop = Squirrel.JumpTo(Checkpoints[StepCount].Position, 100, 1, 0.5f);
        StepCount++;
        if (StepCount >= Checkpoints.Count) Squirrel.GameObject.GetComponent<DraggableObject>()!.isDraggable = true;
        hop.OnComplete(() =>
        {
            var s = Squirrel.LocalScale;
            float x = Squirrel.LocalPosition.X;
            if (x > 0) Squirrel.LocalScale = new Vector3(-1, s.Y, s.Z);
            else if (x < 0) Squirrel.LocalScale = new Vector3(1, s.Y, s.Z);
            Vein.LocalMoveYTo(Vein.LocalPosition.Y - 300, 0.5f).OnComplete(() => Right.Enabled = true);
        });
    }

    public void IsSquirrelNutting()
    {
        var squirrel = Squirrel.GameObject;
        var partner = squirrel.GetComponent<CollidableObject>()!.CollidedObject;
        if (partner == Nut)
        {
            Squirrel.Position = Nut.Transform.Position;
            squirrel.GetComponent<Image>()!.Sprite = NuttingSquirrel;
            Success(squirrel);
        }
        else if (partner == Snake) Fail(squirrel);
        else return;
        // Reached only on a verdict; a release elsewhere returned above, leaving the squirrel free
        // for another try.
        squirrel.GetComponent<DraggableObject>()!.HasTarget = false;
    }
}
