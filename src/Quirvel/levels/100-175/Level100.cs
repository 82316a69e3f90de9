using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The child cannot see: the two zeros of the level's number are the glasses to put on his eyes.</summary>
public sealed class Level100 : LevelScript
{
    public CollidableObject Glass = null!;
    public GameObject Eyes = null!, Question = null!, TickArea = null!;
    public Transform TextEyes = null!;

    // The glasses go on once: on the eyes they are locked, and a second drop there must not finish again.
    private bool isLevelFinished;

    protected override void OnStart() => Question.Transform.SetAsLastSibling();

    public void PutGlasses()
    {
        if (isLevelFinished || Glass.CollidedObject != Eyes)
        {
            if (!isLevelFinished) KeepInPlayArea(Glass.Transform);
            return;
        }
        isLevelFinished = true;
        var drag = Glass.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = false;
        Glass.Transform.SetParent(TextEyes, worldPositionStays: true);
        Glass.Transform.LocalPosition = Vector3.Zero;
        Glass.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        Success(TickArea);
    }
}
