using Quirvel.Engine;

namespace Quirvel;

/// <summary>A text that is rubbed out: its label fades in steps.</summary>
public sealed class ErasableText : ErasableBase
{
    protected override Graphic? FadedElement => GetComponent<TextLabel>();
    protected override string FadedKind => "TextLabel";

    // What is left of the opacity, at or below 0: the label is invisible either way. An endless step (no
    // swipes set) would be no opacity at all, so that one lands on 0.
    protected override float FinalAlpha => float.IsFinite(Transparency) ? Transparency : 0;
}
