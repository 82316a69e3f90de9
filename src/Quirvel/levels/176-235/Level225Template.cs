/*
 * Adds to the shared aunt-and-road scene what the shaking level needs: a heap of wrecks, a traffic
 * light and a shake detector. A shake calls OnDeviceShake on the Level225 script, which, unless a
 * crash has already happened, hides the traffic and shows the heap. Tapping the aunt after that
 * switches on the green light.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The aunt's road with its endless traffic, a heap of crashed cars kept hidden beside her crossing, and a green
/// light by the crossing that comes on when she sets off over the emptied road.
/// </summary>
public static class Level225Template
{
    public const int ShakeFrames = 4;
    private static readonly Color Pole = Color.FromHex("#7A8599");
    private static readonly Color Housing = Color.FromHex("#2E3440");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 225, "Shake your phone.", "Don't worry, everyone is fine.");
        var script = LevelKit.Script<Level225>(root);
        LevelKit.Question(root.Transform, "Help an old lady cross the road");
        var scene = AuntRoadScene.Build(root, script);
        var content = scene.Content;
        // The script shows and hides the traffic through this one object, so a car outside it
        // would stay on the road after the shake.
        script.movingCars = scene.Traffic.GameObject;

        // Left of her crossing, clear of her way.
        var heap = UiKit.Node(content, "CrashedCars", new Vector2(-260, AuntRoadScene.LaneY), new Vector2(520, 2 * AuntRoadScene.RoadHalf));
        // Places are measured from the heap's centre at x -260: Wreck4 at 150 stands at -110 in
        // the content, and half its size of 220 brings its right side to about 0.
        foreach (var (name, emoji, at, angle, size) in new (string, string, Vector2, float, float)[]
                 {
                     ("Wreck1", "car", new Vector2(-150, -30), 160, 200), ("Wreck2", "taxi", new Vector2(20, 10), -25, 210),
                     ("Wreck3", "suv", new Vector2(-60, 60), 35, 190), ("Wreck4", "truck", new Vector2(150, -20), 10, 220),
                     ("Boom", "collision", new Vector2(-40, 90), 0, 150),
                 })
            LevelKit.Item(heap.Transform, name, emoji, at, size, raycast: false).Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        heap.SetActive(false);
        script.crashedCars = heap;

        float postX = AuntRoadScene.AuntX + 170, postY = AuntRoadScene.RoadHalf + 110;
        LevelKit.Shape(content, "Pole", UiStyle.Plain, new Vector2(postX, postY), new Vector2(20, 150), Pole);
        // The pole ends 75 above postY and the housing, 90 high and centred 110 above it, begins
        // at 65, so the two overlap by 10 and show no gap.
        var housing = LevelKit.Shape(content, "Post", UiStyle.RoundedButton, new Vector2(postX, postY + 110), new Vector2(90, 90), Housing).Transform;
        var green = LevelKit.Item(housing, "GreenLight", "greencircle", Vector2.Zero, 70, raycast: false).GameObject;
        green.SetActive(false);
        script.greenLight = green;

        var shaker = root.AddComponent<DeviceShakeDetector>();
        shaker.ShakeTreshold = ShakeFrames;
        shaker.FunctionAfterShake.Add(script, static s => s.OnDeviceShake());
        return root;
    }
}
