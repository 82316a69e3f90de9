using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The obstacles cannot be passed, but the goal can be lifted: held for more than half a second it comes
/// loose, and dropped on the green area the two trade places, bringing the goal within the square's reach.
/// </summary>
public sealed class Level188 : ObstacleSquareMaze
{
    public GameObject green = null!;
    public GameObject yellowDef = null!, greenDef = null!;
    public float timer;

    private HoldTouch _hold = null!;
    private DraggableObject _drag = null!;
    private bool _swapped;

    protected override void OnStart()
    {
        _hold = yellow.GetComponent<HoldTouch>()!;
        _drag = yellow.GetComponent<DraggableObject>()!;
        base.OnStart();
    }

    protected override void AfterDrive() => YellowDraggableControl();

    private void YellowDraggableControl()
    {
        // A hold switched off by the swap lets go, even if its finger never lifted.
        if (_hold.Enabled && _hold.isTouched)
        {
            timer += World.Time.DeltaTime;
            if (timer > 0.5f && !_drag.isDraggable)
            {
                _drag.isDraggable = true;
                yellow.Transform.ScaleTo(new Vector3(1.25f, 1.25f, 1.25f), 0.25f).SetEase(Ease.OutBack);
            }
        }
        else if (timer != 0)
        {
            YellowOnPointerUp();
        }
    }

    public void YellowOnPointerUp()
    {
        timer = 0;
        _drag.isDraggable = false;
        yellow.Transform.ScaleTo(Vector3.One, 0.25f);
    }

    public void SwitchAreas()
    {
        // Once only: the green area's switched-off box could still name the goal. Its last contact may name
        // the square waiting on it, so a goal lying over it counts as well.
        if (_swapped) return;
        if (green.GetComponent<CollidableObject>()!.CollidedObject != yellow && !Hub.IsObjectInTheArea(yellow, green)) return;
        _swapped = true;
        yellow.Transform.SetAsFirstSibling();
        _hold.Enabled = false;
        green.GetComponent<BoxCollider2D>()!.Enabled = false;
        green.Transform.LocalMoveTo(yellowDef.Transform.LocalPosition, 0.5f);
        yellow.Transform.LocalMoveTo(greenDef.Transform.LocalPosition, 0.5f).OnComplete(GoalArrived);
    }
}
