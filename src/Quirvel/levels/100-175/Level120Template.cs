/*
 * Builds the scene for charging the real phone and fills the fields that Level120 works with. The
 * charging picture is grouped under one node that starts switched off. When the device reports
 * that it is charging, Level120.OnUpdate switches that node on and ticks at tickArea.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A phone whose battery is empty; the charging battery over it waits hidden.</summary>
public static class Level120Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 120, "You should try charging your own phone while the game is on.",
            "We gave you an excuse to charge your phone :)");
        var script = LevelKit.Script<Level120>(root);
        LevelKit.Question(root.Transform, "Please charge the phone");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(900, 1000)).Transform;
        script.content = content;
        LevelKit.Item(content, "Phone", "phone", new Vector2(0, 60), 720, raycast: false);
        LevelKit.Item(content, "EmptyBattery", "lowbattery", new Vector2(0, 60), 260, raycast: false);
        var charging = UiKit.Node(content, "Battery", new Vector2(0, 60), new Vector2(300, 300));
        // This white panel, 300 wide, shares its centre (0, 60) with the flat battery, 260 wide,
        // and so covers it once the node is shown.
        LevelKit.Shape(charging.Transform, "Screen", UiStyle.RoundedButton, Vector2.Zero, new Vector2(300, 300), Color.White);
        LevelKit.Item(charging.Transform, "Full", "battery", new Vector2(-40, 0), 240, raycast: false);
        LevelKit.Item(charging.Transform, "Plug", "plug", new Vector2(90, -70), 130, raycast: false);
        // Switched off as a whole, so a single SetActive(true) brings up panel, battery and plug
        // together.
        charging.SetActive(false);
        script.battery = charging;
        script.tickArea = UiKit.Node(content, "TickArea", new Vector2(0, -420), new Vector2(200, 200));
        return root;
    }
}
