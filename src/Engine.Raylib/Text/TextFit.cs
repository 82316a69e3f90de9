using System.Numerics;

namespace Quirvel.Engine.Raylib;

/// <summary>How a label's text lays out in its rect: the size it is drawn at and its lines.</summary>
public sealed class TextFit
{
    internal TextFit(float styleSize, float size, Vector2 box, float width, float height, bool splitsAWord, string[] lines)
    {
        StyleSize = styleSize; Size = size; Box = box; Width = width; Height = height; SplitsAWord = splitsAWord; Lines = lines;
    }

    /// <summary>The size the label asks for.</summary>
    public float StyleSize { get; }

    /// <summary>The size it is drawn at, after any shrinking to fit.</summary>
    public float Size { get; }

    public float Scale => StyleSize > 0 ? Size / StyleSize : 1;

    /// <summary>The label's rect.</summary>
    public Vector2 Box { get; }

    /// <summary>The block of lines.</summary>
    public float Width { get; }
    public float Height { get; }

    /// <summary>A word too wide for any line was cut between its letters.</summary>
    public bool SplitsAWord { get; }

    /// <summary>The block reaches past the rect (drawing does not clip it, so it runs over what is beside it).</summary>
    public bool Spills => Width > Box.X + 0.5f || Height > Box.Y + 0.5f;

    /// <summary>Each line's text, as drawn, without the spaces at its break.</summary>
    public string[] Lines { get; }
}
