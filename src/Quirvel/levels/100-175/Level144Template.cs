using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The aunt's road with a traffic-light post by the crossing whose green lamp is missing: it rides in the bed of the
/// truck in the traffic. Cars stop at the white line before the crossing.
/// </summary>
public static class Level144Template
{
    public const float StopLineX = -40;
    public const float PostX = -170;
    public const int TruckIndex = 3;

    private static readonly Color Pole = Color.FromHex("#7A8599");
    private static readonly Color Housing = Color.FromHex("#2E3440");
    private static readonly Color Red = Color.FromHex("#E53935");
    private static readonly Color Amber = Color.FromHex("#8D6E2E");
    private static readonly Color EmptyLamp = Color.FromHex("#4C566A");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 144, "One of the trucks has a green light in its truck bed. You need to put it in the right spot.",
            "Thank you for your help!");
        var script = LevelKit.Script<Level144>(root);
        LevelKit.Question(root.Transform, "Help an old lady cross the road");
        var scene = AuntRoadScene.Build(root, script);
        var content = scene.Content;

        var line = LevelKit.Shape(content, "StopLine", UiStyle.Plain, new Vector2(StopLineX, AuntRoadScene.LaneY),
            new Vector2(24, 2 * AuntRoadScene.RoadHalf - 40), Color.FromHex("#F4EFE6")).GameObject;
        script.control = LevelPieces.Contact(line);

        // The post on the far pavement, its lamps facing the traffic: red lit, amber dark, the green one's place empty.
        float top = AuntRoadScene.RoadHalf + 225;
        LevelKit.Shape(content, "Pole", UiStyle.Plain, new Vector2(PostX, AuntRoadScene.RoadHalf + 75), new Vector2(24, 180), Pole);
        var housing = LevelKit.Shape(content, "Post", UiStyle.RoundedButton, new Vector2(PostX, top), new Vector2(110, 270), Housing).Transform;
        LevelKit.Shape(housing, "RedLamp", UiStyle.Round, new Vector2(0, 85), new Vector2(76, 76), Red);
        LevelKit.Shape(housing, "AmberLamp", UiStyle.Round, new Vector2(0, 0), new Vector2(76, 76), Amber);
        var target = LevelKit.Shape(housing, "LightTarget", UiStyle.Round, new Vector2(0, -85), new Vector2(76, 76), EmptyLamp).GameObject;
        // Wider than its lamp, so a drop near it counts.
        LevelKit.Collider(target).Size = new Vector2(150, 150);
        script.lightTarget = target;

        var truck = scene.Vehicles[TruckIndex].Transform;
        var light = LevelKit.Item(truck, "GreenLight", "greencircle", new Vector2(-35, 95), 110).GameObject;
        script.draggableLight = LevelPieces.Contact(light);
        var drag = LevelPieces.Draggable(light);
        drag.FunctionOnBeginDrag.Add(script, static s => s.GreenLightOnBeginDrag());
        drag.FunctionOnPointerUp.Add(script, static s => s.LightPointerUp());
        return root;
    }
}
