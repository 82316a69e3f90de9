using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Three buildings on a street. A shake of the phone is the earthquake; each building knows whether a finger
/// holds it, and shows a ruin once it falls. A tap beside them draws a cross.
/// </summary>
public static class Level193Template
{
    private static readonly Color Street = Color.FromHex("#9AA3AD");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 193, "Shake the phone by holding down one of the buildings.",
            "If you did not support it, it would all be destroyed.");
        var script = LevelKit.Script<Level193>(root);

        // The background that takes the taps beside the buildings.
        LevelKit.Area(root.Transform, "Background", Vector2.Zero, Vector2.Zero).Transform.StretchOverParent();
        root.AddComponent<WrongClickChecker>();
        var quake = root.AddComponent<DeviceShakeDetector>();
        quake.ShakeTreshold = 3;
        quake.FunctionAfterShake.Add(script, static s => s.EarthQuake());

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1080, 800)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        LevelKit.Shape(content, "Street", UiStyle.RoundedPanel, new Vector2(0, -215), new Vector2(1000, 70), Street);
        var ruin = UiStyle.Emoji("derelict");
        script.Buildings =
        [
            Building(content, "Building1", "hotel", new Vector2(-340, -40), ruin),
            Building(content, "Building2", "building", new Vector2(0, -40), ruin),
            Building(content, "Building3", "school", new Vector2(340, -40), ruin),
        ];

        LevelKit.Question(root.Transform, "Which building is the steadiest?");
        return root;
    }

    private static Level193.Building Building(Transform parent, string name, string emoji, Vector2 at, Sprite ruin)
    {
        var picture = LevelKit.Item(parent, name, emoji, at, 280);
        picture.GameObject.AddComponent<Button>().TargetGraphic = picture;
        return new Level193.Building { HT = picture.GameObject.AddComponent<HoldTouch>(), DestroyedSprite = ruin };
    }
}
