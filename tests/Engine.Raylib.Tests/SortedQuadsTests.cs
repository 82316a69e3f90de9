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

    // ---- what opaque quads hide --------------------------------------------------------------

    private const uint Disc = 9;
    private static readonly Vector2 SolidUv = new(0.5f, 0.5f);

    private static SortedQuads Hiding() => new() { Solid = (Disc, SolidUv) };

    /// <summary>A quad in one colour: the disc's solid centre tinted, opaque at full alpha.</summary>
    private static void Flat(SortedQuads quads, float x, float y, float w, float h, byte alpha, byte tone = 200) =>
        quads.Quad(Disc, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h),
            SolidUv, SolidUv, SolidUv, SolidUv, Premul(tone, alpha));

    private static PremulColor Premul(byte tone, byte alpha) => new(new Color(tone / 255f, tone / 255f, (255 - tone) / 255f, alpha / 255f));

    private static void Turned(SortedQuads quads, uint texture, Vector2 centre, float half, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        Vector2 Corner(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos) * half;
        quads.Quad(texture, Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1),
            Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Premul(90, 255));
    }

    /// <summary>
    /// What a GL would show: each pixel centre inside a quad (half-open along the axes, so rects sharing an
    /// edge never both take a pixel) blends the quad's colour over it, premultiplied. The disc's solid centre
    /// is opaque white; any other texel is half transparent.
    /// </summary>
    private static float[] Compose(IEnumerable<(uint Texture, Vector2[] Points, PremulColor Color)> quads, int w, int h)
    {
        var pixels = new float[w * h * 4];
        foreach (var (texture, points, color) in quads)
        {
            float texel = texture == Disc ? 1f : 0.5f;
            float a = color.A / 255f * texel;
            float[] src = [color.R / 255f * texel, color.G / 255f * texel, color.B / 255f * texel, a];
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (!Inside(points, new Vector2(x + 0.5f, y + 0.5f))) continue;
                for (int c = 0; c < 4; c++) pixels[(y * w + x) * 4 + c] = src[c] + pixels[(y * w + x) * 4 + c] * (1 - a);
            }
        }
        return pixels;
    }

    private static bool Inside(Vector2[] p, Vector2 at)
    {
        float x0 = p.Min(v => v.X), x1 = p.Max(v => v.X), y0 = p.Min(v => v.Y), y1 = p.Max(v => v.Y);
        if (at.X < x0 || at.X >= x1 || at.Y < y0 || at.Y >= y1) return false;
        // Turned quads: on the inner side of every edge, whichever way round the corners go.
        float turn = 0;
        for (int i = 0; i < 4; i++)
        {
            var (a, b) = (p[i], p[(i + 1) % 4]);
            float cross = (b.X - a.X) * (at.Y - a.Y) - (b.Y - a.Y) * (at.X - a.X);
            if (cross == 0) continue;
            if (turn == 0) turn = MathF.Sign(cross);
            else if (MathF.Sign(cross) != turn) return false;
        }
        return true;
    }

    [Fact]
    public void An_open_panel_hides_the_level_behind_its_card_and_the_backdrop_is_cut_around_the_card()
    {
        var quads = Hiding();
        Flat(quads, 0, 0, 100, 160, 255, tone: 240);     // the level's background
        Add(quads, Atlas, 30, 60, 40, 40);                // a picture in the level
        Flat(quads, 0, 0, 100, 160, 128, tone: 0);       // the panel's dimmed backdrop
        Flat(quads, 10, 20, 80, 120, 255, tone: 255);    // the card's solid middle
        Add(quads, Shape, 20, 30, 20, 20);                // a box on the card

        var drawn = quads.Drawn();

        Assert.DoesNotContain(drawn, q => q.Texture == Atlas);
        var background = drawn.Where(q => q.Color.Equals(Premul(240, 255))).ToList();
        var backdrop = drawn.Where(q => q.Color.Equals(Premul(0, 128))).ToList();
        Assert.Equal(4, background.Count);                // above, below, left and right of the card
        Assert.Equal(4, backdrop.Count);
        static float Area(Vector2[] p) => (p.Max(v => v.X) - p.Min(v => v.X)) * (p.Max(v => v.Y) - p.Min(v => v.Y));
        Assert.Equal(100 * 160 - 80 * 120, background.Sum(q => Area(q.Points)));
        Assert.Equal(2 * 80 * 120 + 40 * 40, quads.HiddenArea);
        Assert.Single(drawn, q => q.Texture == Shape);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_said_to_be_opaque_hides_and_cuts_as_a_solid_quad_does_and_only_when_said(bool opaque)
    {
        // A still of the screen over a panel's card: opaque through and through, though not one colour.
        var quads = Hiding();
        Flat(quads, 0, 0, 100, 160, 255, tone: 255);     // the card
        Add(quads, Atlas, 30, 60, 20, 20);                // a box on it
        var p = (X: 10f, Y: 20f, W: 80f, H: 120f);
        quads.Quad(Shape, new Vector2(p.X, p.Y), new Vector2(p.X + p.W, p.Y), new Vector2(p.X + p.W, p.Y + p.H),
            new Vector2(p.X, p.Y + p.H), Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Premul(90, 255), opaque);

        var drawn = quads.Drawn();

        Assert.Equal(!opaque, drawn.Any(q => q.Texture == Atlas));
        Assert.Equal(opaque ? 4 : 1, drawn.Count(q => q.Texture == Disc));
        Assert.Equal(opaque ? 80 * 120 + 20 * 20 : 0, quads.HiddenArea);
    }

    [Fact]
    public void Random_scenes_look_the_same_with_what_opaque_quads_hide_left_out()
    {
        const int W = 48, H = 40;
        var random = new System.Random(27122026);
        long hidden = 0;
        for (int scene = 0; scene < 150; scene++)
        {
            var quads = Hiding();
            // Half-pixel corners, so edges run through pixel centres, where a rule for shared edges matters.
            float At(int most) => random.Next(0, 2 * most + 1) / 2f;
            // Some scenes are crowded with small opaque quads: one backdrop cut by more of them than it has room for pieces.
            bool crowded = scene % 3 == 0;
            for (int i = 0; i < (crowded ? 60 : 24); i++)
            {
                float x = At(W - 4), y = At(H - 4);
                float w = 1 + At(crowded ? 6 : W / 2), h = 1 + At(crowded ? 6 : H / 2);
                if (crowded && i < 2) (x, y, w, h) = (0, 0, W, H);
                switch (crowded && i < 2 ? 1 : random.Next(5))
                {
                    case 0: Flat(quads, x, y, w, h, 255, (byte)random.Next(256)); break;
                    case 1: Flat(quads, x, y, w, h, (byte)random.Next(1, 255), (byte)random.Next(256)); break;
                    case 2: Add(quads, (uint)random.Next(1, 5), x, y, w, h); break;
                    default: Turned(quads, (uint)random.Next(1, 5), new Vector2(x, y), 1 + At(8), random.Next(1, 89)); break;
                }
            }
            var given = quads.Given();
            var drawn = quads.Drawn();
            hidden += quads.HiddenArea;

            Assert.Equal(Compose(given, W, H), Compose(drawn, W, H));
        }
        Assert.True(hidden > 0, "some scene hid something");
    }
}
