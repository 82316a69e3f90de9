using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A flat phone whose cable has a break in it and ends in a plug; the socket is on the wall beyond the
/// right edge, reached by sliding the picture with two fingers. Plugged in, the cable's two bare ends
/// held together close the circuit.
/// </summary>
public static class Level71Template
{
    private const float Wire = 18, CableY = -220;
    private static readonly Color Wall = Color.FromHex("#EAF2F7");
    private static readonly Color Floor = Color.FromHex("#C8D3DC");
    private static readonly Color WireColor = Color.FromHex("#3A3F47");
    private static readonly Color Copper = Color.FromHex("#D9822B");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 71,
            "With two fingers, swipe to the left of the screen and plug the phone into the socket. Then touch the cables at the same time.",
            "I'm taking a shine from you.");
        var script = LevelKit.Script<Level71>(root);

        var (content, picture, _) = TwoFingerSlide.Build(root.Transform, Wall);
        script.content = content;
        script.draggedImage = picture;
        LevelKit.Shape(picture, "Floor", UiStyle.Plain, new Vector2(0, -380), new Vector2(picture.SizeDelta.X, 120), Floor);

        // Wires first, so the phone, the ends and the plug cover theirs.
        Bar(picture, "Wire1", new Vector2(-250, -120), new Vector2(Wire, 200));
        Bar(picture, "Wire2", new Vector2(-190, CableY), new Vector2(130, Wire));
        Bar(picture, "Wire3", new Vector2(190, CableY), new Vector2(130, Wire));

        var phone = LevelKit.Item(picture, "Phone", "phone", new Vector2(-250, 160), 440, raycast: false).GameObject;
        script.tickArea = phone;
        LevelKit.Item(picture, "LowBattery", "lowbattery", new Vector2(-250, 150), 170, raycast: false);
        var battery = LevelKit.Item(picture, "Battery", "battery", new Vector2(-250, 150), 170, raycast: false).GameObject;
        battery.SetActive(false);
        script.Battery = battery;

        script.TouchA = Contact(picture, "CableA", new Vector2(-75, CableY), facing: 1);
        script.TouchB = Contact(picture, "CableB", new Vector2(75, CableY), facing: -1);

        var socket = Socket(picture, out script.pluggedImage);
        script.plugFemale = socket;

        var plug = LevelKit.Item(picture, "Plug", "plug", new Vector2(310, CableY), 170);
        // The plug picture points up and left; turned, it points right, toward the wall.
        plug.Transform.LocalRotation = QuaternionMath.AroundZ(-135);
        var drag = LevelPieces.Draggable(plug.GameObject);
        drag.FunctionOnPointerUp.Add(script, static l => l.PlugMalePointerUp());
        LevelPieces.Contact(plug.GameObject);
        script.plugMale = script.telPart2 = plug.GameObject;

        LevelKit.Question(root.Transform, "Please charge the phone");
        return root;
    }

    private static void Bar(Transform parent, string name, Vector2 at, Vector2 size) =>
        LevelKit.Shape(parent, name, UiStyle.Plain, at, size, WireColor);

    /// <summary>A bare end of the cable: held, it is pressed against the other.</summary>
    private static HoldTouch Contact(Transform parent, string name, Vector2 at, int facing)
    {
        var area = LevelKit.Area(parent, name, at, new Vector2(140, 140));
        LevelKit.Shape(area.Transform, "End", UiStyle.RoundedButton, new Vector2(-facing * 12, 0), new Vector2(96, 46), WireColor);
        LevelKit.Shape(area.Transform, "Tip", UiStyle.RoundedButton, new Vector2(facing * 44, 0), new Vector2(40, 26), Copper);
        return area.GameObject.AddComponent<HoldTouch>();
    }

    /// <summary>The wall socket, placed beyond the right edge by the level; plugged in, it shows the plug in it.</summary>
    private static GameObject Socket(Transform parent, out GameObject plugged)
    {
        var socket = LevelKit.Shape(parent, "Socket", UiStyle.RoundedPanel, new Vector2(0, CableY), new Vector2(160, 200), Color.White);
        LevelKit.Shape(socket.Transform, "HoleA", UiStyle.Round, new Vector2(-30, 0), new Vector2(26, 26), WireColor);
        LevelKit.Shape(socket.Transform, "HoleB", UiStyle.Round, new Vector2(30, 0), new Vector2(26, 26), WireColor);
        LevelKit.Collider(socket.GameObject);
        // Its own plate covers the holes, as the socket's picture is switched off once plugged.
        var inSocket = UiKit.Node(socket.Transform, "PluggedImage", Vector2.Zero, new Vector2(160, 200));
        LevelKit.Shape(inSocket.Transform, "Plate", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(160, 200), Color.White);
        LevelKit.Item(inSocket.Transform, "PlugInSocket", "plug", new Vector2(-50, 0), 170, raycast: false)
            .Transform.LocalRotation = QuaternionMath.AroundZ(-135);
        inSocket.SetActive(false);
        plugged = inSocket;
        return socket.GameObject;
    }
}
