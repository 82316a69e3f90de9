/*
 * Exercises a drop-down of twelve languages by tapping it, its entries and the space around it.
 * The constructor builds the drop-down, its caption and a button that the open list overlaps, and
 * records change notifications in _changes. Tests that need entries call Open first, because
 * entries are created on opening and destroyed on closing, and then look them up by their
 * generated names.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

public class DropdownTests
{
    private static readonly string[] Languages =
    {
        "English", "Türkçe", "Español", "Deutsch", "Русский", "Português", "中文", "Française", "日本人", "عربى", "한국어", "Italiano",
    };

    private readonly HeadlessHost _host = new();
    private World World => _host.World;
    private readonly Dropdown _dropdown;
    private readonly TextLabel _caption;
    private readonly List<int> _changes = new();

    public DropdownTests()
    {
        var go = World.Box("Language", new Vector2(540, 1500), new Vector2(600, 100));
        _dropdown = go.AddComponent<Dropdown>();
        _caption = new GameObject(World, "Label", go.Transform).AddComponent<TextLabel>();
        _dropdown.CaptionText = _caption;
        _dropdown.AddOptions(Languages);
        // Twelve entries of 80 make 960, more than the 600 allowed below, so the list is capped
        // and has to scroll.
        _dropdown.ItemHeight = 80;
        _dropdown.MaxListHeight = 600;
        _dropdown.OnValueChanged.AddListener(_changes.Add);
        // A button drawn after the drop-down, where its list opens.
        World.Box("Below", new Vector2(540, 1300), new Vector2(600, 200)).AddComponent<Button>();
        _host.Step();
    }

    /// <summary>
    /// Taps the drop-down and checks that the list is up before returning it. Calling this while
    /// the list is already open would fail, since that tap closes it.
    /// </summary>
    private GameObject Open()
    {
        _host.Pointer.Tap(_dropdown.GameObject);
        Assert.True(_dropdown.IsExpanded);
        return _dropdown.OpenList!;
    }

    [Fact]
    public void Opening_creates_an_entry_per_option_named_by_index_and_text()
    {
        Assert.Equal("English", _caption.Text);
        var list = Open();
        Assert.Equal(Dropdown.ListName, list.Name);
        Assert.Equal(_dropdown.Transform, list.Transform.Parent);
        for (int i = 0; i < Languages.Length; i++)
        {
            var entry = World.Find($"Item {i}: {Languages[i]}");
            Assert.NotNull(entry);
            Assert.True(entry!.Transform.IsChildOf(list.Transform));
            Assert.Equal(Languages[i], entry.GetComponentInChildren<TextLabel>()!.Text);
        }
        // Spelled out literally, so that the name format and the numbering from zero are checked
        // apart from the interpolation above.
        Assert.NotNull(World.Find("Item 4: Русский"));
        Assert.NotNull(World.Find("Item 9: عربى"));
    }

    [Theory]
    [InlineData(4, "Русский")]
    [InlineData(6, "中文")]
    [InlineData(0, "English")]
    public void Clicking_an_entry_chooses_it_and_closes_the_list(int index, string text)
    {
        var list = Open();
        var entry = World.Find($"Item {index}: {text}")!;
        // Scroll the entry into the view first, as a player would.
        list.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 1 - index / (float)(Languages.Length - 1);
        _host.Pointer.Tap(entry);

        Assert.Equal(index, _dropdown.Value);
        Assert.Equal(text, _caption.Text);
        // Index 0 is already the value, so choosing it closes the list without a notification.
        Assert.Equal(index == 0 ? Array.Empty<int>() : new[] { index }, _changes);
        Assert.False(_dropdown.IsExpanded);
        Assert.True(list.IsDestroyed);
        Assert.Equal(_dropdown.GameObject, World.Events.Selected);
        Assert.Null(World.Find($"Item {index}: {text}"));
    }

    [Fact]
    public void The_open_list_covers_later_objects_and_a_click_outside_closes_it_without_a_choice()
    {
        int below = 0;
        World.Find("Below")!.GetComponent<Button>()!.OnClick.AddListener(() => below++);
        Open();
        // The button below reaches up to 1400 and was created later, yet an entry of the list is
        // what gets hit here.
        Assert.StartsWith("Item ", World.Events.RaycastTop(new Vector2(540, 1400))!.Name);

        _host.Pointer.Tap(new Vector2(100, 300));
        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(0, below);
        Assert.Empty(_changes);

        _host.Step();
        // The button gets its click once the list is closed, so nothing left over from the list
        // blocks it.
        _host.Pointer.Tap(new Vector2(540, 1300));
        Assert.Equal(1, below);
    }

    [Fact]
    public void A_click_on_the_caption_while_open_closes_the_list()
    {
        Open();
        _host.Pointer.Tap(_dropdown.GameObject);
        Assert.False(_dropdown.IsExpanded);
        _host.Step();
        Open();
    }

    [Fact]
    public void A_long_list_scrolls_and_opens_on_the_chosen_entry()
    {
        _dropdown.Value = 10;
        var list = Open();
        Assert.Equal(600f, list.Transform.Height);
        var entry = World.Find("Item 10: 한국어")!;
        // Entry 10 starts 800 below the top of the content, outside the first 600, so a hit at its
        // centre requires that the list opened already scrolled.
        var hit = World.Events.RaycastTop(PointerSimulator.CenterOf(entry));
        Assert.Equal(entry, hit);
        _host.Pointer.Tap(entry);
        Assert.Equal(new[] { 10 }, _changes); // choosing the same entry again changes nothing
    }

    [Fact]
    public void Entries_copied_from_a_template_keep_its_bindings_pointed_at_their_own_label()
    {
        var template = new GameObject(World, "Template", _dropdown.Transform);
        // The template stays inactive, while the entries copied from it can be tapped.
        template.SetActive(false);
        template.AddComponent<Image>();
        var label = new GameObject(World, "Item Label", template.Transform).AddComponent<TextLabel>();
        var clicked = new List<string>();
        var sink = new ClickedTexts(clicked);
        // The binding's argument is the template's own label. A copied entry must point at its
        // copy of that label, otherwise the click on entry 3 would record the template's text and
        // not "Deutsch".
        template.AddComponent<Button>().OnClick.Add(sink, static (s, l) => s.Add(l), label);
        _dropdown.ItemTemplate = template;

        Open();
        var entry = World.Find("Item 3: Deutsch")!;
        _dropdown.OpenList!.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 1 - 3 / 11f;
        _host.Pointer.Tap(entry);
        Assert.Equal(new[] { "Deutsch" }, clicked);
        Assert.Equal(3, _dropdown.Value);
    }

    private sealed class ClickedTexts(List<string> into)
    {
        public void Add(TextLabel label) => into.Add(label.Text);
    }

    [Fact]
    public void The_value_stays_within_the_options()
    {
        _dropdown.Value = 99;
        Assert.Equal(Languages.Length - 1, _dropdown.Value);
        _dropdown.SetValueWithoutNotify(-3);
        Assert.Equal(0, _dropdown.Value);
        Assert.Equal("English", _caption.Text);
        // 99 is clamped to 11 and reported; -3 is clamped to 0 without a report, though the
        // caption still follows.
        Assert.Equal(new[] { Languages.Length - 1 }, _changes);
    }
}
