/*
 * Checks where layout groups put their children, and when they lay them out again, in a headless
 * world. Group builds a group of fixed size and padding with one child for each size given, the
 * test sets spacing, alignment or size control, and a step of the host runs the layout. RectOf
 * then reads the places as left, top, width and height, which are compared exactly with worked
 * numbers. Places are read only after a step, so a test that changes a setting steps again first.
 * The last tests watch for repeated layouts, one of them through a group that counts its own.
 */
using System.Numerics;

namespace Quirvel.Engine.Tests;

public class LayoutGroupTests
{
    private readonly HeadlessHost _host = new();
    private World World => _host.World;

    /// <summary>A 400 x 600 group centred at (540, 960): its top left corner is at (340, 1260).</summary>
    private T Group<T>(params Vector2[] sizes) where T : LayoutGroup, new()
    {
        var go = new GameObject(World, "Group");
        go.Transform.SizeDelta = new Vector2(400, 600);
        go.Transform.Position = new Vector3(540, 960, 0);
        var group = go.AddComponent<T>();
        // The order is left, right, top, bottom, as the expected places bear out: the padding
        // lines are at x 350 and 720, y 1230 and 700. That leaves 370 x 530 inside, which the
        // numbers of the tests build on.
        group.Padding = new RectPadding(10, 20, 30, 40);
        for (int i = 0; i < sizes.Length; i++)
        {
            var child = new GameObject(World, $"C{i}", go.Transform);
            child.Transform.SizeDelta = sizes[i];
            child.Transform.Pivot = new Vector2(i * 0.3f, 1 - i * 0.4f); // pivots must not matter
        }
        return group;
    }

    private static (float Left, float Top, float Width, float Height) RectOf(Transform t)
    {
        // Y grows upwards, so the top is YMax and a child further down the list has a smaller Top.
        var r = t.WorldRect;
        return (r.XMin, r.YMax, r.Width, r.Height);
    }

    /// <summary>
    /// Centred, the column is 50 + 5 + 80 = 135 tall; half of the spare 395 is 197.5, so the first
    /// top is 1230 - 197.5 = 1032.5. Across, each child is centred by itself on x 535, hence the
    /// lefts 485 and 435.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 350f, 1230f, 350f, 1175f)]
    [InlineData(TextAlignment.Center, 485f, 1032.5f, 435f, 977.5f)]
    [InlineData(TextAlignment.BottomRight, 620f, 835f, 520f, 780f)]
    public void A_vertical_group_stacks_its_children_within_its_padding(TextAlignment align,
        float left0, float top0, float left1, float top1)
    {
        var g = Group<VerticalLayoutGroup>(new Vector2(100, 50), new Vector2(200, 80));
        g.Spacing = 5;
        g.ChildAlignment = align;
        _host.Step();
        var t = g.Transform;
        Assert.Equal((left0, top0, 100f, 50f), RectOf(t.GetChild(0)));
        Assert.Equal((left1, top1, 200f, 80f), RectOf(t.GetChild(1)));
    }

    /// <summary>
    /// At the bottom the row is centred across: 100 + 5 + 200 = 305 leaves 65 of the 370, so it
    /// starts at 350 + 32.5 = 382.5.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 350f, 1230f, 455f, 1230f)]
    [InlineData(TextAlignment.Bottom, 382.5f, 700f, 487.5f, 700f)]
    public void A_horizontal_group_lines_its_children_up(TextAlignment align, float left0, float top0, float left1, float top1)
    {
        var g = Group<HorizontalLayoutGroup>(new Vector2(100, 50), new Vector2(200, 80));
        g.Spacing = 5;
        g.ChildAlignment = align;
        _host.Step();
        var t = g.Transform;
        // Bottom alignment puts each child's bottom on the padding line, so the tops differ by the heights.
        Assert.Equal((left0, top0 + (align == TextAlignment.Bottom ? 50f : 0f), 100f, 50f), RectOf(t.GetChild(0)));
        Assert.Equal((left1, top1 + (align == TextAlignment.Bottom ? 80f : 0f), 200f, 80f), RectOf(t.GetChild(1)));
    }

