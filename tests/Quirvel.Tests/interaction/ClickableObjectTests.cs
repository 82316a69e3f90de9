/*
 * Checks that ClickableObject relays a tap to FunctionOnClick only while isClickable is true. Each
 * test builds a box in an InteractionScene, binds the event to a Recorder, steps the scene, then
 * plays pointer gestures and counts the "click" notes.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class ClickableObjectTests
{
    private static readonly Vector2 Home = new(540, 960);
    private readonly InteractionScene _s = new();

    [Theory]
    [InlineData("tap", true, 1)]
    [InlineData("tap", false, 0)]
    [InlineData("press", true, 0)]
    [InlineData("press and lift elsewhere", true, 0)]
    [InlineData("press elsewhere and lift on it", true, 0)]
    public void A_tap_is_relayed_only_while_clicks_are_on(string gesture, bool clickable, int expected)
    {
        var go = _s.Box("Button", Home);
        var click = go.AddComponent<ClickableObject>();
        click.isClickable = clickable;
        var rec = go.AddComponent<Recorder>();
        click.FunctionOnClick.Notes(rec, "click");
        // The second box puts an object under the point 400 px away, so a press or lift there
        // lands on something other than the button.
        _s.Box("Elsewhere", Home + new Vector2(0, 400));
        _s.Step();

        var away = Home + new Vector2(0, 400);
        switch (gesture)
        {
            case "tap": _s.Pointer.Tap(Home); break;
            case "press": _s.Pointer.Down(Home); break;
            case "press and lift elsewhere": _s.Pointer.Down(Home); _s.Pointer.Up(away); break;
            case "press elsewhere and lift on it": _s.Pointer.Down(away); _s.Pointer.Up(Home); break;
        }
        Assert.Equal(expected, rec.Count("click"));
    }

    [Fact]
    public void Clicks_switched_off_by_a_level_stop_at_once_and_come_back()
    {
        var go = _s.Box("Button", Home);
        var click = go.AddComponent<ClickableObject>();
        var rec = go.AddComponent<Recorder>();
        click.FunctionOnClick.Notes(rec, "click");
        _s.Step();

        _s.Pointer.Tap(Home);
        // No step separates the switch from the next tap, so the flag has to be read at the tap
        // itself: three taps, the middle one muted, leave 2 clicks.
        click.isClickable = false;
        _s.Pointer.Tap(Home);
        click.isClickable = true;
        _s.Pointer.Tap(Home);
        Assert.Equal(2, rec.Count("click"));
    }
}
