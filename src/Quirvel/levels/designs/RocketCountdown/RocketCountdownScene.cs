using System.Globalization;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The rocket on its launch pad, its fires out, and the ten number buttons below it in a jumbled order,
/// each named by its number and bound to <see cref="RocketCountdown.NumberOnClick"/>.
/// </summary>
public static class RocketCountdownScene
{
    public const float ButtonSize = 170;

    // Two rows, so that the player has to look for the next number.
    private static readonly int[] Order = [7, 3, 10, 5, 1, 9, 4, 8, 2, 6];

    private static readonly Color Pad = Color.FromHex("#8D99AE");

    public static void Build(GameObject root, RocketCountdown script)
    {
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(1000, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);

        LevelKit.Shape(content, "Pad", UiStyle.RoundedButton, new Vector2(0, -10), new Vector2(420, 50), Pad);
        LevelKit.Shape(content, "PadLeg1", UiStyle.Plain, new Vector2(-150, -80), new Vector2(30, 110), Pad);
        LevelKit.Shape(content, "PadLeg2", UiStyle.Plain, new Vector2(150, -80), new Vector2(30, 110), Pad);
        script.tickArea = UiKit.Node(content, "TickArea", new Vector2(0, 190), new Vector2(260, 260));

        var rocketParent = UiKit.Node(content, "RocketParent", new Vector2(0, 205), new Vector2(360, 420));
        script.rocketParent = rocketParent;
        var fires = UiKit.Node(rocketParent.Transform, "Fires", new Vector2(0, -150), new Vector2(240, 160));
        script.fires = fires;
        Fire(fires.Transform, "Fire1", new Vector2(-55, -10), 110);
        Fire(fires.Transform, "Fire2", new Vector2(55, -10), 110);
        Fire(fires.Transform, "Fire3", new Vector2(0, -40), 150);
        // The picture flies to the upper right; turned, it stands nose up over its fires.
        var rocket = LevelKit.Item(rocketParent.Transform, "Rocket", "rocket", new Vector2(0, 40), 340, raycast: false);
        rocket.Transform.LocalEulerAngles = new Vector3(0, 0, 45);

        var buttons = UiKit.Node(content, "Numbers", new Vector2(0, -390), new Vector2(1000, 420)).Transform;
        for (int i = 0; i < Order.Length; i++)
        {
            int n = Order[i];
            var at = new Vector2(-400 + 200 * (i % 5), i < 5 ? 100 : -100);
            var b = UiKit.Button(buttons, n.ToString(CultureInfo.InvariantCulture), at, new Vector2(ButtonSize, ButtonSize), UiStyle.Secondary,
                null, out _, UiStyle.Round);
            LevelPieces.KeepLeftToRight(UiKit.Text(b.Transform, "Text", b.GameObject.Name, Vector2.Zero, new Vector2(140, 120), 80, UiStyle.Ink));
            b.OnClick.Add(script, static (s, go) => s.NumberOnClick(go), b.GameObject);
        }
    }

    // Flames out of the tail, pointing down, unseen until the countdown is right.
    private static void Fire(Transform fires, string name, Vector2 at, float size)
    {
        var fire = LevelKit.Item(fires, name, "fire", at, size, raycast: false);
        fire.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        fire.Color = fire.Color.WithAlpha(0);
    }
}
