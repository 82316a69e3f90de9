/*
 * Sets up the clock and the women for Level139. Dragging the clock hand feeds TimeFall, and
 * letting go calls SnapTarget; once enough time has been wound forward, TimeFall hides RightWoman
 * and shows PregoWoman in her place. The three women seen at first all answer a tap with a cross,
 * while only PregoWoman wins.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Three women under a wall clock; the one on the left becomes the pregnant woman once time has passed.</summary>
public static class Level139Template
{
    public const float WomanSize = 240;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 139, "Speed up the clock and find the pregnant woman.", "Time flies...");
        var script = LevelKit.Script<Level139>(root);
        LevelKit.Question(root.Transform, "Who is pregnant?");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -190), new Vector2(1000, 860)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var clock = ClockHandDrag.Build(content, "Clock", new Vector2(0, 190), 420, hours: 9);
        clock.Drag.HasTarget = true;
        clock.Drag.FunctionOnDrag.Add(script, static s => s.TimeFall());
        clock.Drag.FunctionOnPointerUp.Add(script, static s => s.SnapTarget());
        script.Arrow = clock.Arrow;
        script.ArrowTarget = clock.ArrowTarget;

        var row = new Vector2(0, -270);
        // Kept by the script because she is the one to be hidden; the other two stay throughout.
        script.rightWoman = Woman(content, "RightWoman", "woman", row + new Vector2(-320, 0), script);
        Woman(content, "OldWoman", "oldwoman", row, script);
        Woman(content, "BlondWoman", "blondwoman", row + new Vector2(320, 0), script);

        // Same place and size as RightWoman, so the swap looks like a change in one woman.
        var prego = LevelKit.Item(content, "PregoWoman", "pregnant", row + new Vector2(-320, 0), WomanSize);
        var pick = prego.GameObject.AddComponent<Button>();
        pick.TargetGraphic = prego;
        // Both this and the inactive object below are undone by TimeFall, so she cannot be picked
        // early.
        pick.Interactable = false;
        pick.OnClick.Add(script, static s => s.SelectPrego());
        prego.GameObject.SetActive(false);
        script.pregoWoman = prego.GameObject;
        return root;
    }

    private static GameObject Woman(Transform parent, string name, string emoji, Vector2 at, Level139 script)
    {
        var woman = LevelKit.Item(parent, name, emoji, at, WomanSize);
        var pick = woman.GameObject.AddComponent<Button>();
        pick.TargetGraphic = woman;
        // Passes the tapped woman herself, so the cross lands on her.
        pick.OnClick.Add(script, static (s, w) => s.SelectOther(w), woman.GameObject);
        return woman.GameObject;
    }
}
