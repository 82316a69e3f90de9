using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A class at their desks, writing a test. The kid at the lower left has a crib note on the arm, too small
/// to read; the magnifier dropped over it catches the cheat.
/// </summary>
public static class Level55Template
{
    private static readonly Color Desk = Color.FromHex("#C8A97E");
    private static readonly Color Board = Color.FromHex("#2F4F3E");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 55, "Bring the magnifier to the kids arm on the lower left. You will see the cheat.", "You’ve got him.");
        var level = LevelKit.Script<Level55>(root);
        LevelPieces.Question(root.Transform, "Catch person who is cheating!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -135), new Vector2(1080, 900));
        level.content = content.Transform;
        var t = content.Transform;
        LevelKit.Shape(t, "Blackboard", UiStyle.RoundedButton, new Vector2(0, 330), new Vector2(640, 170), Board);

        for (int row = 0; row < 2; row++)
        for (int col = 0; col < 3; col++)
        {
            var at = new Vector2((col - 1) * 320, 80 - row * 330);
            LevelKit.Item(t, $"Kid{row * 3 + col + 1}", "child", at + new Vector2(0, 70), 180, raycast: false);
            LevelKit.Shape(t, $"Desk{row * 3 + col + 1}", UiStyle.RoundedButton, at + new Vector2(0, -40), new Vector2(260, 90), Desk);
            LevelKit.Item(t, $"Paper{row * 3 + col + 1}", "memo", at + new Vector2(30, -30), 70, raycast: false);
        }

        // On the lower left kid's arm, resting on the desk: a scrap too small to read.
        var arm = new Vector2(-435, -255);
        var cheat = LevelKit.Item(t, "Cheat", "memo", arm, 34, raycast: false);
        cheat.Transform.SizeDelta = new Vector2(60, 60);
        cheat.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        LevelKit.Collider(cheat.GameObject);
        level.Cheat = cheat.Transform;
        level.Target = UiKit.Node(t, "Target", arm + new Vector2(40, 40), new Vector2(100, 100)).Transform;

        // On the teacher's side, beside the board.
        var magnifier = LevelKit.Item(t, "Magnifier", "magnifier", new Vector2(420, 330), 170);
        var drag = LevelPieces.Draggable(magnifier.GameObject);
        drag.FunctionOnPointerUp.Add(level, static l => l.FindCheater());
        level.Magnifier = LevelPieces.Contact(magnifier.GameObject);
        return root;
    }
}
