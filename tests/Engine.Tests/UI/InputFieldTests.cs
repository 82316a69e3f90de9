/*
 * Feeds typed text, key presses and taps to an input field and checks its text, label, placeholder
 * and notifications. The constructor wires the field to two child labels and collects changes and
 * finished edits in lists. A test must tap the field before typing, because input without focus is
 * ignored. Lengths are judged in text elements, so a letter with its marks or an emoji with its
 * skin tone counts as one.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

public class InputFieldTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;
    private readonly InputField _field;
    private readonly TextLabel _shown;
    private readonly TextLabel _placeholder;
    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();

    public InputFieldTests()
    {
        var go = World.Box("Screen", new Vector2(540, 1200), new Vector2(800, 150));
        _field = go.AddComponent<InputField>();
        _shown = new GameObject(World, "Text", go.Transform).AddComponent<TextLabel>();
        _placeholder = new GameObject(World, "Placeholder", go.Transform).AddComponent<TextLabel>();
        _placeholder.Text = "Answer...";
        _field.TextComponent = _shown;
        _field.Placeholder = _placeholder;
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnEndEdit.AddListener(_ends.Add);
        World.Box("Elsewhere", new Vector2(540, 400), new Vector2(300, 150));
        _host.Step();
    }

    /// <summary>
    /// Hands the text to the device and runs a step, so that a focused field has taken it up before
    /// the caller checks anything.
    /// </summary>
    private void Type(string text)
    {
        _host.Device.Type(text);
        _host.Step();
    }

    /// <summary>
    /// The last number counts text elements, not chars: the Arabic word with vowel marks is six
    /// chars but three elements, and the thumb with its skin tone is four chars but one element.
    /// </summary>
    [Theory]
    [InlineData("hello", "hello", 5)]
    [InlineData("مرحبا", "مرحبا", 5)]
    [InlineData("你好世界", "你好世界", 4)]
    [InlineData("كَتَبَ", "كَتَبَ", 3)]                 // letters with their vowel marks: three elements
    [InlineData("👍🏽ok", "👍🏽ok", 3)]
    [InlineData("a\u0007b\tc", "abc", 3)]           // control characters are not text
    public void A_focused_field_takes_typed_text_in_any_script(string typed, string expected, int elements)
    {
        _host.Pointer.Tap(_field.GameObject);
        Assert.True(_field.IsFocused);
        Type(typed);
        Assert.Equal(expected, _field.Text);
        Assert.Equal(expected, _shown.Text);
        // The whole typed string arrives as one notification, not one per character.
        Assert.Equal(new[] { expected }, _changes);
        Assert.False(_placeholder.Enabled);
        Assert.Equal(elements, System.Globalization.StringInfo.ParseCombiningCharacters(_field.Text).Length);
    }

    [Theory]
    [InlineData("abc", 1, "ab")]
    [InlineData("你好世界", 2, "你好")]
    [InlineData("كَتَبَ", 1, "كَتَ")]   // the whole last letter goes with its mark
    [InlineData("x👍🏽", 1, "x")]       // the emoji with its skin tone is one element
    [InlineData("ab", 3, "")]
    public void Backspace_removes_the_last_text_element(string typed, int presses, string expected)
    {
        _host.Pointer.Tap(_field.GameObject);
        Type(typed);
        // No step follows, as the effect of PressKey is checked directly. In the last case the
        // third press meets an empty field and changes nothing.
        for (int i = 0; i < presses; i++) _host.Device.PressKey(Key.Backspace);
        Assert.Equal(expected, _field.Text);
        Assert.Equal(expected.Length == 0, _placeholder.Enabled);
    }

    [Fact]
    public void Nothing_is_typed_into_a_field_that_is_not_focused()
    {
        // No tap comes first, so the field has no focus, and both kinds of input leave it
        // untouched without a notification.
        Type("abc");
        _host.Device.PressKey(Key.Backspace);
        Assert.Equal("", _field.Text);
        Assert.Empty(_changes);
        Assert.True(_placeholder.Enabled);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("newline")]
    [InlineData("elsewhere")]
    [InlineData("nothing")]
    public void Enter_or_a_press_elsewhere_ends_the_edit(string how)
    {
        _host.Pointer.Tap(_field.GameObject);
        Type("42");
        switch (how)
        {
            case "enter": _host.Device.PressKey(Key.Enter); break;
            // The newline ends the edit and the 7 after it is dropped, which is why the text is
            // still "42" below.
            case "newline": Type("\n7"); break;
            case "elsewhere": _host.Pointer.Tap(new Vector2(540, 400)); break;
            // No object lies at this point, unlike the case above, so pressing empty space must
            // end the edit too.
            case "nothing": _host.Pointer.Tap(new Vector2(100, 1800)); break;
        }
        Assert.False(_field.IsFocused);
        Assert.Equal(new[] { "42" }, _ends);
        Assert.Equal("42", _field.Text);
        // Typing once more shows that the field really ignores input now, beyond what IsFocused
        // reports.
        Type("9");
        Assert.Equal("42", _field.Text);
    }

    [Fact]
    public void Pressing_the_field_again_keeps_it_focused()
    {
        _host.Pointer.Tap(_field.GameObject);
        // A second press on the focused field must not count as a press elsewhere, or the text
        // typed next would be lost.
        _host.Pointer.Tap(_field.GameObject);
        Type("ok");
        Assert.True(_field.IsFocused);
        Assert.Equal("ok", _field.Text);
        Assert.Equal(_field.GameObject, World.Events.Selected);
    }

    [Theory]
    [InlineData("abcdef", 4, "abcd")]
    [InlineData("日本語です", 3, "日本語")]
    [InlineData("كَتَبَ", 2, "كَتَ")]
    public void The_character_limit_counts_text_elements(string typed, int limit, string expected)
    {
        _field.CharacterLimit = limit;
        _host.Pointer.Tap(_field.GameObject);
        Type(typed);
        Assert.Equal(expected, _field.Text);
        // The setter applies the same limit as typing: "abcdef" with limit 4 becomes "abcd" by
        // either path. For the Arabic word, limit 2 keeps four chars, two letters with their
        // marks.
        _field.Text = typed;
        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void Setting_the_text_from_code_shows_it_and_tells_listeners_unless_asked_not_to()
    {
        _field.Text = "set";
        // The silent setter still updates the label, but only "set" reaches the listeners.
        _field.SetTextWithoutNotify("quiet");
        Assert.Equal("quiet", _shown.Text);
        Assert.Equal(new[] { "set" }, _changes);
    }
}
