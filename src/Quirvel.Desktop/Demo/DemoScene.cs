/*
 * Lays out one screen in fixed coordinates inside a 1080 by 1920 column and leaves all movement to
 * components attached along the way. Register hands Build to the world under Name; Build makes the
 * root and the column, then calls one method per section with the height at which it starts.
 * Within a card, positions count from that card's own top left. Later objects cover earlier ones,
 * so the order of calls matters.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Desktop.DemoBuilder;

namespace Quirvel.Desktop;

/// <summary>
/// What the window shows until the game's own scenes plug in: pictures, rounded panels, fills,
/// a mask, and texts in the game's scripts (Arabic in right-to-left mode).
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(World world) => world.RegisterScene(Name, Build);

    /// <summary>
    /// The Languages card has room for six rows: a seventh would start at 664 and end at 756, past
    /// the card's height of 680.
    /// </summary>
    private static readonly (string Tag, string Text, Font Font, bool Rtl)[] Greetings =
    [
        ("EN", "Find the hidden key!", DemoStyle.Base, false),
        ("RU", "Найди спрятанный ключ!", DemoStyle.Russian, false),
        ("ZH", "找到隐藏的钥匙！", DemoStyle.Chinese, false),
        ("JA", "隠された鍵を見つけて！", DemoStyle.Japanese, false),
        ("KO", "숨겨진 열쇠를 찾아라!", DemoStyle.Korean, false),
        ("AR", "ابحث عن المفتاح المخفي", DemoStyle.Arabic, true),
    ];

    private static readonly (string Emoji, Color Tint)[] Cards =
    [
        ("emoji/key", DemoStyle.Sand), ("emoji/cat", DemoStyle.Teal), ("emoji/apple", DemoStyle.Coral), ("emoji/bell", DemoStyle.Orange),
    ];

    /// <summary>
    /// On a screen shorter than 1920 the column stays at the top and runs off the bottom, while a
    /// narrower one gets a negative x that cuts both sides equally: a width of 1000 gives -40.
    /// </summary>
    public static void Build(World world)
    {
        int sw = world.Screen.Width, sh = world.Screen.Height;
        var root = new GameObject(world, "Demo");
        root.Transform.SizeDelta = new Vector2(sw, sh);
        root.Transform.LocalPosition = new Vector3(sw / 2f, sh / 2f, 0);
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = DemoStyle.Backdrop;
        backdrop.Sprite = Sprite.Square;

        // Everything sits in a 1080-wide column, centred on taller or wider screens.
        var column = Box(world, "Column", root.Transform, (sw - 1080) / 2f, Math.Max(0, (sh - 1920) / 2f), 1080, 1920).Transform;

        // The tops are set by hand from the section heights: the header ends at 290, the row at
        // 550, the languages at 1290, the widgets at 1610 and the footer at 1880. A section that
        // grows must push down those below it.
        Header(world, column);
        EmojiRow(world, column, 330);
        Languages(world, column, 610);
        Widgets(world, column, 1320);
        Footer(world, column, 1640);

        // Created after the column, under the root, so the touch marks lie over the cards.
        var dots = new GameObject(world, "Touches", root.Transform);
        dots.AddComponent<TouchDots>();
    }

    private static void Header(World world, Transform column)
    {
        var header = Panel(world, "Header", column, 40, 50, 1000, 240, DemoStyle.Navy, shadow: true).Transform;
        var title = Label(world, "Quirvel!", header, 60, 22, 700, 140, DemoStyle.TitleSize, Color.White);
        title.FontStyle = FontStyle.Bold;
        Label(world, "window backend · demo scene", header, 64, 158, 800, 56, DemoStyle.SmallSize, DemoStyle.Sand);
        var badge = Picture(world, "emoji/trophy", header, 800, 40, 160).GameObject.AddComponent<Spin>();
        badge.DegreesPerSecond = 0;
        badge.Breathe = 0.06f;
    }

    private static void EmojiRow(World world, Transform column, float top)
    {
        for (int i = 0; i < Cards.Length; i++)
        {
            // Cards 220 wide with gaps of 32 start at 52, 304, 556 and 808; the last ends at 1028,
            // which leaves the same 52 on the right.
            float x = 52 + i * 252;
            var card = Panel(world, "Card " + i, column, x, top, 220, 220, DemoStyle.Card, shadow: true).Transform;
            Panel(world, "Card tint " + i, card, 14, 14, 192, 192, Cards[i].Tint.WithAlpha(0.22f), Sprite.RoundedRect(34));
            var pic = Picture(world, Cards[i].Emoji, card, 35, 35, 150);
            if (i == 1) pic.GameObject.AddComponent<Spin>().DegreesPerSecond = 30;
        }
    }

    private static void Languages(World world, Transform column, float top)
    {
        var card = Panel(world, "Languages", column, 40, top, 1000, 680, DemoStyle.Card, shadow: true).Transform;
        for (int i = 0; i < Greetings.Length; i++)
        {
            var (tag, text, font, rtl) = Greetings[i];
            float y = 40 + i * 104;
            // The offset of 12 lines up the middles: the pill's is y + 12 + 34 and the greeting's
            // is y + 46.
            var pill = Panel(world, "Tag " + tag, card, 40, y + 12, 110, 68, i % 2 == 0 ? DemoStyle.Teal : DemoStyle.Navy, DemoStyle.PillSprite).Transform;
            var t = Label(world, tag, pill, 0, 0, 110, 68, DemoStyle.SmallSize, Color.White, align: TextAlignment.Center);
            t.FontStyle = FontStyle.Bold;
            var label = Label(world, text, card, 180, y, 780, 92, DemoStyle.BodySize, DemoStyle.Ink, font,
                rtl ? TextAlignment.Right : TextAlignment.Left);
            // Alignment only picks the side the text sits on; this flag handles the reading order,
            // so Arabic needs both.
            label.IsRightToLeft = rtl;
            label.AutoSize = true;
            label.MinFontSize = 30;
        }
    }

    private static void Widgets(World world, Transform column, float top)
    {
        var card = Panel(world, "Widgets", column, 40, top, 1000, 290, DemoStyle.Card, shadow: true).Transform;

        // A level timer: a track ring with a radial fill over it.
        Panel(world, "Timer track", card, 40, 40, 210, 210, DemoStyle.Track, DemoStyle.TimerRing);
        // Same box and sprite as the track, so the fill covers it exactly. FillCycle drives the
        // amount: with 8 seconds it is full after 6.8 and holds for the last 1.2.
        var fill = Panel(world, "Timer", card, 40, 40, 210, 210, DemoStyle.Teal, DemoStyle.TimerRing);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.GameObject.AddComponent<FillCycle>().Seconds = 8;
        Picture(world, "emoji/clock", card, 95, 95, 100);

        // Progress bars, filled from the left and from the bottom.
        Panel(world, "Bar track", card, 300, 58, 640, 56, DemoStyle.Track, DemoStyle.PillSprite);
        var bar = Panel(world, "Bar", card, 300, 58, 640, 56, DemoStyle.Coral, DemoStyle.PillSprite);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.GameObject.AddComponent<FillCycle>().Seconds = 7;

        // A strip of pictures sliding under a mask.
        var window = Panel(world, "Strip", card, 300, 150, 640, 110, DemoStyle.Backdrop, Sprite.RoundedRect(28));
        window.GameObject.AddComponent<RectMask>();
        var strip = Box(world, "Strip content", window.Transform, 0, 0, 640, 110);
        // One loop is eight pictures at a pitch of 120, or 960. The sixteen pictures are two equal
        // sets, so when the strip jumps back by 960, picture 8 is replaced by the identical
        // picture 0 and no seam shows. Just before the jump the window reaches to about 1600, and
        // the pictures run to 1900. Changing the pitch or the number of pictures means changing
        // Wrap too.
        strip.AddComponent<Drift>().Wrap = 8 * 120;
        string[] pics = ["emoji/star", "emoji/heart", "emoji/gift", "emoji/balloon", "emoji/rocket", "emoji/ball", "emoji/crown", "emoji/cake"];
        for (int i = 0; i < 16; i++) Picture(world, pics[i % pics.Length], strip.Transform, 20 + i * 120, 15, 80);
    }

    private static void Footer(World world, Transform column, float top)
    {
        var card = Panel(world, "Footer", column, 40, top, 1000, 240, DemoStyle.Card, shadow: true).Transform;
        var level = Label(world, "LEVEL 7", card, 40, 24, 380, 110, 78, DemoStyle.Sand, align: TextAlignment.Left);
        level.OutlineWidth = 0.08f;
        level.OutlineColor = DemoStyle.Navy;
        level.FontStyle = FontStyle.Bold;

        var note = Label(world,
            "Tap, drag, pinch and shake: every level hides its trick. Press F1 for the phone controls.",
            card, 420, 24, 540, 120, 40, DemoStyle.Muted);
        note.WordWrap = true;
        note.AutoSize = true;
        note.MinFontSize = 24;

        // Starts empty because DeviceReadout writes the text on its first update. It looks for the
        // label on its own object, so it must be added to this one.
        var readout = Label(world, "", card, 40, 160, 920, 56, 30, DemoStyle.Muted);
        readout.GameObject.AddComponent<DeviceReadout>();
    }
}
