using System.Globalization;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Three odd numbers never add up to 30, unless the 9 is turned upside down: a tap turns a ball half a turn,
/// and the 9 becomes a 6. Balls are named by their numbers; the three targets record the balls put on them.
/// </summary>
public sealed class Level24 : LevelScript
{
    public const int Sum = 30;

    public GameObject tickArea = null!;
    public string? snappedToTarget0, snappedToTarget1, snappedToTarget2;
    public bool isTargetLocked0, isTargetLocked1, isTargetLocked2;
    public Transform content = null!, countingArea = null!;

    private bool isLevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (!IsWideScreen) return;
        ScaledTo(content, 0.8f);
        RaisedBy(countingArea, 100);
    }

    public void PointerUp(GameObject draggedBall)
    {
        var c = draggedBall.GetComponent<CollidableObject>()?.CollidedObject;
        // Wherever the ball was recorded, it has left: one ball must not count on two targets.
        Release(draggedBall.Name);
        if (c != null && c.Name.Contains("Target", StringComparison.Ordinal))
        {
            draggedBall.Transform.Position = c.Transform.Position;
            switch (c.Name)
            {
                case "Target0": isTargetLocked0 = true; snappedToTarget0 = draggedBall.Name; break;
                case "Target1": isTargetLocked1 = true; snappedToTarget1 = draggedBall.Name; break;
                case "Target2": isTargetLocked2 = true; snappedToTarget2 = draggedBall.Name; break;
            }
        }
        if (isTargetLocked0 && isTargetLocked1 && isTargetLocked2 && !isLevelFinished
            && CalculatedResult(snappedToTarget0, snappedToTarget1, snappedToTarget2) == Sum)
        {
            isLevelFinished = true;
            TickAndFinish(tickArea);
        }
    }

    private void Release(string ball)
    {
        if (isTargetLocked0 && snappedToTarget0 == ball) isTargetLocked0 = false;
        if (isTargetLocked1 && snappedToTarget1 == ball) isTargetLocked1 = false;
        if (isTargetLocked2 && snappedToTarget2 == ball) isTargetLocked2 = false;
    }

    public static int CalculatedResult(string? ball1, string? ball2, string? ball3) => Parse(ball1) + Parse(ball2) + Parse(ball3);

    private static int Parse(string? name) =>
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public void RotateAndChangeValue(GameObject obj)
    {
        var drag = obj.GetComponent<DraggableObject>();
        float z = obj.Transform.EulerAngles.Z;
        obj.Transform.RotateTo(new Vector3(0, 0, z + 180), 1f)
            .OnUpdate(() => { if (drag != null) drag.isClickable = false; })
            .OnComplete(() =>
            {
                obj.Name = obj.Name switch { "9" => "6", "6" => "9", var other => other };
                PointerUp(obj);
                if (drag != null) drag.isClickable = true;
            });
    }
}
