using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The truck's load box is just higher than the tunnel. The level lays a skip button of its own over the game's:
/// tapped, it skips as the real one does; dragged onto a wheel, it lets the air out of it.
/// </summary>
public static class Level135Template
{
    public const float Opening = TruckCrashScene.TruckTop - 10;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 135, "Deflate the truck’s wheels! You can use the ‘Forward' button.", "Wish we could give you a reward.");
        var script = LevelKit.Script<Level135>(root);
        LevelKit.Question(root.Transform, "Help the truck pass through the tunnel!");
        var scene = TruckCrashScene.Build(root, script, Opening, LevelKit.Picture("truck-nowheels"));

        // The drive ends at the height of flat tyres, so it does not lift a settled truck back up into the roof.
        script.truckTarget.LocalPosition -= new Vector3(0, Level135.SettleBy, 0);

        // Where the truck's own wheels are drawn.
        var truck = scene.Truck.Transform;
        float wheel = TruckCrashScene.TruckSize * 8 / 36, wheelY = TruckCrashScene.TruckSize * 4 / 36;
        script.leftWheel = Wheel(truck, "LeftWheel", -TruckCrashScene.TruckSize / 4, wheelY, wheel);
        script.rightWheel = Wheel(truck, "RightWheel", TruckCrashScene.TruckSize / 4, wheelY, wheel);
        script.goggleWheel = LevelKit.Picture("wheel-flat");

        // In the picture only until the level lays it on the skip button.
        var skip = LevelKit.Shape(root.Transform, "SkipOverlay", UiStyle.RoundedButton, new Vector2(380, -560), new Vector2(230, 150),
            UiStyle.Accent, raycast: true).GameObject;
        LevelKit.Item(skip.Transform, "SkipIcon", "skip", new Vector2(-45, 0), 84, raycast: false);
        LevelPieces.KeepLeftToRight(UiKit.Text(skip.Transform, "Count", "0", new Vector2(55, 0), new Vector2(100, 100),
            UiStyle.CounterSize, UiStyle.BarText));
        var contact = LevelPieces.Contact(skip);
        // Its middle presses on a wheel; the rest of the button passes over the truck.
        skip.GetComponent<BoxCollider2D>()!.Size = new Vector2(90, 90);
        var drag = LevelPieces.Draggable(skip);
        InterfaceKey.AddLift(skip);
        drag.isClickable = true;
        drag.FunctionOnClick.Add(script, static s => s.NextLevel());
        drag.FunctionOnBeginDrag.Add(skip, static o => o.GetComponent<DrawOnTop>()!.Enabled = true);
        drag.FunctionOnPointerUp.Add(skip, static o => o.GetComponent<DrawOnTop>()!.Enabled = false);
        drag.FunctionOnPointerUp.Add(script, static s => s.SpringBack());
        script.Skip = skip.Transform;
        script.skipCol = contact;
        return root;
    }

    private static GameObject Wheel(Transform truck, string name, float x, float y, float size)
    {
        var wheel = UiKit.Picture(truck, name, LevelKit.Picture("wheel"), new Vector2(x, y), new Vector2(size, size)).GameObject;
        LevelKit.Collider(wheel);
        return wheel;
    }
}
