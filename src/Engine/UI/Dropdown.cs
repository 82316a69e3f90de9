using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// A choice among texts. A click opens a list under it (above it when there is no room below): a child
/// "Dropdown List" drawn over everything, one entry per option named "Item i: text" with a label showing
/// the text, scrollable when it is taller than <see cref="MaxListHeight"/>. Clicking an entry chooses it and
/// closes the list; a click anywhere else closes it without a choice.
/// </summary>
public sealed class Dropdown : Behaviour, IPointerClick
{
    public const string ListName = "Dropdown List";

    public List<string> Options = new();

    /// <summary>Shows the chosen option's text.</summary>
    public TextLabel? CaptionText;

    /// <summary>
    /// Copied for each entry when set (usually kept inactive): its first label below gets the option's text,
    /// and its bindings follow the copy, so a binding that passes the template's label passes the entry's.
    /// Without it entries are a plain picture with a label in the caption's font.
    /// </summary>
    public GameObject? ItemTemplate;

    /// <summary>Laid over the rest of the screen while the list is open; clear unless set.</summary>
    public Color BlockerColor = Color.Clear;

    public float ItemHeight = 90;
    public float MaxListHeight = 900;
    public bool Interactable = true;

    /// <summary>When the choice changes, by the player or by <see cref="Value"/>.</summary>
    public GameEvent<int> OnValueChanged = new();

    private int _value;
    private GameObject? _list;
    private GameObject? _blocker;

    public int Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => SetValue(value, notify: false);

    public bool IsExpanded => _list.Exists();

    /// <summary>The open list, or null.</summary>
    public GameObject? OpenList => IsExpanded ? _list : null;

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Text = _value < Options.Count ? Options[_value] : "";
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable) return;
        // The list is our child: a click on its background between entries bubbles up to here.
        if (IsExpanded && e.Hovered != null && e.Hovered.Transform.IsChildOf(_list!.Transform)) return;
        if (IsExpanded) Hide(); else Show();
    }

    protected override void OnStart() => RefreshShownValue();

    protected override void OnDisabled() => Hide();

    private void SetValue(int value, bool notify)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (value == _value) { RefreshShownValue(); return; }
        _value = value;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(_value);
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    // ---- the list ------------------------------------------------------------------

    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || Options.Count == 0) return;

        // Catches a click anywhere else: over everything but the list, which comes after it.
        _blocker = new GameObject(World, "Blocker", Transform);
        _blocker.AddComponent<DrawOnTop>();
        CoverScreen(_blocker.Transform);
        _blocker.AddComponent<Image>().Color = BlockerColor;
        _blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        _list = new GameObject(World, ListName, Transform);
        _list.AddComponent<DrawOnTop>();
        _list.AddComponent<Image>();
        var scroll = ScrollRect.Create(_list);
        var content = scroll.Content!.GameObject;
        var stack = content.AddComponent<VerticalLayoutGroup>();
        stack.ControlChildWidth = true;
        stack.FitHeightToContent = true;

        for (int i = 0; i < Options.Count; i++) AddEntry(content.Transform, i);

        float height = MathF.Min(Options.Count * ItemHeight, MaxListHeight);
        var t = _list.Transform;
        bool roomBelow = Transform.WorldRect.YMin - height >= 0;
        t.AnchorMin = new Vector2(0, roomBelow ? 0 : 1);
        t.AnchorMax = new Vector2(1, roomBelow ? 0 : 1);
        t.Pivot = new Vector2(0.5f, roomBelow ? 1 : 0);
        t.SizeDelta = new Vector2(0, height);
        t.AnchoredPosition = Vector2.Zero;

        stack.LayoutNow();
        // Open on the chosen entry.
        if (Options.Count > 1) scroll.VerticalNormalizedPosition = 1 - _value / (float)(Options.Count - 1);
    }

    public void Hide()
    {
        if (!IsExpanded) return;
        Remove(ref _list);
        Remove(ref _blocker);
        // The pressed entry or blocker is going away; the selection comes back to the drop-down.
        if (IsActiveAndEnabled) World.Events.SetSelected(GameObject);
    }

    private void Remove(ref GameObject? go)
    {
        if (go.Exists())
        {
            // Hidden now so the rest of this frame's pointer reports pass through; gone at the frame's end.
            go!.SetActive(false);
            World.Destroy(go);
        }
        go = null;
    }

    private void AddEntry(Transform content, int index)
    {
        var text = Options[index];
        GameObject entry;
        TextLabel? label;
        if (ItemTemplate != null)
        {
            entry = World.Instantiate(ItemTemplate, content);
            entry.SetActive(true);
            label = entry.GetComponentInChildren<TextLabel>();
        }
        else
        {
            entry = new GameObject(World, "", content);
            entry.AddComponent<Image>();
            var labelObject = new GameObject(World, "Item Label", entry.Transform);
            labelObject.Transform.StretchOverParent();
            labelObject.Transform.OffsetMin = new Vector2(20, 0);
            labelObject.Transform.OffsetMax = new Vector2(-20, 0);
            label = labelObject.AddComponent<TextLabel>();
            if (CaptionText != null)
            {
                label.Font = CaptionText.Font;
                label.FontSize = CaptionText.FontSize;
                label.Color = CaptionText.Color;
                label.IsRightToLeft = CaptionText.IsRightToLeft;
            }
            label.Alignment = TextAlignment.Left;
        }
        entry.Name = $"Item {index}: {text}";
        entry.Transform.SizeDelta = new Vector2(entry.Transform.SizeDelta.X, ItemHeight);
        if (label != null) label.Text = text;

        var button = entry.GetComponent<Button>() ?? entry.AddComponent<Button>();
        button.OnClick.AddListener(() => Choose(index));
    }

    /// <summary>Places a child rect over the whole screen, whatever the parent's place, turn and scale.</summary>
    private void CoverScreen(Transform t)
    {
        var screen = new Vector2(World.Screen.Width, World.Screen.Height);
        t.Rotation = Quaternion.Identity;
        var parentScale = Transform.LossyScale;
        t.LocalScale = new Vector3(parentScale.X == 0 ? 1 : 1 / parentScale.X, parentScale.Y == 0 ? 1 : 1 / parentScale.Y, 1);
        t.SizeDelta = screen;
        t.Position = new Vector3(screen / 2, 0);
    }
}
