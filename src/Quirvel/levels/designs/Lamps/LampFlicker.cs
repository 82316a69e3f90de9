using Quirvel.Engine;

namespace Quirvel;

/// <summary>Fires <see cref="FunctionOnFlicker"/> every <see cref="Seconds"/> of game time, to make lamps flicker.</summary>
public sealed class LampFlicker : Behaviour
{
    public float Seconds = 0.5f;
    public GameEvent FunctionOnFlicker = new();

    private float _elapsed;

    protected override void OnUpdate()
    {
        _elapsed += World.Time.DeltaTime;
        if (_elapsed < Seconds) return;
        _elapsed -= Seconds;
        FunctionOnFlicker.Invoke();
    }
}
