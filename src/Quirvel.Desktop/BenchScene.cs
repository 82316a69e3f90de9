/*
 * Fills a world with a repeatable drawing load: a screen-sized backdrop, then turning pictures,
 * then text labels, all children of one root. Build makes everything in a single call and keeps no
 * reference to it; the motion comes from the Spin component on each picture. Fonts and colours are
 * taken from DemoStyle, so a change there also changes what is measured.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Desktop;

/// <summary>A busy screen for the drawing benchmark: 300 pictures, turning, and 50 texts in several scripts.</summary>
public static class BenchScene
{
    public const int Pictures = 300;
    public const int Texts = 50;

    private static readonly string[] Emoji =
    [
        "emoji/key", "emoji/cat", "emoji/apple", "emoji/bell", "emoji/star", "emoji/heart", "emoji/gift", "emoji/balloon",
        "emoji/rocket", "emoji/ball", "emoji/crown", "emoji/cake", "emoji/dog", "emoji/fish", "emoji/sun", "emoji/moon",
    ];

    private static readonly (string Text, Font Font, bool Rtl)[] Words =
    [
        ("Level 42", DemoStyle.Base, false), ("Найди ключ", DemoStyle.Russian, false), ("找到钥匙", DemoStyle.Chinese, false),
        ("鍵を探せ", DemoStyle.Japanese, false), ("열쇠 찾기", DemoStyle.Korean, false), ("ابحث عن المفتاح", DemoStyle.Arabic, true),
        ("Hint ×3", DemoStyle.Base, false), ("Well done!", DemoStyle.Base, false),
    ];

    public static void Build(World world)
    {
        int sw = world.Screen.Width, sh = world.Screen.Height;
        var root = new GameObject(world, "Bench");
        root.Transform.SizeDelta = new Vector2(sw, sh);
        root.Transform.LocalPosition = new Vector3(sw / 2f, sh / 2f, 0);
        var back = root.AddComponent<Image>();
        back.Sprite = Sprite.Square;
        back.Color = DemoStyle.Backdrop;

        // The fixed seed gives the same layout on each run, so timings can be compared. Both loops
        // draw from this one generator, so adding or removing a call in the first moves the texts
        // as well.
        var rng = new Random(7);
        for (int i = 0; i < Pictures; i++)
        {
            var go = new GameObject(world, "Picture " + i, root.Transform);
            float size = 70 + rng.Next(60);
            go.Transform.SizeDelta = new Vector2(size, size);
            go.Transform.Position = new Vector3(rng.Next(40, sw - 40), rng.Next(40, sh - 40), 0);
            var img = go.AddComponent<Image>();
            img.Sprite = Sprite.Picture(Emoji[i % Emoji.Length]);
            img.PreserveAspect = true;
            go.AddComponent<Spin>().DegreesPerSecond = 20 + rng.Next(60);
        }
        for (int i = 0; i < Texts; i++)
        {
            var go = new GameObject(world, "Text " + i, root.Transform);
            go.Transform.SizeDelta = new Vector2(420, 80);
            // Next throws when its lower bound exceeds its upper one, so the screen must be at
            // least 440 wide and 120 high.
            go.Transform.Position = new Vector3(rng.Next(220, sw - 220), rng.Next(60, sh - 60), 0);
            var (text, font, rtl) = Words[i % Words.Length];
            var label = go.AddComponent<TextLabel>();
            label.Text = text;
            label.Font = font;
            label.IsRightToLeft = rtl;
            label.FontSize = 48;
            // Words has an even count of eight, so each word keeps one colour: word 0 is always
            // Navy, word 1 always Coral.
            label.Color = i % 2 == 0 ? DemoStyle.Navy : DemoStyle.Coral;
        }
    }
}