    /// <summary>
    /// A controlled width is the whole inner 370 for each child. A controlled height is an equal
    /// share of what the spacing leaves: (530 - 5) / 2 = 262.5. The side that is not controlled
    /// keeps the child's own size.
    /// </summary>
    [Theory]
    [InlineData(true, false, 370f, 50f, 370f, 80f)]
    [InlineData(false, true, 100f, 262.5f, 200f, 262.5f)]
    [InlineData(true, true, 370f, 262.5f, 370f, 262.5f)]
    public void Controlled_sizes_fill_across_and_share_along(bool width, bool height, float w0, float h0, float w1, float h1)
    {
        var g = Group<VerticalLayoutGroup>(new Vector2(100, 50), new Vector2(200, 80));
        g.Spacing = 5;
        g.ControlChildWidth = width;
        g.ControlChildHeight = height;
        _host.Step();
        var c0 = RectOf(g.Transform.GetChild(0));
        var c1 = RectOf(g.Transform.GetChild(1));
        Assert.Equal((w0, h0), (c0.Width, c0.Height));
        Assert.Equal((w1, h1), (c1.Width, c1.Height));
        // The second child must follow the size the first was given, not the one it was created
        // with.
        Assert.Equal(c0.Top - h0 - 5, c1.Top);
    }

    [Fact]
    public void A_group_that_fits_its_content_grows_away_from_its_pivot_and_skips_hidden_children()
    {
        var g = Group<VerticalLayoutGroup>(new Vector2(100, 50), new Vector2(200, 80), new Vector2(300, 10));
        // With the pivot on the top edge and the position moved up to 1260, the top stays where it
        // was and a change of height shows only at the bottom.
        g.Transform.Pivot = new Vector2(0.5f, 1);
        g.Transform.Position = new Vector3(540, 1260, 0);
        g.Spacing = 5;
        g.FitHeightToContent = true;
        // A hidden child takes neither its height nor a gap: 30 + 50 + 5 + 80 + 40 = 205.
        g.Transform.GetChild(2).GameObject.SetActive(false);
        _host.Step();
        Assert.Equal((340f, 1260f, 400f, 205f), RectOf(g.Transform));

        g.Transform.GetChild(2).GameObject.SetActive(true);
        _host.Step();
        // Shown again, the third child adds its own 10 and one more gap of 5.
        Assert.Equal(205f + 15f, g.Transform.Height);
        Assert.Equal(1260f - 30 - 50 - 5 - 80 - 5, RectOf(g.Transform.GetChild(2)).Top);
    }

    [Fact]
    public void A_grid_of_235_boxes_with_five_columns_sizes_itself_to_every_row()
    {
        var go = new GameObject(World, "Levels");
        go.Transform.SizeDelta = new Vector2(1080, 100);
        go.Transform.Pivot = new Vector2(0.5f, 1);
        go.Transform.Position = new Vector3(540, 1900, 0);
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150, 150);
        grid.Spacing = new Vector2(20, 20);
        grid.ColumnCount = 5;
        grid.Padding = RectPadding.All(30);
        grid.ChildAlignment = TextAlignment.Top;
        grid.FitHeightToContent = true;
        for (int i = 0; i < 235; i++) new GameObject(World, $"Box {i + 1}", go.Transform);
        _host.Step();

