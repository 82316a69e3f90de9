using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Catch the cheater: the crib note is under the cap of the child on the right.</summary>
public sealed class Level16 : LevelScript
{
    public Transform copyPaper = null!;
    public GameObject TickArea = null!;

    private bool isLevelFinished;

    public void PointerUp(GameObject DraggedObject)
    {
        float d = DistanceBetweenTwoRect(DraggedObject.Transform, copyPaper);
        if (d <= 50 || isLevelFinished) return;
        isLevelFinished = true;
        TickAndFinish(TickArea);
    }

    /// <summary>How far apart two siblings lie, in the plane of their parent.</summary>
    public static float DistanceBetweenTwoRect(Transform obj1, Transform obj2)
    {
        var a = obj1.LocalPosition;
        var b = obj2.LocalPosition;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }
}
