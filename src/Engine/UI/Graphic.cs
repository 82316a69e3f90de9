namespace Quirvel.Engine;

/// <summary>Something drawn in its rect: a picture or a text. It takes the pointer while it is a raycast target.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;

    /// <summary>Whether pointer events stop at this graphic.</summary>
    public bool RaycastTarget = true;
}
