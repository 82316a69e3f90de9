namespace Quirvel.Engine;

/// <summary>
/// Writes the new text over the old one from the start, one character at a time. Scrambled, the part not
/// yet written shows random letters and digits instead of the old text. Tags are not interpreted.
/// A new string is made only when one more character is written, so a long text costs a few strings, not one a frame.
/// </summary>
internal sealed class TextTween : Tween
{
    private readonly TextLabel _label;
    private readonly string _to;
    private readonly bool _scramble;
    private string _from = "";
    private int _shown = -1;

    public TextTween(TextLabel label, string to, bool scramble)
    {
        _label = label;
        _to = to ?? "";
        _scramble = scramble;
    }

    internal override void Capture() => _from = _label.Text ?? "";

    internal override void Render(float p, int cycle)
    {
        int n = p >= 1f ? _to.Length : Math.Clamp((int)(Eased(p) * _to.Length), 0, _to.Length);
        if (n == _shown) return;
        _shown = n;
        if (n == _to.Length) { _label.Text = _to; return; }
        if (n == 0 && !_scramble) { _label.Text = _from; return; }
        int length = _scramble ? _to.Length : Math.Max(n, _from.Length);
        _label.Text = string.Create(length, (this, n), static (span, s) => s.Item1.Fill(span, s.n));
    }

    private void Fill(Span<char> span, int n)
    {
        _to.AsSpan(0, n).CopyTo(span);
        if (_scramble)
            for (int i = n; i < span.Length; i++) span[i] = Manager.ScrambleChar();
        else if (n < _from.Length)
            _from.AsSpan(n).CopyTo(span[n..]);
    }

    internal override void Rewind()
    {
        _shown = -1;
        _label.Text = _from;
    }
}
