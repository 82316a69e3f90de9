using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A messy room much bigger than the screen, with the dog in a corner out of sight. A pinch anywhere shrinks
/// the room (spreading the fingers grows it back), and a tap on the dog is the answer. No script: the pinch,
/// the room's motion and the answer are the template's components.
/// </summary>
public static class Level88Template
{
    public const float ShrunkScale = 0.4f;

    // The first nine lie in sight; the rest, and the dog, wait beyond the edges until the pinch.
    private const int InSight = 9;

    private static readonly (string emoji, Vector2 at, float size)[] Mess =
    [
        ("socks", new(-330, 250), 170), ("shirt", new(280, 300), 200), ("box", new(-80, 40), 230), ("books", new(320, -40), 180),
        ("teddy", new(-350, -150), 190), ("pizza", new(60, -300), 150), ("shoe", new(-140, -380), 160), ("couch", new(250, -330), 260),
        ("gamepad", new(0, 250), 130), ("box", new(900, 200), 260), ("socks", new(-900, -300), 200), ("books", new(-850, 500), 220),
        ("shirt", new(700, -750), 220), ("teddy", new(-600, -900), 200), ("shoe", new(500, 1150), 180),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 88, "You need to make the screen smaller. The dog is somewhere outside of the screen.", "Thank you!");
        var answer = root.AddComponent<ChoiceController>();
        var room = UiKit.Node(root.Transform, "Room", new Vector2(0, -100), new Vector2(2400, 2600));
        LevelKit.Backdrop(LevelKit.Shape(room.Transform, "Floor", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(2400, 2600), Color.FromHex("#F3E3C7")));
        for (int i = 0; i < Mess.Length; i++)
        {
            var (emoji, at, size) = Mess[i];
            var item = LevelKit.Item(room.Transform, "Mess" + (i + 1), emoji, at, size, raycast: false);
            if (i >= InSight) LevelKit.Offstage(item);
        }
        var dog = LevelKit.Offstage(LevelKit.Item(room.Transform, "Dog", "dog", new Vector2(980, -1050), 220).GameObject);
        dog.AddComponent<ClickableObject>().FunctionOnClick.Add(answer, static (a, d) => a.Right(d), dog);

        // Over the room, which is drawn first.
        LevelPieces.Question(root.Transform, "Please help me find my dog in this mess");

        var pinch = room.AddComponent<DynamicPinchableObject>();
        pinch.isGlobalPinchModeOn = true;
        pinch.FunctionAfterMerge.Add(room.Transform, static t => t.ScaleTo(ShrunkScale, 0.5f).SetEase(Ease.OutQuad));
        pinch.FunctionAfterSplit.Add(room.Transform, static t => t.ScaleTo(1, 0.5f).SetEase(Ease.OutQuad));
        return root;
    }
}
