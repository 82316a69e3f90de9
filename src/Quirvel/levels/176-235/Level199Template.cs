/*
 * Builds the shoot-out pitch and turns one of its count-down numbers into a piece the player can
 * drag. The pitch comes first because it fills countDownNumbers, from which the number is then
 * taken. Letting go of it calls the script, which checks what it was dropped on.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The shoot-out pitch, its "3" loose to be dragged onto the player's score.</summary>
internal static class Level199Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 199, "Drag 3 between the numbers before the match starts to your own score area.",
            "How else could you be able to compete with Tavesco?");
        var level = LevelKit.Script<Level199>(root);
        LevelKit.Question(root.Transform, "Beat Tavesco!");
        var content = UiKit.Node(root.Transform, "Content", Vector2.Zero, new Vector2(1080, 1500)).Transform;
        WideScreenFit.On(root, content, 0.64f, -60);
        PenaltyPitch.ShootOut(content, level);

        var three = level.countDownNumbers[0];
        // Without this the number's image would take no pointer, and the drag could not begin.
        three.GetComponent<Image>()!.RaycastTarget = true;
        var drag = LevelPieces.Draggable(three);
        // The contact is what the script reads on release to learn whether the number lies on the
        // player's score.
        var contact = LevelPieces.Contact(three);
        drag.FunctionOnPointerUp.Add(level, static (l, c) => l.OnNumberThreePointerUp(c), contact);
        return root;
    }
}
