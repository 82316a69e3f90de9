using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A bedroom at night with a mosquito over the sleeper, hopping between six spots when tapped. The room can be
/// shrunk with two fingers or slid left with them, which brings in the spray waiting past the right edge.
/// </summary>
public static class Level227Template
{
    private static readonly Color Wall = Color.FromHex("#DCE3F0");
    private static readonly Color Floor = Color.FromHex("#B08A66");
    private static readonly Vector2[] Spots =
    [
        new(-60, 150), new(240, 260), new(280, -100), new(20, -220), new(-320, -10), new(80, 40),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 227, "Swipe the screen with two fingers and use the medicine.", "This became more modern.");
        var script = LevelKit.Script<Level227>(root);

        var content = UiKit.Stretch(root.Transform, "Content").Transform;
        script.Content = content;
        // Sized to the content by the level; its wall and floor reach far past it so that, shrunk, it still fills the screen.
        var area = LevelKit.Area(content, "PinchArea", Vector2.Zero, new Vector2(1080, 1500));
        var pinch = area.GameObject.AddComponent<DynamicPinchableObject>();
        pinch.isScalableByPinch = true;
        LevelPieces.Draggable(area.GameObject, hasTarget: false);
        var room = area.Transform;
        script.PinchArea = room;
        LevelKit.Backdrop(LevelKit.Shape(room, "Wall", UiStyle.Plain, Vector2.Zero, new Vector2(5000, 5000), Wall));
        LevelKit.Backdrop(LevelKit.Shape(room, "Floor", UiStyle.Plain, new Vector2(0, -1420), new Vector2(5000, 2000), Floor));
        LevelKit.Item(room, "Picture", "framedpicture", new Vector2(-300, 200), 200, raycast: false);
        LevelKit.Item(room, "Bed", "bed", new Vector2(-170, -330), 480, raycast: false);
        LevelKit.Item(room, "Sleeper", "sleeping", new Vector2(-280, -250), 140, raycast: false);

        script.Targets = new GameObject[Spots.Length];
        for (int i = 0; i < Spots.Length; i++) script.Targets[i] = UiKit.Node(room, "Spot" + i, Spots[i], new Vector2(40, 40));

        var sprayTarget = UiKit.Node(room, "SprayTarget", Spots[0] - new Vector2(125, 0), new Vector2(180, 180));
        // Tipped so the nozzle points at the mosquito.
        sprayTarget.Transform.LocalRotation = QuaternionMath.AroundZ(-70);
        var puff = LevelKit.Item(sprayTarget.Transform, "Puff", "dash", new Vector2(0, 150), 150, raycast: false);
        puff.Transform.LocalRotation = QuaternionMath.AroundZ(-110);
        puff.Enabled = false;
        script.sprayTarget = sprayTarget;
        script.puffEffect = puff.GameObject;

        var dizzy = LevelKit.Item(room, "DeadFlyAnim", "dizzy", Vector2.Zero, 120, raycast: false).GameObject;
        dizzy.SetActive(false);
        script.deadFlyAnim = dizzy;

        script.Fly = Mosquito(room, script, out script.DeadFly);

        // Placed past the right edge by the level before the first frame.
        var spray = LevelKit.Offstage(LevelKit.Item(room, "Spray", "lotion", new Vector2(0, -250), 200));
        LevelKit.Collider(spray.GameObject).Size = new Vector2(140, 180);
        var drag = LevelPieces.Draggable(spray.GameObject);
        var contact = LevelPieces.Contact(spray.GameObject);
        drag.FunctionOnPointerUp.Add(script, static (s, c) => s.ObliterateFly(c), contact);
        script.Spray = spray.Transform;

        LevelKit.Question(root.Transform, "Kill the mosquito.");
        return root;
    }

    /// <summary>The mosquito: a tap area with its picture and two buzz marks, and its dead picture hidden under them.</summary>
    private static GameObject Mosquito(Transform room, Level227 script, out GameObject dead)
    {
        var fly = LevelKit.Area(room, "Fly", Spots[0], new Vector2(160, 160));
        LevelKit.Collider(fly.GameObject);
        var button = fly.GameObject.AddComponent<Button>();
        button.OnClick.Add(script, static s => s.TapFly());
        LevelKit.Item(fly.Transform, "Body", "mosquito", Vector2.Zero, 150, raycast: false);
        LevelKit.Item(fly.Transform, "Buzz1", "dash", new Vector2(95, 40), 60, raycast: false);
        LevelKit.Item(fly.Transform, "Buzz2", "dash", new Vector2(95, -30), 60, raycast: false);
        var body = LevelKit.Item(fly.Transform, "DeadFly", "mosquito", Vector2.Zero, 150, raycast: false);
        body.Transform.LocalRotation = QuaternionMath.AroundZ(180);
        body.Color = new Color(0.55f, 0.55f, 0.55f, 1);
        body.GameObject.SetActive(false);
        dead = body.GameObject;
        return fly.GameObject;
    }
}
