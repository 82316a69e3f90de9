using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A glum boy and the toys he does not want. The level lays a watch-video button of its own over the game's, a
/// present where the key was drawn: the button still plays a video, the present can be pulled off it.
/// </summary>
public static class Level159Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 159, "Use the video button.", "Who recently bought you a gift?");
        var script = LevelKit.Script<Level159>(root);
        LevelKit.Question(root.Transform, "Make the man happy!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1080, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var boy = LevelKit.Area(content, "Boy", new Vector2(0, 60), new Vector2(300, 440), raycast: false).GameObject;
        LevelKit.Item(boy.Transform, "Shirt", "shirt", new Vector2(0, -120), 240, raycast: false);
        script.normalMan = LevelKit.Item(boy.Transform, "NormalMan", "disappointed", new Vector2(0, 100), 220, raycast: false);
        script.happyMan = LevelKit.Item(boy.Transform, "HappyMan", "smile", new Vector2(0, 100), 220, raycast: false);
        script.happyMan.Enabled = false;
        script.BoyCol = LevelPieces.Contact(boy);

        WishItemBounce.AddItem(content, "Teddy", "teddy", new Vector2(-330, -330), 160, script);
        WishItemBounce.AddItem(content, "Ball", "ball", new Vector2(0, -360), 160, script);
        WishItemBounce.AddItem(content, "Balloon", "balloon", new Vector2(330, -330), 160, script);

        // As the game's button looks, the present where its key is; in the picture until the level lays it there.
        var button = UiKit.Button(root.Transform, "VideoArea", new Vector2(125, -640), new Vector2(200, 150), UiStyle.Positive, null, out _);
        LevelKit.Item(button.Transform, "VideoIcon", "video", new Vector2(-42, 0), 80, raycast: false);
        button.OnClick.Add(script, static s => s.VideoButtonOnClick());
        script.videoArea = button.Transform;

        var present = LevelKit.Item(button.Transform, "Present", "gift", new Vector2(48, 0), 80).GameObject;
        LevelKit.Collider(present);
        var drag = LevelPieces.Draggable(present, hasTarget: true);
        InterfaceKey.AddLift(present);
        drag.FunctionOnBeginDrag.Add(script, static s => s.TakePresent());
        drag.FunctionOnDrag.Add(script, static s => s.PresentOnDrag());
        drag.FunctionOnPointerUp.Add(script, static s => s.PresentLetGo());
        script.present = present;
        return root;
    }
}