        // 235 boxes in rows of 5 make 47 full rows with 46 gaps between them: 8030 in all,
        // whatever height the group started with.
        Assert.Equal(30 + 47 * 150 + 46 * 20 + 30, go.Transform.Height);
        // A row is 5 * 150 + 4 * 20 = 830 wide in an inner 1020, so half of the spare 190 puts the
        // first left at 30 + 95 = 125. Each column and row is 170 further on: index 233 is row 46,
        // column 3, at 125 + 510 = 635.
        var cases = new (int Index, float Left, float Top)[]
        {
            (0, 125, 1870), (4, 805, 1870), (5, 125, 1700), (233, 635, 1870 - 46 * 170), (234, 805, 1870 - 46 * 170),
        };
        foreach (var (index, left, top) in cases)
            Assert.Equal((left, top, 150f, 150f), RectOf(go.Transform.GetChild(index)));
    }

    /// <summary>
    /// A count that is set wins even where it does not fit: three columns need 470 of the 370 px.
    /// At width 1000, (970 + 10) / 160 is 6.125, rounded down to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 400f, 2)]   // 370 inner px: (370 + 10) / (150 + 10) = 2 columns
    [InlineData(3, 400f, 3)]
    [InlineData(0, 1000f, 6)]
    public void A_grid_without_a_column_count_takes_as_many_as_fit(int columnCount, float width, int expected)
    {
        var g = Group<GridLayoutGroup>();
        g.Transform.SizeDelta = new Vector2(width, 600);
        g.CellSize = new Vector2(150, 100);
        g.Spacing = new Vector2(10, 10);
        g.ColumnCount = columnCount;
        // No step is needed here: the answer comes from the settings at the time of the call.
        Assert.Equal(expected, g.ColumnsFor(10));
    }

    [Fact]
    public void A_group_lays_out_again_only_when_something_changed()
    {
        var g = Group<VerticalLayoutGroup>(new Vector2(100, 50), new Vector2(200, 80));
        _host.Step();
        var child = g.Transform.GetChild(1);
        int version = child.Version;
        var placed = child.Position;
        _host.Step(5);
        Assert.Equal(version, child.Version);

        child.Position += new Vector3(300, 300, 0); // the group's to place: put back
        _host.Step();
        Assert.Equal(placed, child.Position);

        // Spacing has not been set yet, and the expected top counts no gap between the children.
        new GameObject(World, "C2", g.Transform).Transform.SizeDelta = new Vector2(10, 10);
        _host.Step();
        Assert.Equal(1260f - 30 - 50 - 80, RectOf(g.Transform.GetChild(2)).Top);

        // The third child has two gaps above it, so it moves down by 20.
        g.Spacing = 10;
        _host.Step();
        Assert.Equal(1260f - 30 - 50 - 80 - 20, RectOf(g.Transform.GetChild(2)).Top);
    }

    private sealed class CountingGroup : LayoutGroup
    {
        public int Arranged;

        protected override void Arrange(List<Transform> children)
        {
            Arranged++;
            for (int i = 0; i < children.Count; i++) Place(children[i], 0, i * 10, new Vector2(10, 10));
        }

        /// <summary>
        /// It adds no settings of its own, so a second layout can come only from what the base
        /// class watches.
        /// </summary>
        protected override void AddSettings(ref HashCode hash) { }
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("scale", false)]
    [InlineData("size", true)]
    [InlineData("position", true)]
    [InlineData("hide", true)]
    [InlineData("add", true)]
    [InlineData("order", true)]
    [InlineData("group size", true)]
    public void A_group_lays_out_again_only_when_a_child_or_its_size_changes(string change, bool again)
    {
        var go = new GameObject(World, "Group");
        go.Transform.SizeDelta = new Vector2(400, 600);
        var group = go.AddComponent<CountingGroup>();
        for (int i = 0; i < 235; i++) new GameObject(World, "Box " + i, go.Transform);
        // Three frames must bring one layout: the two idle ones add none.
        _host.Step(3);
        Assert.Equal(1, group.Arranged);

        // A child from the middle, so that making it the first sibling really changes the order.
        var child = go.Transform.GetChild(100);
        switch (change)
        {
            case "scale": child.LocalScale = new Vector3(2, 2, 1); break;
            case "size": child.SizeDelta = new Vector2(50, 50); break;
            case "position": child.AnchoredPosition += new Vector2(5, 0); break;
            case "hide": child.GameObject.SetActive(false); break;
            case "add": new GameObject(World, "Box 235", go.Transform); break;
            case "order": child.SetAsFirstSibling(); break;
            case "group size": go.Transform.SizeDelta = new Vector2(500, 600); break;
        }
        _host.Step(3);
        // Exactly 2, not at least 2: one change costs one layout, however many frames follow.
        Assert.Equal(again ? 2 : 1, group.Arranged);
        // What the group put back is its own doing: it does not lay out again for it.
        _host.Step(3);
        Assert.Equal(again ? 2 : 1, group.Arranged);
    }
}
