namespace Quirvel.Engine;

[Flags]
public enum FontStyle { Normal = 0, Bold = 1, Italic = 2, UpperCase = 4 }

public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>
/// A rich-text label. In right-to-left mode the renderer shapes each line as one right-to-left run,
/// which reverses every character's order, digits and Latin included.
/// </summary>
public sealed class TextLabel : Graphic
{
    public string Text = "";
    public Font? Font;
    public float FontSize = 48;
    public FontStyle FontStyle;
    public TextAlignment Alignment = TextAlignment.Center;
    public bool WordWrap = true;

    /// <summary>Shrinks the size down to <see cref="MinFontSize"/> until the text fits its rect.</summary>
    public bool AutoSize;
    public float MinFontSize = 18;

    /// <summary>Outline as a fraction of the size, 0 to 1.</summary>
    public float OutlineWidth;
    public Color OutlineColor = Color.Black;

    public bool IsRightToLeft;

    public TextLabel()
    {
        // Labels rarely take the pointer themselves; the button behind them does.
        RaycastTarget = false;
    }
}
