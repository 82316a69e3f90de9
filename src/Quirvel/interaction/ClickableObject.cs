using Quirvel.Engine;

namespace Quirvel;

/// <summary>Relays a tap on its object to whatever the template bound.</summary>
public sealed class ClickableObject : Behaviour, IPointerClick
{
    public GameEvent FunctionOnClick = new();

    /// <summary>Levels (and the lucky wheel) switch taps off and on through this.</summary>
    public bool isClickable = true;

    public void OnPointerClick(PointerEvent e)
    {
        if (isClickable) FunctionOnClick.Invoke();
    }
}
