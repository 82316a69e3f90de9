using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Counts the swings of its object while it is dragged: a swing is a run of at least <see cref="Reach"/> to one
/// side, the other way from the swing before. <see cref="FunctionAfterSwings"/> fires once, at the
/// <see cref="Swings"/>th.
/// </summary>
public sealed class Level126Swing : Behaviour
{
    public float Reach = 80;
    public int Swings = 4;
    public GameEvent FunctionAfterSwings = new();
    public int swingCount;

    private DraggableObject _drag = null!;
    private float _turnX;
    private int _side;
    private bool _fired;

    protected override void OnStart()
    {
        _drag = GetComponent<DraggableObject>()!;
        _turnX = Transform.Position.X;
    }

    protected override void OnUpdate()
    {
        float x = Transform.Position.X;
        if (!_drag.isDragging)
        {
            _turnX = x;
            return;
        }
        // The far point of the swing under way; a run back from it of the reach is the next swing.
        if (_side > 0 && x > _turnX || _side < 0 && x < _turnX) _turnX = x;
        float run = x - _turnX;
        if (MathF.Abs(run) < Reach || MathF.Sign(run) == _side) return;
        _side = MathF.Sign(run);
        _turnX = x;
        swingCount += 1;
        if (swingCount < Swings || _fired) return;
        _fired = true;
        FunctionAfterSwings.Invoke();
    }
}
