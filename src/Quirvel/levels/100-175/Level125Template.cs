/*
 * Builds the clock and the answer box, and gives Level125 both OK buttons. At start the script
 * moves its own button onto the box's, so a tap runs SubmitFR before the box judges the answer.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A clock at twenty past twelve and a box for the time; the level's own OK lies over the box's.</summary>
public static class Level125Template
{
    /// <summary>
    /// Must agree with the hours and minutes given to the clock face below.
    /// </summary>
    public const string Answer = "12:20";

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 125, LevelTexts.ClockHint, LevelTexts.ClockSuccess);
        var script = LevelKit.Script<Level125>(root);
        LevelKit.Question(root.Transform, LevelTexts.WhatTimeQuestion);

        var (clock, _, _) = ClockHandDrag.Face(root.Transform, "Watch", new Vector2(0, 80), 560, hours: 12, minutes: 20);
        script.watch = clock.Transform;

        var box = LevelKit.AnswerBox(root.Transform, Answer, new Vector2(0, -420)).GetComponent<ValueSubmit>()!;
        script.ValueSubmit = box;
        script.OriginalOK = box.OK!.Transform;
        // Takes the size of the box's OK so as to cover it; the zero position is only used until
        // OnStart reparents it.
        var ours = LevelKit.TextButton(root.Transform, "OurOK", "OK", Vector2.Zero, box.OK.Transform.SizeDelta, UiStyle.Positive);
        ours.OnClick.Add(script, static s => s.SubmitFR());
        script.OurOK = ours.Transform;
        return root;
    }
}
