using System.Globalization;

namespace Quirvel.Engine;

/// <summary>
/// A line of text the player types into. A click focuses it; a press anywhere outside it, or Enter, ends the
/// edit. While focused it takes the frame's typed text in any script and Backspace removes the last text
/// element (a whole letter with its marks, an emoji), so lengths count what the player sees, not chars.
/// </summary>
public sealed class InputField : Behaviour, IPointerClick
{
    /// <summary>The label that shows the text.</summary>
    public TextLabel? TextComponent;

    /// <summary>Shown while the text is empty.</summary>
    public TextLabel? Placeholder;

    /// <summary>Most text elements the field holds; 0 for no limit.</summary>
    public int CharacterLimit;

    public bool Interactable = true;

    /// <summary>After each frame whose typing (or code) changed the text.</summary>
    public GameEvent<string> OnValueChanged = new();

    /// <summary>When an edit ends: Enter, a press elsewhere, or <see cref="Unfocus"/>.</summary>
    public GameEvent<string> OnEndEdit = new();

    private string _text = "";
    private int _pressesSeen;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string text) => SetText(text, notify: false);

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) Focus();
    }

    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled) return;
        IsFocused = true;
        _pressesSeen = World.Events.PressCount;
        World.Events.SetSelected(GameObject);
    }

    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    protected override void OnStart() => Show();

    protected override void OnDisabled() => IsFocused = false;

    protected override void OnUpdate()
    {
        if (!IsFocused) return;
        var events = World.Events;
        if (events.PressCount != _pressesSeen)
        {
            _pressesSeen = events.PressCount;
            var hit = events.LastPressHit;
            if (hit is null || !hit.Transform.IsChildOf(Transform)) { Unfocus(); return; }
        }

        var input = World.Input;
        var typed = input.TypedThisFrame;
        bool erase = input.GetKeyDown(Key.Backspace);
        bool submit = input.GetKeyDown(Key.Enter);
        if (typed.Length == 0 && !erase && !submit) return;

        var text = _text;
        for (int i = 0; i < typed.Length;)
        {
            int len = StringInfo.GetNextTextElementLength(typed.AsSpan(i));
            var element = typed.AsSpan(i, len);
            i += len;
            char first = element[0];
            if (first == '\b') text = WithoutLastElement(text);
            else if (first is '\r' or '\n') { submit = true; break; }
            else if (!char.IsControl(first)) text = Append(text, element);
        }
        if (erase) text = WithoutLastElement(text);

        if (text != _text) SetText(text, notify: true);
        if (submit) Unfocus();
    }

    private string Append(string text, ReadOnlySpan<char> element)
    {
        var longer = string.Concat(text, element);
        // A mark that joins the last letter adds no element, so the limit is checked on the result.
        return CharacterLimit > 0 && CountElements(longer) > CharacterLimit ? text : longer;
    }

    private void SetText(string? text, bool notify)
    {
        text ??= "";
        if (CharacterLimit > 0 && CountElements(text) > CharacterLimit) text = FirstElements(text, CharacterLimit);
        if (text == _text) return;
        _text = text;
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (TextComponent != null) TextComponent.Text = _text;
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    private static int CountElements(string text)
    {
        int n = 0;
        for (int i = 0; i < text.Length; n++) i += StringInfo.GetNextTextElementLength(text.AsSpan(i));
        return n;
    }

    private static string FirstElements(string text, int count)
    {
        int i = 0;
        for (int n = 0; n < count && i < text.Length; n++) i += StringInfo.GetNextTextElementLength(text.AsSpan(i));
        return text[..i];
    }

    private static string WithoutLastElement(string text)
    {
        int last = 0;
        for (int i = 0; i < text.Length;)
        {
            last = i;
            i += StringInfo.GetNextTextElementLength(text.AsSpan(i));
        }
        return text[..last];
    }
}
