/*
 * Builds the hanging lamp and the table, and gives a Level61 script what it changes: the lamp
 * image, its dark sprite, the glow and the place for the tick. No touch handler is wired here,
 * because the script watches the device's orientation on each update.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A bright bulb hanging over a table; it goes dark when the phone lies on its face.</summary>
public static class Level61Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 61, "Turn off the screen towards the table. The light will go off.", "Where were we?");
        var level = LevelKit.Script<Level61>(root);
        LevelPieces.Question(root.Transform, "Turn the light off");

        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -135), new Vector2(1080, 900));
        var t = scene.Transform;
        // Created first so that the cord and the lamp are drawn over it.
        var glow = LevelKit.Shape(t, "Glow", UiStyle.Round, new Vector2(0, 40), new Vector2(560, 560), new Color(1f, 0.9f, 0.4f, 0.35f));
        level.glow = glow.GameObject;
        LevelKit.Shape(t, "Cord", UiStyle.Plain, new Vector2(0, 330), new Vector2(8, 200), UiStyle.Ink);
        var lamp = LevelKit.Item(t, "Lamp", "lightbulb", new Vector2(0, 90), 300, raycast: false);
        // Half a turn puts the bulb's base at the top, where the cord ends. The turn is on the
        // transform, so the dark sprite hangs the same way.
        lamp.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        level.lamp = lamp;
        level.lampCloseSprite = LevelKit.Picture("lightbulb-off");
        LevelKit.Shape(t, "Table", UiStyle.RoundedButton, new Vector2(0, -260), new Vector2(700, 50), Color.FromHex("#8B5A2B"));
        LevelKit.Shape(t, "TableLeg1", UiStyle.Plain, new Vector2(-290, -340), new Vector2(30, 120), Color.FromHex("#8B5A2B"));
        LevelKit.Shape(t, "TableLeg2", UiStyle.Plain, new Vector2(290, -340), new Vector2(30, 120), Color.FromHex("#8B5A2B"));
        level.tickArea = UiKit.Node(t, "TickArea", new Vector2(0, 90), new Vector2(220, 220));
        return root;
    }
}
