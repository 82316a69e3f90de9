/*
 * Builds the clouds, rain, glasses and both states of the boys, and hands them to Level164. Rain
 * and soaked boys are made in full but inactive, so the script only has to switch objects on and
 * off and raise the water. A shake detector on the root calls the script, which decides whether
 * the shake counts.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two clouds over two empty glasses and two dry boys. Held both at once while the phone shakes, the clouds rain,
/// the glasses fill, and the boys are soaked in their water fight.
/// </summary>
public static class Level164Template
{
    private static readonly Color Water = Color.FromHex("#4FA3E0");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 164, "Hold both clouds with your fingers at the same time shake your phone.", "May the best man win!");
        var level = LevelKit.Script<Level164>(root);
        LevelPieces.Question(root.Transform, "Find the water for kids to make a water fight.");
        var content = UiKit.Stretch(root.Transform, "Content");
        level.content = content.Transform;
        var t = content.Transform;
        // A little low, so the clouds keep clear of a two-line question on the wide screen.
        t.AnchoredPosition = new Vector2(0, -40);

        level.cloudOne = Cloud(t, "CloudOne", -230);
        level.cloudTwo = Cloud(t, "CloudTwo", 230);
        var rain = UiKit.Node(t, "Rain", new Vector2(0, 80), new Vector2(900, 200));
        for (int i = 0; i < 8; i++)
        {
            // Four drops per cloud, 60 apart and centred under it: i = 0 gives -230 - 90 = -320, i
            // = 3 gives -140, and i = 4 to 7 run from 140 to 320. Even and odd drops differ in
            // height.
            float x = (i < 4 ? -230 : 230) + (i % 4 - 1.5f) * 60;
            LevelKit.Item(rain.Transform, "Drop" + (i + 1), "droplet", new Vector2(x, i % 2 == 0 ? 40 : -30), 60, raycast: false);
        }
        rain.SetActive(false);
        level.rain = rain;

        level.leftFillWater = Glass(t, "LeftGlass", -230);
        level.rightFillWater = Glass(t, "RightGlass", 230);

        var dry = UiKit.Node(t, "WaterlessBoys", new Vector2(0, -450), new Vector2(700, 240));
        LevelKit.Item(dry.Transform, "LeftBoy", "boy", new Vector2(-200, 0), 220, raycast: false);
        LevelKit.Item(dry.Transform, "RightBoy", "boy", new Vector2(200, 0), 220, raycast: false);
        level.waterlessBoys = dry;
        // The boys stand exactly where the dry ones do, so the swap seems to add only the splash
        // and the drops.
        var wet = UiKit.Node(t, "AfterRainBoys", new Vector2(0, -450), new Vector2(700, 240));
        LevelKit.Item(wet.Transform, "LeftBoy", "boy", new Vector2(-200, 0), 220, raycast: false);
        LevelKit.Item(wet.Transform, "RightBoy", "boy", new Vector2(200, 0), 220, raycast: false);
        LevelKit.Item(wet.Transform, "Splash", "dash", new Vector2(0, 40), 150, raycast: false);
        LevelKit.Item(wet.Transform, "LeftWet", "droplet", new Vector2(-300, 90), 70, raycast: false);
        LevelKit.Item(wet.Transform, "RightWet", "droplet", new Vector2(300, 90), 70, raycast: false);
        wet.SetActive(false);
        level.afterRainBoys = wet;
        level.tickArea = UiKit.Node(t, "TickArea", new Vector2(0, -200), new Vector2(220, 220));

        // Level164 fetches the detector with its own GetComponent to re-arm it after a shake
        // without both clouds, so it belongs on the object that carries the script.
        var shaker = root.AddComponent<DeviceShakeDetector>();
        shaker.ShakeTreshold = 3;
        shaker.FunctionAfterShake.Add(level, static l => l.OnDeviceShake());
        return root;
    }

    /// <summary>
    /// Unlike the other pictures, a cloud does not switch raycasts off, since HoldTouch needs the
    /// touch. Level164 reads isTouched from both returned components.
    /// </summary>
    private static HoldTouch Cloud(Transform parent, string name, float x) =>
        LevelKit.Item(parent, name, "cloud", new Vector2(x, 260), 280).GameObject.AddComponent<HoldTouch>();

    /// <summary>A glass with the water that rises in it: a fill from the bottom, empty at first.</summary>
    private static Image Glass(Transform parent, string name, float x)
    {
        var glass = UiKit.Picture(parent, name, LevelKit.Picture("glass-empty"), new Vector2(x, -130), new Vector2(220, 220));
        // Made as a child of the glass so that it can be hidden alone, and slightly see-through at
        // 0.8 opacity.
        var water = LevelKit.Shape(glass.Transform, "Water", UiStyle.RoundedButton, new Vector2(0, -10), new Vector2(130, 150),
            new Color(Water.R, Water.G, Water.B, 0.8f));
        // The fill amount shows only on an image of the Filled type. Level164 raises it from 0 to
        // 1, so the water climbs without its rectangle changing size.
        water.Type = ImageType.Filled;
        water.FillMethod = FillMethod.Vertical;
        water.FillOrigin = 0;
        water.FillAmount = 0;
        return water;
    }
}
