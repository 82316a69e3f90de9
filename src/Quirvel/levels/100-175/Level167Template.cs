using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A red and a blue cannon face each other across a field, both aimed at the sky. Taps turn each through a low,
/// a high and a middle aim; Fire shoots. The middle aims cross in the air between them.
/// </summary>
public static class Level167Template
{
    public const float CannonY = -150, CannonX = 360, GroundY = -260;

    /// <summary>The red cannon's aims in degrees, low, high, middle; the blue one's are their mirror.</summary>
    public static readonly float[] Aims = [-10, 45, 20];

    public const float StartAim = 75;

    private static readonly Color Red = Color.FromHex("#D64541");
    private static readonly Color Blue = Color.FromHex("#3D6FD4");
    private static readonly Color Field = Color.FromHex("#8CCB7E");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 167, "If you aim the right place, the war will end.", "#worldpeace");
        var level = LevelKit.Script<Level167>(root);
        LevelPieces.Question(root.Transform, "Do something to end the war.");
        var t = root.Transform;

        // Thin enough that the fire button below stands clear of it on a short screen too.
        LevelKit.Shape(t, "Field", UiStyle.RoundedPanel, new Vector2(0, GroundY - 50), new Vector2(1040, 140), Field);
        level.RedCannon = Cannon(t, "RedCannon", -CannonX, Red, level, static l => l.RedCannonRotate());
        level.BlueCannon = Cannon(t, "BlueCannon", CannonX, Blue, level, static l => l.BlueCannonRotate());
        level.RedCannonTransforms = Presets(t, "RedAim", 1);
        level.BlueCannonTransforms = Presets(t, "BlueAim", -1);

        level.REDs = [Target(t, "RedSide0", new Vector2(-200, GroundY)), Target(t, "RedSide1", new Vector2(-490, GroundY)),
            Target(t, "RedSide2", new Vector2(-CannonX, CannonY))];
        level.BLUEs = [Target(t, "BlueSide0", new Vector2(CannonX, CannonY)), Target(t, "BlueSide1", new Vector2(490, GroundY)),
            Target(t, "BlueSide2", new Vector2(200, GroundY))];

        var ball = LevelKit.Item(t, "Ball", "blackcircle", new Vector2(0, CannonY), 60, raycast: false);
        ball.GameObject.SetActive(false);
        level.Ball = ball.GameObject;
        var burst = LevelKit.Item(t, "Explosion", "collision", Vector2.Zero, 320, raycast: false);
        burst.Transform.LocalScale = Vector3.Zero;
        level.Explosion = burst.Transform;
        level.ThickArea = UiKit.Node(t, "ThickArea", new Vector2(0, 220), new Vector2(220, 220));

        var fire = LevelKit.TextButton(t, "FireButton", "Fire", new Vector2(0, -490), new Vector2(360, 150), UiStyle.Accent);
        fire.OnClick.Add(level, static l => l.Fire());
        level.FireButton = fire;
        return root;
    }

    /// <summary>A wheel with a barrel that turns about the wheel's middle, pointing across to the other side.</summary>
    private static Transform Cannon(Transform parent, string name, float x, Color color, Level167 level, Action<Level167> tap)
    {
        float side = x < 0 ? 1 : -1;
        var cannon = UiKit.Node(parent, name, new Vector2(x, CannonY), new Vector2(120, 120));
        LevelKit.Shape(cannon.Transform, "Barrel", UiStyle.RoundedButton, new Vector2(side * 90, 0), new Vector2(210, 70), color, raycast: true);
        LevelKit.Shape(cannon.Transform, "Muzzle", UiStyle.RoundedButton, new Vector2(side * 185, 0), new Vector2(30, 86), UiStyle.Ink);
        LevelKit.Shape(cannon.Transform, "Wheel", UiStyle.Round, Vector2.Zero, new Vector2(120, 120), UiStyle.Ink, raycast: true);
        LevelKit.Shape(cannon.Transform, "Hub", UiStyle.Round, Vector2.Zero, new Vector2(44, 44), color);
        cannon.Transform.LocalEulerAngles = new Vector3(0, 0, side * StartAim);
        cannon.AddComponent<ClickableObject>().FunctionOnClick.Add(level, tap);
        return cannon.Transform;
    }

    private static Transform[] Presets(Transform parent, string name, float side)
    {
        var presets = new Transform[Aims.Length];
        for (int i = 0; i < Aims.Length; i++)
        {
            presets[i] = UiKit.Node(parent, name + i, Vector2.Zero, new Vector2(10, 10)).Transform;
            presets[i].LocalEulerAngles = new Vector3(0, 0, side * Aims[i]);
        }
        return presets;
    }

    private static Transform Target(Transform parent, string name, Vector2 at) => UiKit.Node(parent, name, at, new Vector2(40, 40)).Transform;
}
