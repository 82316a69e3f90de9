/*
 * Builds level 207's scene and wires it to a Level207 script, which answers the player's input.
 * Build makes the wall, the bottles, the crosshair and the fire button, and hands the script its
 * sounds, crosshair and button. Two callbacks lead back to the script: FunctionAfterSplit on a
 * bottle's area calls MakeBottleGrow with that bottle, and a click on the button calls Fire.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Four small bottles on a wall, a crosshair to drag over them and the fire button.</summary>
public static class Level207Template
{
    public const float BottleSize = 70;
    public const int Bottles = 4;

    private static readonly Color Wall = Color.FromHex("#C98E63");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 207, "Have you tried growing the bottles one by one?", "Great target!");
        var script = LevelKit.Script<Level207>(root);
        LevelKit.Question(root.Transform, "Shoot the bottles!");
        script.missSound = world.Resources.Load<AudioClip>(Sniper.ShotSound);
        script.brakeSound = world.Resources.Load<AudioClip>(Sniper.BreakSound);

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1080, 1160)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        LevelKit.Shape(content, "Wall", UiStyle.RoundedButton, new Vector2(0, 60), new Vector2(980, 60), Wall);
        // x runs -360, -120, 120, 360, centred on the wall; y is 60 + 30 + 35 = 125, the wall's
        // middle plus half its height plus half a bottle. Another bottle count needs another
        // starting x to stay centred.
        for (int i = 0; i < Bottles; i++)
            Bottle(content, i + 1, new Vector2(-360 + 240 * i, 60 + 30 + BottleSize / 2), script);

        var (sight, crosshair) = Sniper.Sight(content, "Sight", new Vector2(0, -250), 240, lens: false);
        script.Crosshair = crosshair;
        _ = sight;

        var fire = Sniper.FireLook(content, "FireButton", new Vector2(0, -490), new Vector2(340, 150)).GameObject.AddComponent<Button>();
        fire.OnClick.Add(script, static s => s.Fire());
        script.FireButton = fire;
        return root;
    }

    // The bottle stands on the wall inside a hit area for two fingers; its collider waits for it to grow.
    private static void Bottle(Transform content, int n, Vector2 at, Level207 script)
    {
        // At 220 wide and 240 apart, neighbouring areas leave a gap of 20 and don't overlap.
        var spread = LevelKit.Area(content, "Spread" + n, at + new Vector2(0, 40), new Vector2(220, 280)).GameObject;
        var pinch = spread.AddComponent<DynamicPinchableObject>();
        pinch.isToggleModeOn = true;
        var bottle = LevelKit.Item(spread.Transform, "Bottle" + n, "champagne", new Vector2(0, -40), BottleSize, raycast: false).GameObject;
        // Grown from its foot, so it stays standing on the wall.
        bottle.Transform.Pivot = new Vector2(0.5f, 0);
        // Lowered by half its size because the pivot is now the foot: 125 + 40 - 75 = 90, the
        // wall's top edge.
        bottle.Transform.LocalPosition = new Vector3(0, -40 - BottleSize / 2, 0);
        LevelKit.Collider(bottle).Enabled = false;
        var broken = LevelKit.Item(bottle.Transform, "Broken", "collision", new Vector2(0, BottleSize / 2), BottleSize, raycast: false);
        broken.GameObject.SetActive(false);
        pinch.FunctionAfterSplit.Add(script, static (s, b) => s.MakeBottleGrow(b), bottle);
    }
}
