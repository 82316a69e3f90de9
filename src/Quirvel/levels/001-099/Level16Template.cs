using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A class at its desks during a test. The child on the right wears a cap; the crib note lies on his head
/// under it, so taking the cap off shows him up.
/// </summary>
public static class Level16Template
{
    private static readonly Color Desk = Color.FromHex("#B07A4A");
    private static readonly Color DeskTop = Color.FromHex("#C98F5B");
    private static readonly Color Board = Color.FromHex("#2F5D50");
    private static readonly Color BoardFrame = Color.FromHex("#8B5A2B");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 16, "Try taking off the child’s hat on the right.", "Hats off");
        var script = LevelKit.Script<Level16>(root);
        LevelKit.Question(root.Transform, "Catch person who is cheating!");

        var room = UiKit.Node(root.Transform, "Classroom", new Vector2(0, -150), new Vector2(1060, 1000)).Transform;
        LevelKit.Shape(room, "BoardFrame", UiStyle.RoundedPanel, new Vector2(0, 330), new Vector2(740, 250), BoardFrame);
        LevelKit.Shape(room, "Board", UiStyle.RoundedButton, new Vector2(0, 330), new Vector2(700, 210), Board);
        Pupil(room, "Girl", "girl", new Vector2(-345, -60));
        Pupil(room, "Boy", "boy", new Vector2(0, -60));
        var cheater = Pupil(room, "Cheater", "child", new Vector2(345, -60));

        // Right under the cap, on the same parent: the level measures how far the cap has left it.
        var note = LevelKit.Item(cheater, "CopyPaper", "memo", new Vector2(0, 125), 120, raycast: false);
        note.Transform.LocalRotation = QuaternionMath.AroundZ(-12);
        script.copyPaper = note.Transform;
        var cap = LevelKit.Item(cheater, "Cap", "cap", new Vector2(0, 125), 210).GameObject;
        var drag = LevelPieces.Draggable(cap);
        drag.FunctionOnPointerUp.Add(script, static (s, c) => s.PointerUp(c), cap);

        script.TickArea = UiKit.Node(cheater, "TickArea", new Vector2(0, -20), new Vector2(220, 220));
        return root;
    }

    /// <summary>A pupil behind a desk with a test sheet on it.</summary>
    private static Transform Pupil(Transform room, string name, string emoji, Vector2 at)
    {
        var pupil = UiKit.Node(room, name, at, new Vector2(320, 320)).Transform;
        LevelKit.Item(pupil, "Face", emoji, Vector2.Zero, 270, raycast: false);
        LevelKit.Shape(pupil, "Desk", UiStyle.RoundedButton, new Vector2(0, -250), new Vector2(320, 160), Desk);
        LevelKit.Shape(pupil, "DeskTop", UiStyle.RoundedButton, new Vector2(0, -185), new Vector2(335, 44), DeskTop);
        var sheet = LevelKit.Item(pupil, "Sheet", "page", new Vector2(-45, -215), 120, raycast: false);
        sheet.Transform.LocalRotation = QuaternionMath.AroundZ(8);
        return pupil;
    }
}
