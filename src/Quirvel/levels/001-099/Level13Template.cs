/*
 * Builds two alternative scenes in the same place, BigFire and SmallFire, and hands both to the
 * Level13 script, which swaps them when the shake detector on the root fires. The fires of both
 * scenes report their taps to one ChoiceController, and only Fire3 reports a right choice. Since
 * SmallFire starts inactive, the player must shake before that choice can be tapped.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A bonfire on a pile of logs. Shaking the phone scatters the logs into three fires of different sizes;
/// the smallest is the right choice. Tapping any bigger fire, the bonfire included, gets a cross.
/// </summary>
public static class Level13Template
{
    /// <summary>Shake frames to count before the wood breaks: a short shake, not a bump.</summary>
    public const int ShakeFrames = 5;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 13, "Shake the phone, let the fire disperse and choose the smaller one!", "Did you try to extinguish it?");
        var script = LevelKit.Script<Level13>(root);
        LevelPieces.Question(root.Transform, "Shrink down the fire!");

        var camp = UiKit.Node(root.Transform, "Camp", new Vector2(0, -60), new Vector2(1080, 1100));
        var choice = camp.AddComponent<ChoiceController>();
        LevelKit.Shape(camp.Transform, "Ground", UiStyle.RoundedPanel, new Vector2(0, -330), new Vector2(980, 300), Color.FromHex("#E8DCC4"));

        var big = UiKit.Node(camp.Transform, "BigFire", Vector2.Zero, new Vector2(700, 800));
        Log(big.Transform, "Log1", new Vector2(-110, -300), 220, -20);
        Log(big.Transform, "Log2", new Vector2(110, -300), 220, 20);
        Log(big.Transform, "Log3", new Vector2(0, -240), 200, 90);
        Fire(big.Transform, "Bonfire", new Vector2(0, -20), 480, choice, right: false);
        script.BigFire = big;

        // Each log lies about half its fire's size below the fire's centre: Fire1 is 260 across
        // and its log sits 130 lower. Move or resize the two together.
        var small = UiKit.Node(camp.Transform, "SmallFire", Vector2.Zero, new Vector2(1000, 900));
        Log(small.Transform, "Log1", new Vector2(-280, -260), 150, -15);
        Fire(small.Transform, "Fire1", new Vector2(-280, -130), 260, choice, right: false);
        Log(small.Transform, "Log2", new Vector2(270, -420), 110, 25);
        Fire(small.Transform, "Fire2", new Vector2(270, -330), 170, choice, right: false);
        Log(small.Transform, "Log3", new Vector2(190, 40), 70, 60);
        // The right fire must stay the smallest: 95 against 170 and 260.
        Fire(small.Transform, "Fire3", new Vector2(190, 95), 95, choice, right: true);
        small.SetActive(false);
        script.SmallFire = small;

        // On the root rather than on BigFire, which BreakWood switches off.
        var shaker = root.AddComponent<DeviceShakeDetector>();
        shaker.ShakeTreshold = ShakeFrames;
        shaker.FunctionAfterShake.Add(script, static s => s.BreakWood());
        return root;
    }

    /// <summary>
    /// Takes no raycasts, so a log that overlaps a fire does not catch its tap. The angle is given
    /// in degrees and converted to radians: 90 becomes π/2.
    /// </summary>
    private static void Log(Transform parent, string name, Vector2 at, float size, float degrees)
    {
        var log = LevelKit.Item(parent, name, "wood", at, size, raycast: false);
        log.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
    }

    private static void Fire(Transform parent, string name, Vector2 at, float size, ChoiceController choice, bool right)
    {
        // The tapped fire's own object goes along as the area, so the controller is told which one
        // was chosen.
        var fire = UiKit.Button(parent, name, at, new Vector2(size, size), Color.White, null, out _, UiStyle.Emoji("fire"));
        if (right) fire.OnClick.Add(choice, static (c, area) => c.Right(area), fire.GameObject);
        else fire.OnClick.Add(choice, static (c, area) => c.Wrong(area), fire.GameObject);
    }
}
