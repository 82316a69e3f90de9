using System.Numerics;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class SortedQuadsTests
{
    private const uint Shape = 1, Atlas = 2, TextA = 3, TextB = 4, TextC = 5;

    private static void Add(SortedQuads quads, uint texture, float x, float y, float w, float h)
    {
        var white = new PremulColor(Color.White);
        quads.Quad(texture, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h),
            Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, white);
    }

    private static int Changes(IEnumerable<uint> textures) =>
        textures.Zip(textures.Skip(1), (a, b) => a != b).Count(changed => changed) + 1;

    [Fact]
    public void Rows_of_boxes_draw_each_texture_once_per_layer_and_every_overlap_in_the_given_order()
    {
        // Three menu boxes side by side: a face (shape), its number (a text of its own) and a lock (atlas).
        var quads = new SortedQuads();
        var textures = new List<uint>();
        uint[] numbers = [TextA, TextB, TextC];
        for (int i = 0; i < 3; i++)
        {
            Add(quads, Shape, i * 300, 0, 200, 200); textures.Add(Shape);
            Add(quads, numbers[i], i * 300 + 50, 50, 100, 80); textures.Add(numbers[i]);
            Add(quads, Atlas, i * 300 + 140, 140, 50, 50); textures.Add(Atlas);
        }

        var plan = quads.Planned();

        Assert.Equal(9, Changes(textures));
        Assert.Equal(5, Changes(plan.Select(i => textures[i])));   // faces, locks, then the three numbers
        Assert.Equal(new[] { 0, 3, 6 }, plan.Take(3));
    }

    [Fact]
    public void A_quad_over_one_of_another_texture_never_moves_ahead_of_it()
    {
        var quads = new SortedQuads();
        Add(quads, Shape, 0, 0, 100, 100);
        Add(quads, Atlas, 50, 50, 100, 100);    // over the first
        Add(quads, Shape, 120, 120, 50, 50);    // over the second only: must stay after it
        Add(quads, Shape, 400, 400, 50, 50);    // over nothing: joins the first
        Assert.Equal(new[] { 0, 3, 1, 2 }, quads.Planned());
    }

    [Fact]
    public void Random_scenes_keep_every_overlapping_pair_in_order_and_never_add_a_texture_change()
    {
        var random = new System.Random(20261227);
        for (int scene = 0; scene < 50; scene++)
        {
            var quads = new SortedQuads();
            var boxes = new List<(uint Texture, float X, float Y, float W, float H)>();
            for (int i = 0; i < 150; i++)
            {
                var b = ((uint)random.Next(1, 5), random.Next(0, 1000), random.Next(0, 1800), random.Next(10, 300), random.Next(10, 300));
                boxes.Add(b);
                Add(quads, b.Item1, b.Item2, b.Item3, b.Item4, b.Item5);
            }

            var plan = quads.Planned();
            var at = new int[plan.Length];
            for (int k = 0; k < plan.Length; k++) at[plan[k]] = k;
            for (int i = 0; i < boxes.Count; i++)
            for (int j = 0; j < i; j++)
            {
                var (a, b) = (boxes[j], boxes[i]);
                bool overlap = a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
                if (overlap) Assert.True(at[j] < at[i], $"scene {scene}: quad {i} drawn before quad {j} it overlaps");
            }
            Assert.True(Changes(plan.Select(i => boxes[i].Texture)) <= Changes(boxes.Select(b => b.Texture)));
        }
    }
}
