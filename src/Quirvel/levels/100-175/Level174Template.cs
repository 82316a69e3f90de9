using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A house at night where every window is lit and every curtain drawn. No script: the curtains are dragged
/// aside to look behind them, and the choice component judges the window tapped; only one hides the gamer.
/// </summary>
public static class Level174Template
{
    public const int Columns = 3, Rows = 3;
    public const int GamerColumn = 2, GamerRow = 1;
    public const float WindowWidth = 200, WindowHeight = 230;

    private static readonly Color Sky = Color.FromHex("#1B2440");
    private static readonly Color Wall = Color.FromHex("#56607A");
    private static readonly Color Roof = Color.FromHex("#2A3250");
    private static readonly Color Light = Color.FromHex("#FFD966");
    private static readonly Color Curtain = Color.FromHex("#B5485D");
    private static readonly Color Fold = Color.FromHex("#93384B");

    // What the other windows hide, row by row; the gamer's window is skipped.
    private static readonly string[] s_rooms = ["sleeping", "books", "cat", "pottedplant", "guitar", "teddy", "tv", "dog"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 174, "Behind one of the windows.", "Don't lie, you're a gamer, too.");
        var choice = root.AddComponent<ChoiceController>();
        LevelPieces.Question(root.Transform, "Find the gamer");
        var stage = LevelKit.Stage(root.Transform, 0.74f);

        var sky = LevelKit.Shape(stage, "Sky", UiStyle.RoundedPanel, new Vector2(0, -110), new Vector2(1000, 1140), Sky).Transform;
        LevelKit.Item(sky, "Moon", "moon", new Vector2(-380, 450), 120, raycast: false);
        LevelKit.Item(sky, "Star", "star", new Vector2(360, 480), 50, raycast: false);
        var house = LevelKit.Shape(sky, "House", UiStyle.RoundedButton, new Vector2(0, -110), new Vector2(860, 900), Wall).Transform;
        LevelKit.Shape(house, "Roof", UiStyle.RoundedButton, new Vector2(0, 450), new Vector2(920, 70), Roof);

        int room = 0;
        for (int row = 0; row < Rows; row++)
        for (int col = 0; col < Columns; col++)
        {
            var at = WindowAt(col, row);
            bool gamer = col == GamerColumn && row == GamerRow;
            var window = UiKit.Button(house, gamer ? "GamerWindow" : $"Window{row * Columns + col + 1}", at,
                new Vector2(WindowWidth, WindowHeight), Light, null, out _, UiStyle.Plain);
            LevelKit.Shape(window.Transform, "Rod", UiStyle.RoundedButton, new Vector2(0, WindowHeight / 2 - 6), new Vector2(WindowWidth + 20, 14), Roof);
            if (gamer)
            {
                window.OnClick.Add(choice, static (c, area) => c.Right(area), window.GameObject);
                LevelKit.Item(window.Transform, "Gamer", "person", new Vector2(0, 20), 120, raycast: false);
                LevelKit.Item(window.Transform, "Gamepad", "gamepad", new Vector2(0, -60), 90, raycast: false);
            }
            else
            {
                window.OnClick.Add(choice, static (c, area) => c.Wrong(area), window.GameObject);
                LevelKit.Item(window.Transform, "Room", s_rooms[room++], Vector2.Zero, 130, raycast: false);
            }
        }

        // After every window, so a curtain pulled over its neighbour still covers it.
        var curtains = UiKit.Node(house, "Curtains", Vector2.Zero, house.SizeDelta).Transform;
        for (int row = 0; row < Rows; row++)
        for (int col = 0; col < Columns; col++)
            CurtainOver(curtains, "Curtain" + (row * Columns + col + 1), WindowAt(col, row));
        return root;
    }

    private static Vector2 WindowAt(int col, int row) => new((col - 1) * 270, 290 - row * 290);

    private static void CurtainOver(Transform parent, string name, Vector2 at)
    {
        // A little smaller than its window, so the light glows round it and it reads as a curtain drawn.
        var curtain = LevelKit.Shape(parent, name, UiStyle.RoundedButton, at - new Vector2(0, 8), new Vector2(WindowWidth - 30, WindowHeight - 28),
            Curtain, raycast: true);
        for (int i = -1; i <= 1; i++)
            LevelKit.Shape(curtain.Transform, "Fold" + (i + 2), UiStyle.Plain, new Vector2(i * 48, 0), new Vector2(8, WindowHeight - 40), Fold);
        LevelPieces.Draggable(curtain.GameObject, hasTarget: false);
    }
}
