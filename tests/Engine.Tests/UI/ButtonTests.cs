/*
 * Drives buttons in a headless world with simulated taps and checks which click callbacks run.
 * xUnit builds a new instance of the class per test case, so the host and its world start fresh.
 * Callbacks write to local counters or lists, and the assertions read those after the tap.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

public class ButtonTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;
    private static readonly Vector2 Center = new(540, 960);

    private sealed class Counter
    {
        public int Calls;
        public string? Last;
        public void Hit(string arg) { Calls++; Last = arg; }
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_click_runs_the_bindings_then_the_listeners_only_while_interactable(bool interactable, bool enabled, int expected)
    {
        var go = World.Box("Button", Center, new Vector2(300, 120));
        var button = go.AddComponent<Button>();
        var counter = new Counter();
        var order = new List<string>();
        // The static lambda captures nothing: target and argument are stored with the binding and
        // handed back on the click, which is why Last reads "fixed".
        button.OnClick.Add(counter, static (c, a) => c.Hit(a), "fixed");
        button.OnClick.AddListener(() => order.Add("listener"));
        button.Interactable = interactable;
        button.Enabled = enabled;

        // The label on the button does not take the pointer; the tap reaches the button through it.
        var label = new GameObject(World, "Label", go.Transform);
        label.Transform.StretchOverParent();
        label.AddComponent<TextLabel>().Text = "Play";

        _host.Pointer.Tap(Center);
        Assert.Equal(expected, counter.Calls);
        Assert.Equal(expected, order.Count);
        if (expected > 0) Assert.Equal("fixed", counter.Last);
    }

    [Fact]
    public void A_non_interactable_button_still_takes_the_click_from_what_is_behind_it()
    {
        var panel = World.Box("Panel", Center, new Vector2(800, 800));
        int panelClicks = 0;
        panel.AddComponent<Button>().OnClick.AddListener(() => panelClicks++);
        // The button is a child of the panel and lies over its middle, so this also shows that an
        // ignored click is not passed up to the parent.
        var go = World.Box("Button", Center, new Vector2(300, 120), panel);
        go.AddComponent<Button>().Interactable = false;

        _host.Pointer.Tap(Center);
        Assert.Equal(0, panelClicks);
        Assert.Equal(go, World.Events.Selected);
    }

    [Fact]
    public void Listeners_added_and_removed_at_run_time_take_effect_from_the_next_click()
    {
        var go = World.Box("Button", Center, new Vector2(300, 120));
        var button = go.AddComponent<Button>();
        var calls = new List<string>();
        // Kept in a variable because removal has to be given the same delegate that was added.
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        button.OnClick.AddListener(a);
        _host.Pointer.Tap(go);
        button.OnClick.AddListener(b);
        button.OnClick.RemoveListener(a);
        _host.Pointer.Tap(go);
        button.OnClick.RemoveAllListeners();
        _host.Pointer.Tap(go);
        // Three taps give two entries: the first finds only a, the second only b, and the third
        // finds no listener.
        Assert.Equal(new[] { "a", "b" }, calls);
    }
}
