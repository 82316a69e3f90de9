using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The broken car, its wheel, and a gear drawn like the game's settings button, both to drag onto the car.</summary>
public static class Level198Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 198, "Drag the settings button to the front of the car so the engine will be fixed.",
            "You are master in car repair.");
        var script = LevelKit.Script<Level198>(root);
        LevelKit.Question(root.Transform, "Repair the car");
        var content = CarRepairScene.Build(root, script, burning: false);

        // The settings button's own look: a round light-blue badge with the gear.
        var gear = LevelKit.Shape(content, "SettingsGear", UiStyle.Round, new Vector2(-390, 340), new Vector2(130, 130), UiStyle.Secondary,
            raycast: true).GameObject;
        LevelKit.Item(gear.Transform, "Icon", "gear", Vector2.Zero, 130 * 0.62f, raycast: false);
        LevelPieces.Contact(gear);
        var drag = LevelPieces.Draggable(gear);
        drag.isClickable = true;
        drag.FunctionOnClick.Add(script, static s => s.OpenSettingsPanel());
        drag.FunctionOnPointerUp.Add(script, static (s, c) => s.SettingsIconOnPointerUp(c), gear.GetComponent<CollidableObject>()!);
        return root;
    }
}
