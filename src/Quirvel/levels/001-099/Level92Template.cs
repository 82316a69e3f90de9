/*
 * Lays out the calendar and the answer box and hands both to Level92. No answer is set from the
 * date here: the script writes it into ValueSubmit in OnStart, so that reference must be in place
 * before the level starts.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A blank calendar page and an answer box: the day is the one on the player's own phone.</summary>
public static class Level92Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 92,
            "Seriously, what day of the month is it? What number is the calendar on your phone showing?", "Sometimes I forget the date, too.");
        var script = LevelKit.Script<Level92>(root);
        LevelPieces.Question(root.Transform, "Hey..!! What day of the month is it?");

        var calendar = LevelKit.Item(root.Transform, "Calendar", "spiralcalendar", new Vector2(0, 80), 520, raycast: false);
        script.calender = calendar.Transform;
        // A child of the calendar, so it shrinks with the page on wide screens.
        LevelKit.Item(calendar.Transform, "Question", "question", new Vector2(0, -60), 200, raycast: false);
        script.ValueSubmit = LevelKit.AnswerBox(root.Transform, "", new Vector2(0, -440)).GetComponent<ValueSubmit>()!;
        return root;
    }
}
