using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A map of stacked blocks seen from above, each cell with its height, and the child at its lower edge looking
/// up at them. Below, a three by three wall of tiles to switch: the child sees, in each column, as many blocks as
/// its tallest stack. The hint picture shows that wall.
/// </summary>
public static class Level160Template
{
    /// <summary>Block heights, top row first; the child looks from below the bottom row.</summary>
    private static readonly int[,] Heights = { { 1, 0, 2 }, { 0, 3, 1 }, { 1, 1, 0 } };

    private static readonly Color Tile = Color.FromHex("#3D8BD4");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 160, "Try to look at from the perspective of the child.", "It's all about perspective!");
        var level = LevelKit.Script<Level160>(root);
        LevelPieces.Question(root.Transform, "What does the child see?");
        var content = UiKit.Stretch(root.Transform, "Content");
        level.content = content.Transform;
        var t = content.Transform;

        var map = LevelKit.Shape(t, "Map", UiStyle.RoundedPanel, new Vector2(-170, 220), new Vector2(390, 390), UiStyle.Secondary);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                int h = Heights[r, c];
                var at = new Vector2((c - 1) * 120, (1 - r) * 120);
                if (h == 0) continue;
                var cell = LevelKit.Shape(map.Transform, $"Stack{r}{c}", UiStyle.RoundedButton, at, new Vector2(106, 106), Tile);
                LevelPieces.KeepLeftToRight(UiKit.Text(cell.Transform, "Height", h.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Vector2.Zero, new Vector2(90, 90), 64, UiStyle.BarText));
            }
        LevelKit.Item(t, "Child", "child", new Vector2(-170, -50), 140, raycast: false);
        LevelKit.Item(t, "Looking", "arrowup", new Vector2(-60, -40), 80, raycast: false);

        var wall = UiKit.Node(t, "Wall", new Vector2(0, -370), new Vector2(420, 420));
        LevelKit.Shape(wall.Transform, "WallBack", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(420, 420), UiStyle.Locked);
        for (int row = 0; row < 3; row++)
            for (int c = 0; c < 3; c++)
            {
                bool seen = row < ColumnHeight(c);
                var at = new Vector2((c - 1) * 130, (row - 1) * 130);
                var tile = LevelKit.Shape(wall.Transform, seen ? "Right" : "Wrong", UiStyle.RoundedButton, at, new Vector2(118, 118), Tile, raycast: true);
                tile.GameObject.AddComponent<Button>().OnClick.Add(level, static (l, p) => l.PerspectiveButtonOnClick(p), tile.GameObject);
                level.allImages.Add(tile.GameObject);
            }
        level.tickArea = UiKit.Node(t, "TickArea", new Vector2(0, -370), new Vector2(260, 260));

        level.hintImage = HintPicture(root.Transform, level);
        var open = UiKit.IconButton(t, "HintImageButton", "hint", new Vector2(330, 220), 150, UiStyle.Gold);
        open.OnClick.Add(level, static l => l.ShowHintImage());
        return root;
    }

    private static int ColumnHeight(int c) => Math.Max(Heights[0, c], Math.Max(Heights[1, c], Heights[2, c]));

    /// <summary>The wall as the child sees it, on a card; it opens at one and a half times this size.</summary>
    private static GameObject HintPicture(Transform parent, Level160 level)
    {
        var card = LevelKit.Shape(parent, "HintImage", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(440, 440), UiStyle.Panel, raycast: true);
        for (int row = 0; row < 3; row++)
            for (int c = 0; c < 3; c++)
                if (row < ColumnHeight(c))
                    LevelKit.Shape(card.Transform, $"Seen{row}{c}", UiStyle.RoundedButton, new Vector2((c - 1) * 120, (row - 1) * 120 - 20),
                        new Vector2(108, 108), Tile);
        var close = UiKit.IconButton(card.Transform, "CloseHintImage", "cross", new Vector2(190, 190), 70, UiStyle.Panel);
        close.OnClick.Add(level, static l => l.CloseHintImage());
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
