using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two women side by side. The pregnancy test waits unseen above the picture; once the phone has been upside
/// down and is shaken, it falls between them and can be carried to either.
/// </summary>
public static class Level109Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 109, "Turn your phone upside down and shake it. Drag the pregnancy test over to the woman on the right.",
            "Congratulations!");
        var script = LevelKit.Script<Level109>(root);
        root.AddComponent<ChoiceController>();
        var shaker = root.AddComponent<DeviceShakeDetector>();
        shaker.ShakeTreshold = 3;
        shaker.FunctionAfterShake.Add(script, static s => s.DropTest());
        LevelKit.Question(root.Transform, "Who is pregnant?");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1080, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        LevelKit.Backdrop(LevelKit.Shape(content, "Floor", UiStyle.Plain, new Vector2(0, -700), new Vector2(2000, 800), Color.FromHex("#D9C3A5")));
        script.womanLeft = Woman(content, "WomanLeft", "woman", -250);
        script.womanRight = Woman(content, "WomanRight", "blondwoman", 250);
        script.wrongArea = script.womanLeft;
        script.targetArea = UiKit.Node(content, "TargetArea", new Vector2(250, 0), new Vector2(300, 300)).Transform;
        script.tickArea = UiKit.Node(content, "TickArea", new Vector2(250, 0), new Vector2(300, 300));

        // Out of the picture, above it: neither seen nor taken until it falls.
        var test = LevelKit.Item(content, "PregnancyTest", "testtube", new Vector2(0, 520), 150).GameObject;
        test.GetComponent<Image>()!.Enabled = false;
        LevelPieces.Contact(test);
        var drag = LevelPieces.Draggable(test);
        drag.Enabled = false;
        drag.FunctionOnPointerUp.Add(script, static s => s.PregnancyTest());
        script.pregTest = test.Transform;
        script.DropArea = UiKit.Node(content, "DropArea", new Vector2(0, -330), new Vector2(150, 150)).Transform;
        return root;
    }

    private static GameObject Woman(Transform content, string name, string emoji, float x)
    {
        var woman = LevelKit.Item(content, name, emoji, new Vector2(x, 0), 420, raycast: false).GameObject;
        LevelKit.Collider(woman);
        LevelKit.Item(woman.Transform, "Body", "dress", new Vector2(0, -330), 300, raycast: false);
        return woman;
    }
}
