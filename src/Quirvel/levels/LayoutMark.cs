using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// What a level's picture (and everything under it) is let do where the layout check forbids it: see
/// <see cref="LevelKit.Backdrop{T}(T)"/> and <see cref="LevelKit.Offstage{T}(T)"/>. It does nothing in play.
/// </summary>
public sealed class LayoutMark : Behaviour
{
    public enum Kind
    {
        /// <summary>A background: it may lie under the question and reach past the play area's edges.</summary>
        Backdrop,

        /// <summary>It starts beyond the play area on purpose (the player slides or pinches it in).</summary>
        Offstage,

        /// <summary>It hides the whole play area, question and all, for a moment (a count-down).</summary>
        Cover,
    }

    public Kind Is;
}
