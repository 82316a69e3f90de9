using Quirvel.Engine;

namespace Quirvel;

/// <summary>A picture that is rubbed out: its image fades in steps, to nothing.</summary>
public sealed class ErasableObject : ErasableBase
{
    protected override Graphic? FadedElement => GetComponent<Image>();
    protected override string FadedKind => "Image";
    protected override float FinalAlpha => 0;
}
