using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Desktop;

/// <summary>Slides its children sideways in a loop, so the mask around them shows its clipping.</summary>
internal sealed class Drift : Behaviour
{
    public float Speed = 120;
    public float Wrap = 600;

    private Vector2 _start;

    protected override void OnStart() => _start = Transform.AnchoredPosition;

    protected override void OnUpdate()
    {
        float x = (float)(World.Time.Time * Speed % Wrap);
        Transform.AnchoredPosition = _start + new Vector2(-x, 0);
    }
}
