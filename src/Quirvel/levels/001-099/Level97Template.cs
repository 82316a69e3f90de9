/*
 * Builds the cell as one tree of objects and hands the Level97 script the transforms, images and
 * slider it works on. Creation order matters because later siblings are drawn over earlier ones:
 * the guard comes before the bars, and the lamp after the darkness. Once Build returns, input
 * reaches the script through two click handlers, PopLight on the lamp and EscapeButton on the
 * button.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A prison cell: the prisoner by the wall he digs through, a lamp hanging from the ceiling, the barred door
/// the guard comes to look through from the right, and the escape button with its progress bar below.
/// </summary>
public static class Level97Template
{
    private static readonly Color Wall = Color.FromHex("#B8B2A7");
    private static readonly Color Bars = Color.FromHex("#4A4E57");
    private static readonly Color Night = new(0.05f, 0.06f, 0.12f, 0.78f);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 97, "You can escape by pressing the escape button after you unscrew the lightbulb.", "Smells like freedom!");
        var script = LevelKit.Script<Level97>(root);

        var cell = UiKit.Node(root.Transform, "Cell", new Vector2(0, 0), new Vector2(1080, 1500)).Transform;
        LevelKit.Shape(cell, "Wall", UiStyle.Plain, new Vector2(0, -20), new Vector2(1080, 540), Wall);
        LevelKit.Shape(cell, "Ground", UiStyle.Plain, new Vector2(0, -250), new Vector2(1080, 80), UiStyle.InkSoft);

        var crack = LevelKit.Item(cell, "Crack", "anger", new Vector2(-380, -130), 170, raycast: false);
        // Only the image is switched off, so the wall looks whole at the start while the object
        // itself stays active.
        crack.Enabled = false;
        script.Crack = crack;
        // The first entry is the picture the crack item was created with, so the two should change
        // together.
        script.Cracks = [UiStyle.Emoji("anger"), UiStyle.Emoji("brick"), UiStyle.Emoji("hole"), UiStyle.Emoji("door")];
        LevelKit.Item(cell, "Pick", "pick", new Vector2(-270, -190), 110, raycast: false);
        script.Boy = LevelKit.Item(cell, "Boy", "neutral", new Vector2(-140, -130), 200, raycast: false);
        script.BoySit = UiStyle.Emoji("neutral");
        script.BoyDig = UiStyle.Emoji("effort");

        // The guard walks between out of sight, right of the cell, and the bars of its door.
        script.GonePos = UiKit.Node(cell, "GonePos", new Vector2(760, -40), new Vector2(200, 200)).Transform;
        script.ControlPos = UiKit.Node(cell, "ControlPos", new Vector2(330, -40), new Vector2(200, 200)).Transform;
        // Starts at the same point as GonePos: 760 less half his width of 240 puts his left edge
        // at 640, beyond the cell's edge at 540.
        var guard = LevelKit.Offstage(LevelKit.Item(cell, "Guardian", "guard", new Vector2(760, -40), 240, raycast: false));
        script.Guardian = guard.Transform;
        // The bars stand at x 210, 270, 330, 390 and 450, centred on ControlPos, so the guard
        // stops behind the middle one.
        for (int i = 0; i < 5; i++)
            LevelKit.Shape(cell, "Bar" + (i + 1), UiStyle.Plain, new Vector2(210 + i * 60, -40), new Vector2(14, 380), Bars);
        LevelKit.Shape(cell, "DoorFrame", UiStyle.Plain, new Vector2(330, 150), new Vector2(300, 20), Bars);

        // Covers the same rectangle as the wall, and everything added to the cell before it.
        var dark = LevelKit.Shape(cell, "Dark", UiStyle.Plain, new Vector2(0, -20), new Vector2(1080, 540), Night);
        dark.GameObject.SetActive(false);
        script.Dark = dark.Transform;

        LevelKit.Shape(cell, "Cord", UiStyle.Plain, new Vector2(-60, 225), new Vector2(8, 50), Bars);
        var lamp = LevelKit.Item(cell, "Light", "lightbulb", new Vector2(-60, 160), 120);
        // Turned upside down to hang; its top at 220 overlaps the cord, which ends at 200, so no
        // gap shows.
        lamp.Transform.LocalRotation = QuaternionMath.AroundZ(180);
        lamp.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static s => s.PopLight());
        script.Light = lamp.Transform;

        LevelPieces.Question(root.Transform, "Help him escape from the prison");

        LevelKit.Shape(root.Transform, "SliderBack", UiStyle.RoundedButton, new Vector2(0, -340), new Vector2(720, 44), UiStyle.Locked);
        var slider = LevelKit.Shape(root.Transform, "Slider", UiStyle.RoundedButton, new Vector2(0, -340), new Vector2(720, 44), UiStyle.Positive);
        // Starts empty, leaving the equally sized SliderBack visible beneath it.
        LevelKit.Filled(slider, FillMethod.Horizontal, 0);
        script.Slider = slider;
        var escape = LevelKit.TextButton(root.Transform, "Escape", "ESCAPE", new Vector2(0, -450), new Vector2(440, 120), UiStyle.Accent,
            UiStyle.Panel);
        escape.OnClick.Add(script, static s => s.EscapeButton());
        return root;
    }
}
