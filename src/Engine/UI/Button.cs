namespace Quirvel.Engine;

/// <summary>A pressable control: a click on it (or on a child that does not take the click) runs <see cref="OnClick"/>.</summary>
public sealed class Button : Behaviour, IPointerClick
{
    public bool Interactable = true;
    public GameEvent OnClick = new();

    /// <summary>The picture that shows pressed and disabled states; the image on the same object if unset.</summary>
    public Image? TargetGraphic;

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }
}
