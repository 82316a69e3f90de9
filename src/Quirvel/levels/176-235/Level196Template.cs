using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A queue on the road, all facing right: the ambulance at the back, the police car with its siren on the roof,
/// a taxi in front. The siren can be lifted off and put on the ambulance's roof.
/// </summary>
public static class Level196Template
{
    public const float VehicleSize = 300;
    public const float LaneY = -170;
    public static readonly Vector2 AmbulanceAt = new(-340, LaneY), PoliceAt = new(0, LaneY), TaxiAt = new(340, LaneY);
    /// <summary>The roof lights, from each vehicle's middle as it faces right.</summary>
    public static readonly Vector2 PoliceRoof = new(0, 66), AmbulanceRoof = new(38, 103);
    private static readonly Color Asphalt = Color.FromHex("#6B7078");
    private static readonly Color Line = Color.FromHex("#F4F4F0");
    private static readonly Color Verge = Color.FromHex("#8BCB7A");
    private static readonly Color Red = new(1, 0.2f, 0.2f, 0.75f), Blue = new(0.2f, 0.45f, 1, 0.75f);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 196, "Attach the siren on the police car to the ambulance in the back.", "We rescued the patient.");
        var script = LevelKit.Script<Level196>(root);
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = world.Resources.Load<AudioClip>("Sounds/Siren");
        sound.Loop = true;
        sound.PlayOnEnable = false;
        script.siren = sound;

        // Low enough in the play area to need no shrinking on wide screens; the road runs from edge to edge.
        Band(root.Transform, "Verge", LaneY + 190, 260, Verge);
        Band(root.Transform, "Road", LaneY - 90, 280, Asphalt);
        Band(root.Transform, "Line", LaneY - 90, 14, Line);
        var scene = UiKit.Node(root.Transform, "Scene", Vector2.Zero, new Vector2(1080, 1100)).Transform;
        string[] sights = ["tree", "house", "evergreen", "tree"];
        for (int i = 0; i < sights.Length; i++)
            LevelKit.Item(scene, "Sight" + i, sights[i], new Vector2(-390 + 260 * i, LaneY + 230), 190, raycast: false);

        var ambulance = Vehicle(scene, Level196.AmbulanceName, "ambulance", AmbulanceAt);
        var police = Vehicle(scene, "PoliceCar", "policecar", PoliceAt);
        var taxi = Vehicle(scene, "Taxi", "taxi", TaxiAt);
        script.vehicles = [taxi, police, ambulance];
        // Placed past the right edge by the level before the first frame.
        script.vehiclesTarget = UiKit.Node(scene, "VehiclesTarget", new Vector2(0, LaneY), new Vector2(VehicleSize, VehicleSize)).Transform;

        // Its picture lights up once the siren is on; the vehicles are turned, so it is turned back.
        var onRoof = LevelKit.Item(ambulance, "LightTarget", "siren", AmbulanceRoof, 100, raycast: false);
        onRoof.Transform.LocalScale = new Vector3(-1, 1, 1);
        onRoof.Enabled = false;
        script.lightTarget = LevelPieces.Contact(onRoof.GameObject);
        var flash = UiKit.Node(ambulance, "Flashing", AmbulanceRoof, new Vector2(10, 10)).Transform;
        LevelKit.Shape(flash, "RedGlow", UiStyle.Round, new Vector2(-70, 0), new Vector2(90, 90), Red);
        LevelKit.Shape(flash, "BlueGlow", UiStyle.Round, new Vector2(70, 0), new Vector2(90, 90), Blue);
        flash.GameObject.AddComponent<Animator>().AddState("Flash", new AnimationClip("Flash", 0.5f, loop: true)
            .Alpha("RedGlow", (0, 0.9f), (0.25f, 0), (0.5f, 0.9f))
            .Alpha("BlueGlow", (0, 0), (0.25f, 0.9f), (0.5f, 0)));
        flash.GameObject.SetActive(false);
        script.lightsAnimation = flash.GameObject;

        var light = LevelKit.Item(scene, "Siren", "siren", PoliceAt + PoliceRoof, 100);
        LevelKit.Collider(light.GameObject).Size = new Vector2(60, 60);
        var drag = LevelPieces.Draggable(light.GameObject);
        drag.FunctionOnPointerUp.Add(script, static s => s.LightPointerUp());
        script.draggedLight = light.GameObject;

        script.tickArea = UiKit.Node(scene, "TickArea", new Vector2(0, LaneY), new Vector2(240, 240));
        LevelKit.Question(root.Transform, "Open the way");
        return root;
    }

    private static Transform Vehicle(Transform parent, string name, string emoji, Vector2 at)
    {
        var vehicle = LevelKit.Item(parent, name, emoji, at, VehicleSize, raycast: false).Transform;
        vehicle.LocalScale = new Vector3(-1, 1, 1);
        return vehicle;
    }

    private static void Band(Transform root, string name, float y, float height, Color color)
    {
        var band = LevelKit.Shape(root, name, UiStyle.Plain, Vector2.Zero, Vector2.Zero, color).Transform;
        band.AnchorMin = new Vector2(0, 0.5f);
        band.AnchorMax = new Vector2(1, 0.5f);
        band.SizeDelta = new Vector2(0, height);
        band.AnchoredPosition = new Vector2(0, y);
    }
}
