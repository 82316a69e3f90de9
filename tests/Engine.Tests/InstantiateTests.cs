/*
 * Checks how World.Instantiate copies an object tree: which references are redirected, when
 * creation callbacks run, and how templates differ from objects in the scene. Holder carries one
 * field of each interesting kind, and BuildTree fills them with references that point both into
 * and out of the copied tree. The tests then compare the copy with the original, or read the
 * static Created list to see when OnCreate ran and what parent it saw.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public class InstantiateTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;

    public sealed class Holder : Behaviour
    {
        public GameObject? Inside;
        public GameObject? Outside;
        public Holder? Self;
        public List<GameObject> Items = new();
        public GameEvent OnPoke = new();
        public int Pokes;
        public string Note = "";
        /// <summary>
        /// Static, so entries from other tests and from originals stay in it; a test must clear it
        /// just before the part it measures.
        /// </summary>
        public static readonly List<string> Created = new();

        public void Poke() => Pokes++;

        /// <summary>
        /// Notes the parent as it is while OnCreate runs, which tells whether a caller's SetParent
        /// came before or after.
        /// </summary>
        protected override void OnCreate() => Created.Add($"{Name} parent={Transform.Parent?.Name ?? "none"}");
    }

    /// <summary>
    /// Child lies inside the tree rooted at "12" and outside does not, so one copy shows both ways
    /// of treating a reference, in single fields and mixed in one list.
    /// </summary>
    private (GameObject root, GameObject child, GameObject outside) BuildTree()
    {
        var outside = new GameObject(World, "Outside");
        var root = new GameObject(World, "12");
        var child = new GameObject(World, "Child", root.Transform) { Tag = "Cross" };
        child.Transform.LocalPosition = new Vector3(10, 20, 0);
        var h = root.AddComponent<Holder>();
        h.Inside = child;
        h.Outside = outside;
        h.Self = h;
        h.Items.Add(child);
        h.Items.Add(outside);
        h.Note = "n";
        // The target is passed as an argument and the static lambda can capture nothing, so the
        // binding holds its target as data that copying can redirect.
        h.OnPoke.Add(h, static x => x.Poke());
        return (root, child, outside);
    }

    [Fact]
    public void A_copy_points_inside_at_the_copies_and_outside_at_the_originals()
    {
        var (root, child, outside) = BuildTree();
        var copy = World.Instantiate(root);
        var h = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.Equal("12(Clone)", copy.Name);
        Assert.Equal("Child", copiedChild.Name);
        Assert.Equal("Cross", copiedChild.Tag);
        Assert.NotSame(child, copiedChild);
        Assert.Same(copiedChild, h.Inside);
        Assert.Same(outside, h.Outside);
        Assert.Same(h, h.Self);
        // Order is kept and the elements are treated one by one: the child is swapped for its
        // copy, the outside object stays.
        Assert.Equal(new[] { copiedChild, outside }, h.Items);
        Assert.NotSame(root.GetComponent<Holder>()!.Items, h.Items);
        Assert.Equal("n", h.Note);
        Assert.Equal(new Vector3(10, 20, 0), copiedChild.Transform.LocalPosition);
    }

    [Fact]
    public void A_copied_binding_calls_the_copy()
    {
        var (root, _, _) = BuildTree();
        var copy = World.Instantiate(root).GetComponent<Holder>()!;
        copy.OnPoke.Invoke();
        Assert.Equal(1, copy.Pokes);
        Assert.Equal(0, root.GetComponent<Holder>()!.Pokes);
    }

    [Fact]
    public void Creation_runs_inside_instantiate_before_the_caller_sets_a_parent()
    {
        Holder.Created.Clear();
        // The callback's objects become a template even though they are made with the ordinary
        // constructor, so Holder's OnCreate does not run here.
        var template = World.BuildAsset(() => { var t = new GameObject(World, "7"); t.AddComponent<Holder>(); return t; });
        Assert.Empty(Holder.Created); // templates get no callbacks
        var host = new GameObject(World, "MID");
        var level = World.Instantiate(template);
        // The parent reads "none" because SetParent comes after Instantiate has returned; OnCreate
        // therefore cannot rely on the parent the caller has in mind.
        Assert.Equal(new[] { "7(Clone) parent=none" }, Holder.Created);
        level.Transform.SetParent(host.Transform, false);
        level.Transform.SetAsFirstSibling();
        Assert.Same(level.Transform, host.Transform.GetChild(0));
    }

    [Fact]
    public void Templates_are_outside_the_scene()
    {
        World.Resources.Register("Levels/3", w => new GameObject(w, "3"));
        Assert.True(World.Resources.Exists("Levels/3"));
        Assert.False(World.Resources.Exists("Levels/4"));
        var t = World.Resources.Load<GameObject>("Levels/3")!;
        Assert.True(t.IsAsset);
        // Find passes over the loaded template, while the copy made from it below is found under
        // its "(Clone)" name.
        Assert.Null(World.Find("3"));
        var copy = World.Instantiate(t);
        Assert.False(copy.IsAsset);
        Assert.Same(copy, World.Find("3(Clone)"));
    }

    [Fact]
    public void Instantiate_at_a_position_has_no_rotation()
    {
        var src = new GameObject(World, "s");
        src.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        // The source is turned by 45 degrees, so an identity rotation shows that this overload
        // does not take over the original's.
        var copy = World.Instantiate(src, new Vector3(100, 200, 0));
        Assert.Equal(new Vector3(100, 200, 0), copy.Transform.Position);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
    }

    [Fact]
    public void An_inactive_original_gives_an_inactive_copy()
    {
        var src = new GameObject(World, "s");
        var p = src.AddComponent<Holder>();
        src.SetActive(false);
        var copy = World.Instantiate(src);
        Assert.False(copy.ActiveSelf);
        // Drops the entry of src, which was active when its Holder was added. Had the copy been
        // created too early, inside Instantiate, its entry would be lost here as well and Single
        // would fail.
        Holder.Created.Clear();
        copy.SetActive(true);
        Assert.Single(Holder.Created);
    }
}
