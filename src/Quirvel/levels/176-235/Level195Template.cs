using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A worried boy beside a broken vase, under a clock whose hand turns in vain; and a restart icon of the level's
/// own that goes over the game's restart button.
/// </summary>
public static class Level195Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 195, "To set the clock back, take the button above and move it over the watch.",
            "We went back one day in time for a vase.");
        var script = LevelKit.Script<Level195>(root);
        LevelKit.Question(root.Transform, "The vase was broken ten minutes ago. Help fix it.");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -200), new Vector2(1000, 800)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var clock = ClockHandDrag.Build(content, "Watch", new Vector2(0, 190), 420, hours: 4, minutes: 10);
        clock.Drag.HasTarget = true;
        clock.Drag.FunctionOnDrag.Add(script, static s => s.RotateArrow());
        clock.Drag.FunctionOnPointerUp.Add(script, static s => s.SnapTarget());
        LevelKit.Collider(clock.Clock);
        script.Watch = clock.Clock;
        script.Arrow = clock.Arrow;
        script.ArrowTarget = clock.ArrowTarget;

        LevelKit.Shape(content, "Floor", UiStyle.RoundedButton, new Vector2(0, -380), new Vector2(1000, 40), UiStyle.Locked);
        script.Boy = LevelKit.Item(content, "Boy", "worried", new Vector2(-230, -220), 260, raycast: false);
        script.Happy = UiStyle.Emoji("smile");
        script.Vase = LevelKit.Item(content, "Vase", "vase", new Vector2(230, -230), Level128Template.VaseSize, raycast: false).GameObject;
        script.Vase.SetActive(false);
        script.BrokenVase = Level128Template.BrokenVase(content, new Vector2(230, -300));

        // Goes over the game's restart button when the level starts, so it leaves the level: the next load removes it.
        var group = UiKit.Node(root.Transform, "RestartLevelParent", Vector2.Zero, new Vector2(150, 150));
        group.Tag = "DESTROY";
        var icon = UiKit.IconButton(group.Transform, "RestartIcon", "restart", Vector2.Zero, 150, UiStyle.Secondary);
        // The look of the button only: its press is the icon's own click.
        icon.Enabled = false;
        LevelPieces.Contact(icon.GameObject);
        var drag = LevelPieces.Draggable(icon.GameObject);
        drag.isClickable = true;
        drag.FunctionOnClick.Add(script, static s => s.RestartLevel());
        drag.FunctionOnPointerUp.Add(script, static (s, i) => s.OnRestartButtonPointerUp(i), icon.GameObject);
        script.restartLevelParent = group.Transform;
        return root;
    }
}
