/*
 * Wires two scripts that take turns: Level90_MatchGame on the grid runs the pairs, and Level90 on
 * the root runs the line. Both hold the same soda face and the same two handles. The game switches
 * the handles on, and once the line is filled Level90 hides the soda's cell and shows the two
 * halves prepared here. Handles and halves therefore start inactive.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Nine cards: four pairs of food and, in the middle, a soda with no mate. When the soda is the last card
/// and face up, two handles appear above and below it; a line drawn between them cuts it in half.
/// </summary>
public static class Level90Template
{
    public const float CellSize = 230, Step = 260;
    public const int SodaIndex = 4;

    /// <summary>
    /// Read row by row from the top left. SodaIndex must point at the one name without a double;
    /// the others pair up as 0 and 8, 1 and 6, 2 and 5, 3 and 7.
    /// </summary>
    private static readonly string[] s_grid = ["pizza", "cake", "apple", "banana", "soda", "apple", "cake", "banana", "pizza"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 90, "Divide the last card by half with drawing a line through the middle of it.", "We made a good pair.");
        var line = LevelKit.Script<Level90>(root);
        LevelPieces.Question(root.Transform, "Find the pairs and win the game");

        var grid = UiKit.Node(root.Transform, "Grid", new Vector2(0, -135), new Vector2(3 * Step, 3 * Step));
        var game = grid.AddComponent<Level90_MatchGame>();
        GameObject soda = null!, sodaCell = null!;
        for (int i = 0; i < s_grid.Length; i++)
        {
            // Column is i % 3 and row i / 3, both centred on zero: card 0 lands at (-260, 260),
            // the soda at (0, 0), card 5 at (260, 0).
            var at = new Vector2((i % 3 - 1) * Step, (1 - i / 3) * Step);
            var cell = MemoryMatchCards.Cell(grid.Transform, game, "Cell" + (i + 1), s_grid[i], at, CellSize);
            if (i != SodaIndex) continue;
            sodaCell = cell.GameObject;
            soda = MemoryMatchCards.FaceOf(sodaCell).GameObject;
        }
        MemoryMatchCards.LockPanel(grid.Transform, game, Vector2.Zero, new Vector2(3 * Step, 3 * Step));

        game.soda = line.soda = soda;
        line.lastCell = sodaCell;
        line.slicedImg1 = Half(grid.Transform, "SlicedLeft", 0);
        line.slicedImg2 = Half(grid.Transform, "SlicedRight", 1);

        // Puts each handle's inner edge 10 units inside the card's edge, at 105 of 115, whatever
        // HandleSize is.
        float reach = CellSize / 2 + LineHandles.HandleSize / 2 - 10;
        LineHandles.Build(grid.Transform, line, new Vector2(0, reach), new Vector2(0, -reach), UiStyle.Accent, width: 16);
        game.col1 = line.Col1;
        game.col2 = line.Col2;
        line.Col1.SetActive(false);
        line.Col2.SetActive(false);

        line.tickArea = UiKit.Node(root.Transform, "TickArea", new Vector2(0, -135 + Step), new Vector2(200, 200));
        return root;
    }

    /// <summary>One half of the cut soda card, leaning away from the cut.</summary>
    private static GameObject Half(Transform parent, string name, int origin)
    {
        int side = origin == 0 ? -1 : 1;
        var half = UiKit.Node(parent, name, new Vector2(side * 30, -10), new Vector2(CellSize, CellSize));
        var card = LevelKit.Shape(half.Transform, "Card", UiStyle.RoundedButton, Vector2.Zero, new Vector2(CellSize, CellSize), Color.White);
        var face = LevelKit.Item(half.Transform, "Face", "soda", Vector2.Zero, CellSize * 0.72f, raycast: false);
        foreach (var img in new[] { card, face })
        {
            // Card and face share a centre and are filled from the same side, so both are cut
            // along the same middle line.
            LevelKit.Filled(img, FillMethod.Horizontal, 0.5f, origin);
        }
        half.Transform.LocalEulerAngles = new Vector3(0, 0, -side * 8);
        half.SetActive(false);
        return half;
    }
}
