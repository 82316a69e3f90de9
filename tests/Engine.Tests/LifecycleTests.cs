/*
 * Pins down when behaviours get their callbacks and how objects are found, ordered and destroyed.
 * Most tests add probes that write "label.event" into the shared _journal, then step the host and
 * compare the whole list, so an extra, missing or misplaced callback fails. Clearing the journal
 * part way limits the comparison to what follows. Two small behaviours of its own help: Spawner
 * creates an object in the middle of a frame, and FocusProbe records focus and pause changes.
 */
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();
    private World World => _host.World;

    [Fact]
    public void Callbacks_run_in_the_documented_order_across_the_first_frames()
    {
        var go = new GameObject(World, "a");
        go.AddProbe(_journal, "a");
        // No frame has run yet: create and enable come while the component is being added, and
        // start waits for the first frame.
        Assert.Equal(new[] { "a.create", "a.enable" }, _journal);

        _host.Step();
        Assert.Equal(new[] { "a.create", "a.enable", "a.start", "a.update", "a.late" }, _journal);

        _journal.Clear();
        World.Destroy(go);
        Assert.False(go.IsDestroyed); // only at the end of the frame
        _host.Step();
        // An object marked for destruction still gets its update and late callbacks in that frame;
        // disable and destroy follow once they are done.
        Assert.Equal(new[] { "a.update", "a.late", "a.disable", "a.destroy" }, _journal);
        Assert.True(go.IsDestroyed);
        Assert.False(go.Exists());
    }

    [Fact]
    public void Every_creation_in_a_scene_runs_before_any_first_frame_callback()
    {
        World.RegisterScene("s", w =>
        {
            new GameObject(w, "a").AddProbe(_journal, "a");
            new GameObject(w, "b").AddProbe(_journal, "b");
        });
        World.LoadSceneNow("s");
        _host.Step();
        // Create and enable run object by object while the scene is built. The frame then goes
        // phase by phase, so b has started before a gets its first update.
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start", "a.update", "b.update", "a.late", "b.late" }, _journal);
    }

    [Fact]
    public void An_object_created_inactive_is_created_when_first_activated()
    {
        var go = new GameObject(World, "a");
        // Must come before AddComponent. On an active object creation would run at once, before
        // Journal and Label are set.
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.Journal = _journal; p.Label = "a";
        _host.Step(3);
        Assert.Empty(_journal);
        go.SetActive(true);
        Assert.Equal(new[] { "a.create", "a.enable" }, _journal);
    }

    [Fact]
    public void Inactive_objects_and_disabled_behaviours_get_no_frame_callbacks()
    {
        var parent = new GameObject(World, "p");
        var child = new GameObject(World, "c", parent.Transform);
        var p = child.AddProbe(_journal, "c");
        _host.Step();
        _journal.Clear();

        parent.SetActive(false);
        // The child hears of its parent's hiding inside SetActive, with no frame needed, and its
        // own ActiveSelf stays true.
        Assert.Equal(new[] { "c.disable" }, _journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        _host.Step();
        Assert.Equal(new[] { "c.disable" }, _journal);

        parent.SetActive(true);
        p.Enabled = false;
        _host.Step();
        // Enable comes from showing the parent and the second disable from the Enabled flag, both
        // before the step. The step itself adds nothing, as the probe is off by then.
        Assert.Equal(new[] { "c.disable", "c.enable", "c.disable" }, _journal);
    }

    [Fact]
    public void An_object_created_during_a_frame_starts_on_the_next_one()
    {
        var spawner = new GameObject(World, "spawner").AddComponent<Spawner>();
        spawner.Journal = _journal;
        _host.Step();
        // The object appears during the update phase, yet gets neither start nor late in that same
        // frame.
        Assert.Equal(new[] { "spawned.create", "spawned.enable" }, _journal);
        _host.Step();
        Assert.Equal(new[] { "spawned.create", "spawned.enable", "spawned.start", "spawned.update", "spawned.late" }, _journal);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal = null!;
        private bool _done;

        protected override void OnUpdate()
        {
            // Limits the spawning to one object; without this the second frame would add another
            // one's create and enable to the expected list.
            if (_done) return;
            _done = true;
            new GameObject(World, "spawned").AddProbe(Journal, "spawned");
        }
    }

    [Fact]
    public void Destroy_after_a_delay_and_children_go_with_their_object()
    {
        var parent = new GameObject(World, "p");
        var child = new GameObject(World, "c", parent.Transform);
        World.Destroy(parent, 0.5f);
        // The two waits add up to 0.51 s, so the checks fall just before and just after the 0.5 s
        // delay.
        _host.StepSeconds(0.49);
        Assert.False(child.IsDestroyed);
        _host.StepSeconds(0.02);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(World.Find("c"));
    }

    [Fact]
    public void Find_is_exact_active_only_and_first_in_hierarchy_order()
    {
        var a = new GameObject(World, "Item");
        var b = new GameObject(World, "Item");
        // Differs only in case and must not be matched by "Item".
        new GameObject(World, "item");
        Assert.Same(a, World.Find("Item"));
        a.SetActive(false);
        Assert.Same(b, World.Find("Item"));
        // With both objects active again, b wins although a was created first: sibling order
        // decides, not age.
        b.Transform.SetAsFirstSibling();
        a.SetActive(true);
        Assert.Same(b, World.Find("Item"));
        Assert.Null(World.Find("ITEM"));
    }

    [Fact]
    public void Tags_find_all_active_objects_so_tagged()
    {
        var a = new GameObject(World, "a") { Tag = "DESTROY" };
        var b = new GameObject(World, "b", a.Transform) { Tag = "DESTROY" };
        var c = new GameObject(World, "c") { Tag = "DESTROY" };
        c.SetActive(false);
        // Tagged c is left out because it is inactive; b counts although it is nested, and it
        // comes after its parent.
        Assert.Equal(new[] { a, b }, World.FindAllWithTag("DESTROY"));
    }

    [Fact]
    public void Focus_and_pause_reach_active_behaviours()
    {
        var f = new GameObject(World, "f").AddComponent<FocusProbe>();
        _host.Device.LoseFocus();
        _host.Device.RegainFocus();
        // Coming back mirrors going away: focus is lost before the pause begins, and the pause
        // ends before focus returns.
        Assert.Equal(new[] { "focus False", "pause True", "pause False", "focus True" }, f.Seen);
    }

    private sealed class FocusProbe : Behaviour
    {
        public List<string> Seen = new();
        protected internal override void OnFocus(bool hasFocus) => Seen.Add($"focus {hasFocus}");
        protected internal override void OnPause(bool paused) => Seen.Add($"pause {paused}");
    }

    [Fact]
    public void Sibling_index_orders_children()
    {
        var p = new GameObject(World, "p");
        var a = new GameObject(World, "a", p.Transform);
        var b = new GameObject(World, "b", p.Transform);
        b.Transform.SetAsFirstSibling();
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        Assert.Same(b.Transform, p.Transform.GetChild(0));
    }
}
