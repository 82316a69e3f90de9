/*
 * Checks how a ScrollRect moves its content by drag, wheel and normalized position, and that it
 * stops at both ends. The constructor builds the view, makes the content taller than it and steps
 * once, so every test starts at the top end with the content's top at 1360. The range is 2000 -
 * 800 = 1200 px; the normalized position runs from 1 at the top to 0 at the bottom, where the
 * content's top is at 2560.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

public class ScrollRectTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;
    private readonly ScrollRect _scroll;
    private readonly Transform _content;
    private readonly List<Vector2> _reports = new();

    /// <summary>A 600 x 800 view over (240..840, 560..1360) and a 2000 px tall list along its top.</summary>
    public ScrollRectTests()
    {
        var host = World.Box("Scroll", new Vector2(540, 960), new Vector2(600, 800));
        _scroll = ScrollRect.Create(host, vertical: true, horizontal: false);
        _content = _scroll.Content!;
        _content.SizeDelta = new Vector2(0, 2000);
        // Added before the first step, so a report made while the scene settles would also be
        // counted by the wheel test.
        _scroll.OnValueChanged.AddListener(_reports.Add);
        _host.Step();
    }

    private float ContentTop => _content.WorldRect.YMax;

    /// <summary>
    /// Dragging up by 300 of the 1200 px gives 1 - 300 / 1200 = 0.75 and a top of 1360 + 300 =
    /// 1660.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, 0.75f, 1660f)]
    [InlineData(0f, 1200f, 0f, 2560f)]
    [InlineData(0f, 2000f, 0f, 2560f)]   // clamped at the bottom end
    [InlineData(0f, -300f, 1f, 1360f)]   // clamped at the top end
    [InlineData(250f, 300f, 0.75f, 1660f)] // sideways is not scrolled
    public void A_drag_moves_the_content_with_the_finger_and_stops_at_the_ends(float dx, float dy, float normalized, float top)
    {
        _host.Pointer.Drag(new Vector2(540, 700), new Vector2(540 + dx, 700 + dy), moves: 6);
        Assert.Equal(normalized, _scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(top, ContentTop, 3);
        Assert.Equal(240f, _content.WorldRect.XMin, 3);
        Assert.False(_scroll.IsDragging);
    }

    [Fact]
    public void Dragging_past_an_end_must_be_undone_before_the_content_moves_back()
    {
        _host.Pointer.Down(new Vector2(540, 700));
        _host.Pointer.Move(new Vector2(540, 600));  // 100 px past the top end
        Assert.Equal(1360f, ContentTop, 3);
        // The content follows the finger's distance from where it was pressed: 750 - 700 = 50, so
        // 1410. Counting from the lowest point reached would give 1510.
        _host.Pointer.Move(new Vector2(540, 750));
        Assert.Equal(1410f, ContentTop, 3);
        _host.Pointer.Up();
    }

    /// <summary>
    /// A step is 50 px, so -2 scrolls 100 px down; -100 would be 5000 px and stops at the bottom.
    /// </summary>
    [Theory]
    [InlineData(-2f, 1f - 100f / 1200f)]
    [InlineData(3f, 1f)]
    [InlineData(-100f, 0f)]
    public void The_wheel_scrolls_by_its_steps_within_the_ends(float wheel, float normalized)
    {
        _scroll.Scroll(wheel);
        Assert.Equal(normalized, _scroll.VerticalNormalizedPosition, 4);
        // Already at the top, a step up changes nothing and reports nothing.
        Assert.Equal(wheel > 0 ? 0 : 1, _reports.Count);
    }

    [Theory]
    [InlineData(0.5f, 1960f)]
    [InlineData(-1f, 2560f)]
    [InlineData(2f, 1360f)]
    public void The_normalized_position_places_the_content(float set, float top)
    {
        _scroll.VerticalNormalizedPosition = set;
        Assert.Equal(top, ContentTop, 3);
    }

    [Fact]
    public void Content_shorter_than_the_view_stays_at_its_top()
    {
        _content.SizeDelta = new Vector2(0, 500);
        // Moved off its place by hand, the content must be back at the top after the next step,
        // with no drag to cause it.
        _content.Position += new Vector3(0, -200, 0);
        _host.Step();
        Assert.Equal(1360f, ContentTop, 3);
        _host.Pointer.Drag(new Vector2(540, 700), new Vector2(540, 1000));
        Assert.Equal(1360f, ContentTop, 3);
        Assert.Equal(new Vector2(0, 1), _scroll.NormalizedPosition);
    }

    [Fact]
    public void A_button_in_the_content_is_clicked_by_a_tap_and_scrolled_by_a_drag()
    {
        var button = World.Box("Entry", new Vector2(540, 1300), new Vector2(500, 100), _content.GameObject);
        int clicks = 0;
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        _host.Pointer.Tap(new Vector2(540, 1300));
        Assert.Equal(1, clicks);
        // The button travels 200 px with the finger, which is still over it on release. The click
        // is therefore held back because this was a drag, not because the pointer left the button.
        _host.Pointer.Drag(new Vector2(540, 1300), new Vector2(540, 1500));
        Assert.Equal(1, clicks);
        Assert.Equal(1560f, ContentTop, 3);
        // The mask cuts the button off where it left the view.
        Assert.Null(World.Events.RaycastTop(new Vector2(540, 1500)));
    }
}
