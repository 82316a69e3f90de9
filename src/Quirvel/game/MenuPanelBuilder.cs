using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The level menu: a card over a dimmed screen with a scrolling grid of one box per level template. The
/// boxes are built once, with the scene; opening the menu only marks them.
/// </summary>
internal static class MenuPanelBuilder
{
    public const int MaxLevels = 235;

    // Four columns of large boxes fill the 1080-wide card and stay easy to hit with a thumb.
    public const int Columns = 4;
    public static readonly Vector2 CellSize = new(200, 200);
    public static readonly Vector2 CellSpacing = new(40, 40);
    private const float Margin = 20;

    private static readonly Vector2 CardSize = new(1000, 1780);
    private static readonly Vector2 ViewSize = new(Columns * CellSize.X + (Columns - 1) * CellSpacing.X + 2 * Margin, 1580);
    // On a short screen (1200x1600) the card shrinks to it, so its close button stays in reach.
    private const float ScreenMargin = 30;

    public static void Build(Transform overlays, GameController hub, TextController texts)
    {
        var bg = UiKit.Stretch(overlays, "LevelsBG");
        var dim = bg.AddComponent<Image>();
        dim.Sprite = UiStyle.Plain;
        dim.Color = UiStyle.Blur;
        dim.RaycastTarget = true;

        float cut = MathF.Max(0, CardSize.Y - (overlays.GameObject.World.Screen.Height - 2 * ScreenMargin));
        var cardSize = CardSize - new Vector2(0, cut);
        var card = UiKit.Panel(bg.Transform, "MenuPanel", cardSize, "All Levels", out var title);
        texts.InterfaceTexts.Add(title!);
        var close = UiKit.IconButton(card.Transform, "CloseButton", "cross",
            new Vector2(cardSize.X / 2 - 70, cardSize.Y / 2 - 70), 110, UiStyle.Panel);
        close.OnClick.Add(hub, static h => h.CloseMenuPanel());

        var view = UiKit.Node(card.Transform, "LevelsScroll", new Vector2(0, -60), ViewSize - new Vector2(0, cut));
        // Takes the finger between the boxes, so the whole view can be dragged.
        var catcher = view.AddComponent<Image>();
        catcher.Sprite = UiStyle.Plain;
        catcher.Color = Color.Clear;
        var scroll = ScrollRect.Create(view);
        view.AddComponent<MouseWheelScroll>();
        // The boxes stand still while the menu shrinks away: drawn from a still then, not box by box.
        hub.MenuBoxesStill = scroll.Viewport!.GameObject.AddComponent<FrozenDrawing>();

        var content = scroll.Content!;
        content.GameObject.Name = "AllLevelBoxes";
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = CellSpacing;
        grid.ColumnCount = Columns;
        grid.Padding = RectPadding.All(Margin);
        grid.ChildAlignment = TextAlignment.Top;
        grid.FitHeightToContent = true;

        // Inactive while the boxes are wired: a box reads its fields when it is created.
        content.GameObject.SetActive(false);
        var lockSprite = UiStyle.Emoji("lock");
        var checkSprite = UiStyle.Emoji("check");
        var world = overlays.GameObject.World;
        for (int n = 1; n <= MaxLevels; n++)
            if (world.Resources.Exists($"{GameController.LevelFolder}/{n}")) BuildBox(content, n, lockSprite, checkSprite);
        content.GameObject.SetActive(true);
        grid.LayoutNow();

        var checker = card.AddComponent<LevelChecker>();
        checker.levelYellow = UiStyle.Gold;
        checker.LevelBoxes = content.GameObject;

        hub.LevelsBG = bg;
        hub.MenuPanel = card;
        hub.AllLevelBoxes = content;
        bg.Transform.LocalScale = Vector3.Zero;
        bg.SetActive(false);
    }

    private static void BuildBox(Transform content, int n, Sprite lockSprite, Sprite checkSprite)
    {
        var face = UiKit.Picture(content, "LevelBox " + n, UiStyle.RoundedButton, Vector2.Zero, CellSize, UiStyle.Bar, raycast: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;

        // The first text under the box: the state pass colours it.
        var number = UiKit.Text(face.Transform, "Number", "", new Vector2(0, 14), new Vector2(180, 120), 84, UiStyle.BarText);
        number.GameObject.Tag = "NO_RTL_TEXT";
        // A box is never both locked and done, so the two marks share the corner.
        var corner = new Vector2(CellSize.X / 2 - 40, -CellSize.Y / 2 + 40);
        var lockImage = UiKit.Picture(face.Transform, "Lock", lockSprite, corner, new Vector2(60, 60));
        var check = UiKit.Picture(face.Transform, "CheckMark", checkSprite, corner, new Vector2(60, 60));

        var box = face.GameObject.AddComponent<LevelBox>();
        box.levelNumberText = number;
        box.lockImage = lockImage;
        box.CheckMarkImage = check;
        button.OnClick.Add(box, static b => b.LoadThisLevel());
    }
}
