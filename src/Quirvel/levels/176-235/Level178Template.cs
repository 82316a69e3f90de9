/*
 * Builds the flower scene and hands its parts to the Level178 script, which keeps the state and
 * plays the puzzle. Three fixed points, for the window, the spot and the flower, place both the
 * pictures and the rays, so moving one point moves the beams with it. A tap on a curtain calls
 * OpenCurtain, and letting go of the mirror calls ReleaseMirror.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A window with the sun behind drawn curtains, a dead flower on the floor, a mirror to lay on the spot the sun
/// will reach, and the two rays, unfilled.
/// </summary>
public static class Level178Template
{
    private static readonly Vector2 WindowAt = new(-170, 220);
    private static readonly Vector2 SpotAt = new(220, -320);
    private static readonly Vector2 FlowerAt = new(-320, -330);
    private static readonly Color RayColor = new(1, 0.86f, 0.3f, 0.6f);
    private static readonly Color Floor = Color.FromHex("#E4D3B8");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 178, "Open the window and reflect the light onto the flower.", "You saved another flower.");
        var script = LevelKit.Script<Level178>(root);
        LevelKit.Question(root.Transform, "The flower needs more light.");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -110), new Vector2(1000, 1100)).Transform;
        script.content = content;
        LevelKit.Shape(content, "Floor", UiStyle.RoundedPanel, new Vector2(0, -400), new Vector2(1000, 260), Floor);
        LevelKit.Item(content, "Window", "window", WindowAt, 500, raycast: false);
        LevelKit.Item(content, "Sun", "sun", WindowAt, 220, raycast: false);
        // OpenCurtain compares a curtain's sprite with this one, so a curtain tapped twice still
        // counts once towards the two needed.
        script.OpenedCurtain = LevelKit.Picture("curtain-open");
        Curtain(content, "LeftCurtain", -1, script);
        script.RightCurtain = Curtain(content, "RightCurtain", 1, script);

        script.SunToMirrorRay = Ray(content, "SunToMirrorRay", WindowAt, SpotAt);
        script.MirrorToPlantRay = Ray(content, "MirrorToPlantRay", SpotAt, FlowerAt + new Vector2(60, 20));

        var spot = LevelKit.Shape(content, "MirrorTarget", Sprite.Ring(8), SpotAt, new Vector2(170, 170), UiStyle.InkSoft).GameObject;
        script.MirrorTarget = LevelPieces.Contact(spot);
        // Stays off until the first ray is full; the script then switches it on and checks its
        // contact with the mirror.
        spot.SetActive(false);

        // Both flowers share one place and size: the script makes the living one transparent at
        // the start, then cross-fades them.
        script.DeadFlower = LevelKit.Item(content, "DeadFlower", "wiltedflower", FlowerAt, 230, raycast: false);
        script.AliveFlower = LevelKit.Item(content, "AliveFlower", "tulip", FlowerAt, 230, raycast: false);

        var mirror = LevelKit.Item(content, "Mirror", "mirror", new Vector2(380, 0), 180).GameObject;
        LevelPieces.Contact(mirror);
        var drag = LevelPieces.Draggable(mirror);
        drag.FunctionOnPointerUp.Add(script, static s => s.ReleaseMirror());
        script.Mirror = mirror;
        return root;
    }

    // Half the window each, drawn closed; the picture gathers at its outer side once opened.
    private static GameObject Curtain(Transform content, string name, int side, Level178 script)
    {
        // 115 is half of the 230 width, so the two curtains meet at the window's middle and
        // together span x from -400 to 60.
        var curtain = UiKit.Picture(content, name, LevelKit.Picture("curtain-closed"), WindowAt + new Vector2(side * 115, 0),
            new Vector2(230, 460), raycast: true);
        curtain.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static (s, c) => s.OpenCurtain(c), curtain);
        return curtain.GameObject;
    }

    // A beam from one point to another that fills from its start.
    private static Image Ray(Transform content, string name, Vector2 from, Vector2 to)
    {
        // From the window (-170, 220) to the spot (220, -320), d is (390, -540): a beam about 666
        // long, turned about -54 degrees.
        var d = to - from;
        var ray = LevelKit.Shape(content, name, UiStyle.Plain, from, new Vector2(d.Length(), 70), RayColor);
        // With the pivot at the middle of the left end, the beam turns about its starting point;
        // the position is set after it so that this end lies on the from point.
        ray.Transform.Pivot = new Vector2(0, 0.5f);
        ray.Transform.LocalPosition = new Vector3(from, 0);
        ray.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180 / MathF.PI);
        LevelKit.Filled(ray, FillMethod.Horizontal, 0);
        return ray;
    }
}
