/*
 * Assembles the shake-the-phone level and hands Level20 the objects it works on. Build puts the
 * script and a shake detector on the root, then lines up four bottles, giving only one of them the
 * hidden fizz. A shake reaches the script through the detector, and a tap through the bottle's own
 * button. The script compares the tapped object with boomSoda, so that field must hold the very
 * object the button passes.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Four dark bottles, alike to the eye: only the third, the soda, fizzes over once the phone is shaken.</summary>
public static class Level20Template
{
    /// <summary>
    /// Counted from zero: 2 is the object named "Bottle3", at x = -375 + 2 * 250 = 125.
    /// </summary>
    public const int SodaIndex = 2;

    private static readonly Color Glass = Color.FromHex("#4A2C2A");
    private static readonly Color Cap = Color.FromHex("#D64545");
    private static readonly Color Label = Color.FromHex("#F4E3C1");
    private static readonly Color Shelf = Color.FromHex("#C98F5B");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 20, "Shake your phone and find the soda!", "You will fizz like blup blup blup xD");
        var script = LevelKit.Script<Level20>(root);
        var shaker = root.AddComponent<DeviceShakeDetector>();
        shaker.ShakeTreshold = 3;
        shaker.FunctionAfterShake.Add(script, static s => s.ShakeSodaAndBoom());
        LevelKit.Question(root.Transform, "Which one is soda?");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1080, 900)).Transform;
        script.content = content;
        LevelKit.Shape(content, "Shelf", UiStyle.RoundedButton, new Vector2(0, -200), new Vector2(1020, 50), Shelf);
        for (int i = 0; i < 4; i++)
        {
            var bottle = Bottle(content, "Bottle" + (i + 1), new Vector2(-375 + i * 250, 0), script);
            if (i != SodaIndex) continue;
            script.boomSoda = bottle;
            // Clear and without its bubbles, the fizz gives nothing away; ShakeSodaAndBoom later
            // sets the sprite and turns the colour white.
            var fizz = UiKit.Picture(bottle.Transform, "Fizz", UiStyle.Plain, new Vector2(0, 330), new Vector2(200, 200), Color.Clear);
            script.glukGlukSoda = fizz;
            script.afterShakeSprite = UiStyle.Emoji("bubbles");
            // Placed under content at the soda's own position, so the tick lands on the bottle and
            // scales with it.
            script.tickArea = UiKit.Node(content, "TickArea", new Vector2(-375 + i * 250, 0), new Vector2(220, 220));
        }
        return root;
    }

    /// <summary>A capped glass bottle with a blank label; the bottle is the button.</summary>
    private static GameObject Bottle(Transform content, string name, Vector2 at, Level20 script)
    {
        var body = UiKit.Button(content, name, at, new Vector2(170, 360), Glass);
        var t = body.Transform;
        LevelKit.Shape(t, "Neck", UiStyle.RoundedButton, new Vector2(0, 210), new Vector2(70, 120), Glass);
        LevelKit.Shape(t, "Cap", UiStyle.RoundedButton, new Vector2(0, 270), new Vector2(90, 40), Cap);
        LevelKit.Shape(t, "Label", UiStyle.Plain, new Vector2(0, -10), new Vector2(170, 100), Label);
        body.OnClick.Add(script, static (s, b) => s.BottleOnClick(b), body.GameObject);
        return body.GameObject;
    }
}
