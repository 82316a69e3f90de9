/*
 * Tests three layout helpers: a mark that pops and then removes itself, a component that lays a
 * level object over a named scene object, and setters for single edge offsets. The first two run
 * in a full game level built through AnswerLevels, with time stepped or the level replaced. The
 * setters need only a bare world with a parent and a stretched child, and are checked both in
 * offsets and in world edges.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class LayoutAidTests
{
    [Fact]
    public void A_pop_mark_grows_shrinks_back_and_goes_after_its_animation()
    {
        var g = AnswerLevels.Level(root =>
        {
            var mark = UiKit.Node(root.Transform, "Pop", Vector2.Zero, new Vector2(150, 150));
            mark.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
            mark.AddComponent<Pop_and_go>();
        });
        // The scale climbs from 0.3 to 1 by 0.6 s and is back at 0.3 by 1.2 s. The mark still
        // exists at 2.3 s and is gone by 2.5 s, so it outlives the visible shrink.
        var pop = g.FindInLevel("Pop");
        g.StepSeconds(0.6);
        Assert.Equal(1f, pop.Transform.LocalScale.X, 2);
        Assert.Equal(1f, pop.Transform.LocalScale.Y, 2);
        g.StepSeconds(0.6);
        Assert.Equal(0.3f, pop.Transform.LocalScale.X, 2);
        g.StepSeconds(1.1);
        Assert.False(pop.IsDestroyed);
        g.StepSeconds(0.2);
        Assert.True(pop.IsDestroyed);
    }

    [Theory]
    [InlineData("HintButton")]
    [InlineData("TopBar")]
    public void A_level_object_takes_the_area_of_a_scene_object_and_stays_in_the_level(string replaced)
    {
        var g = AnswerLevels.Level(root =>
        {
            var cover = UiKit.Node(root.Transform, "Cover", new Vector2(100, 100), new Vector2(50, 80));
            // The double scale and odd size make the cover differ from its target in more than
            // place; matching the area with a lossy scale of one means both were replaced.
            cover.Transform.LocalScale = new Vector3(2, 2, 1);
            var aid = root.AddComponent<OutOfMIDObject>();
            aid.ModifiedObject = cover.Transform;
            aid.NameOfReplacedObject = replaced;
        });
        var cover = g.FindInLevel("Cover");
        var target = g.Find(replaced).Transform.WorldRect;
        var rect = cover.Transform.WorldRect;
        Assert.Same(g.Level.Transform, cover.Transform.Parent);
        Assert.Equal(target.XMin, rect.XMin, 2);
        Assert.Equal(target.YMin, rect.YMin, 2);
        Assert.Equal(target.XMax, rect.XMax, 2);
        Assert.Equal(target.YMax, rect.YMax, 2);
        Assert.Equal(Vector3.One, cover.Transform.LossyScale);

        // Loading another level destroys this one. The cover goes too because it stayed a child of
        // the level and was not moved under the scene object it covers.
        g.Hub.LoadLevel(2);
        g.Step();
        Assert.True(cover.IsDestroyed);
    }

    [Fact]
    public void A_missing_scene_object_is_named_in_the_log()
    {
        var g = AnswerLevels.Level(root =>
        {
            var aid = root.AddComponent<OutOfMIDObject>();
            aid.ModifiedObject = UiKit.Node(root.Transform, "Cover").Transform;
            aid.NameOfReplacedObject = "NoSuchBar";
        });
        // The name is matched with its quotes. The cover must also stay under the level when
        // nothing is found to copy.
        Assert.True(g.World.Log.Contains("'NoSuchBar'"));
        Assert.Same(g.Level.Transform, g.FindInLevel("Cover").Transform.Parent);
    }

    /// <summary>
    /// Public because the signature of a public test method uses it.
    /// </summary>
    public enum Edge { Left, Right, Top, Bottom }

    [Theory]
    [InlineData(Edge.Left, 30, 30, 20, -10, -40)]
    [InlineData(Edge.Right, 25, 10, 20, -25, -40)]
    [InlineData(Edge.Top, 70, 10, 20, -10, -70)]
    [InlineData(Edge.Top, -160, 10, 20, -10, 160)]
    [InlineData(Edge.Bottom, 55, 10, 55, -10, -40)]
    [InlineData(Edge.Bottom, -5, 10, -5, -10, -40)]
    public void Each_setter_moves_one_edge_offset(Edge edge, float value, float minX, float minY, float maxX, float maxY)
    {
        var world = new World();
        var parent = new GameObject(world, "parent");
        parent.Transform.SizeDelta = new Vector2(1000, 800);
        var rt = new GameObject(world, "rt", parent.Transform).Transform;
        // Anchors at the parent's corners make each offset a plain distance from a corner. The
        // off-centre pivot shows that the setters do not depend on it.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.3f, 0.7f);
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-10, -40);

        // Left and bottom store the value as given, while right and top store it negated, since
        // they measure inward from the maximum corner: a top of 70 gives OffsetMax.Y -70, and -160
        // gives 160.
        switch (edge)
        {
            case Edge.Left: rt.SetLeft(value); break;
            case Edge.Right: rt.SetRight(value); break;
            case Edge.Top: rt.SetTop(value); break;
            case Edge.Bottom: rt.SetBottom(value); break;
        }

        AssertClose(new Vector2(minX, minY), rt.OffsetMin);
        AssertClose(new Vector2(maxX, maxY), rt.OffsetMax);
        // The edges in the parent's rect follow the offsets from its corners.
        var p = parent.Transform.WorldRect;
        // With a left of 30 the child's edge lies 30 right of the parent's, and the other three
        // edges keep their starting offsets.
        var r = rt.WorldRect;
        Assert.Equal(p.XMin + minX, r.XMin, 2);
        Assert.Equal(p.YMin + minY, r.YMin, 2);
        Assert.Equal(p.XMax + maxX, r.XMax, 2);
        Assert.Equal(p.YMax + maxY, r.YMax, 2);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
