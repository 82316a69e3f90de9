/*
 * Builds the equation with a slot under each letter, and the label whose digits are three separate
 * draggable tiles. Dropping a tile calls Level123.PutNumber, which reads the slot it touches,
 * fixes the tile there and blanks that letter. With three tiles placed the script checks the sum,
 * so 1 + 2 = 3 and 2 + 1 = 3 both win. Object names and the exact equation text are part of this
 * contract.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// "Lv. 123" written in the level, its three digits loose tiles, over the equation "a + b = c" whose letters
/// sit in slots a tile fits.
/// </summary>
public static class Level123Template
{
    public const float FontSize = 130;
    /// <summary>
    /// Centres of the slots for a, b and c, chosen to lie under the letters of the equation text; a
    /// change of FontSize or spacing shifts the letters but not these.
    /// </summary>
    public static readonly float[] SlotX = [-262, 0, 262];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 123,
            "Take the 1, 2, and 3 from “Lv. 123” and put them in the places of A, B, and C. That will complete the equation.",
            "You really surprised me.");
        var script = LevelKit.Script<Level123>(root);
        LevelKit.Question(root.Transform, "Complete the equation");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1000, 800)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);

        var slots = new GameObject[3];
        string[] names = ["A", "B", "C"];
        for (int i = 0; i < 3; i++)
        {
            var slot = LevelKit.Shape(content, names[i], UiStyle.RoundedButton, new Vector2(SlotX[i], -150), new Vector2(150, 180),
                UiStyle.Locked).GameObject;
            LevelKit.Collider(slot);
            slots[i] = slot;
        }
        (script.A, script.B, script.C) = (slots[0], slots[1], slots[2]);
        // Level123 blanks letters by searching for "a ", " b " and " c", so the letters need these
        // spaces around them. Without a match the letter would stay visible behind the placed
        // digit.
        var equation = UiKit.Text(content, "Equation", "a  +  b  =  c", new Vector2(0, -150), new Vector2(900, 200), FontSize, UiStyle.Ink);
        equation.GameObject.Tag = UiKit.UntranslatedTag;
        script.Equation = equation;
        script.TickArea = UiKit.Node(content, "TickArea", new Vector2(0, -150), new Vector2(240, 240));

        // "Lv." and its loose digits read as one label.
        var lv = UiKit.Text(content, "Lv", "Lv.", new Vector2(-180, 220), new Vector2(240, 180), FontSize, UiStyle.InkSoft,
            TextAlignment.Right);
        lv.GameObject.Tag = UiKit.UntranslatedTag;
        // Level123.OnStart sets these two left to right; the digits get the same through
        // KeepLeftToRight below.
        script.leftToRight = [equation, lv];
        for (int d = 1; d <= 3; d++)
        {
            // The last character of the name is the tile's value: "Tile3" is read as 3. The
            // centres fall at x -5, 73 and 151, one tile width of 78 apart, so the digits follow
            // "Lv." without gaps between them.
            var tile = LevelKit.Area(content, "Tile" + d, new Vector2(-5 + (d - 1) * 78, 220), new Vector2(78, 180));
            LevelPieces.KeepLeftToRight(UiKit.Text(tile.Transform, "Digit", d.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Vector2.Zero, new Vector2(78, 180), FontSize, UiStyle.InkSoft)).Transform.StretchOverParent();
            var contact = LevelPieces.Contact(tile.GameObject);
            var drag = LevelPieces.Draggable(tile.GameObject);
            // The contact is passed along so that one handler serves the three tiles and can ask
            // each what it touches.
            drag.FunctionOnPointerUp.Add(script, static (s, c) => s.PutNumber(c), contact);
        }
        return root;
    }
}
