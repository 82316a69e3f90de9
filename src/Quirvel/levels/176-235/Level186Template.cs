using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A small blurred board on the wall, a boy in smudged glasses under it, and the tissue beside him. Each lens's
/// smudge is rubbed off by the tissue passing over it a few times.
/// </summary>
public static class Level186Template
{
    public const int Wipes = 3;
    private static readonly Vector2 BoardAt = new(0, 240);
    private static readonly Vector2 BoardSize = new(300, 190);
    private static readonly Vector2 BoyAt = new(0, -230);
    private const float BoySize = 400;
    private const float LensX = 78;
    private static readonly Color Chalkboard = Color.FromHex("#2F5D50");
    private static readonly Color Frame = Color.FromHex("#A47148");
    private static readonly Color Smudge = new(0.78f, 0.68f, 0.5f, 0.9f);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 186, "First wipe the glasses with the tissue in boys pocket, then enlarge the board with 2 fingers ...",
            "He is now much more happy!");
        var script = LevelKit.Script<Level186>(root);
        LevelKit.Question(root.Transform, "The child can't see, help him!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -110), new Vector2(1000, 1100)).Transform;
        script.content = content;

        // The board grows from its middle; the spread is judged over it, and a little around it.
        var spread = LevelKit.Area(content, "BoardArea", BoardAt, BoardSize + new Vector2(200, 160)).GameObject;
        var pinch = spread.AddComponent<DynamicPinchableObject>();
        pinch.isToggleModeOn = true;
        pinch.FunctionAfterSplit.Add(script, static s => s.MakeTheBoardBig());
        var board = LevelKit.Shape(content, "Board", UiStyle.RoundedPanel, BoardAt, BoardSize, Frame).Transform;
        LevelKit.Shape(board, "Slate", UiStyle.RoundedPanel, Vector2.Zero, BoardSize - new Vector2(24, 24), Chalkboard);
        LevelKit.Item(board, "Sum1", "apple", new Vector2(-90, 0), 70, raycast: false);
        LevelKit.Item(board, "Sum2", "pear", new Vector2(0, 0), 70, raycast: false);
        LevelKit.Item(board, "Sum3", "star", new Vector2(90, 0), 70, raycast: false);
        script.blurBoard = LevelKit.Shape(board, "Blur", UiStyle.RoundedPanel, Vector2.Zero, BoardSize, new Color(0.93f, 0.93f, 0.9f, 0.88f));
        script.board = board;

        script.boy = LevelKit.Item(content, "Boy", "worried", BoyAt, BoySize, raycast: false);
        script.happyBoy = UiStyle.Emoji("smile");
        var eyes = BoyAt + new Vector2(0, 45);
        LevelKit.Item(content, "Glasses", "glasses", eyes, 330, raycast: false);
        var tissue = LevelKit.Item(content, "Tissue", "paperroll", new Vector2(330, -430), 150).GameObject;
        LevelKit.Collider(tissue).Size = new Vector2(110, 110);
        Lens(content, "LeftLens", eyes + new Vector2(-LensX, 0), tissue, script, static s => s.OnLeftClean());
        Lens(content, "RightLens", eyes + new Vector2(LensX, 0), tissue, script, static s => s.OnRightClean());
        // Drawn over the lenses, so it is seen rubbing them.
        tissue.Transform.SetAsLastSibling();
        script.handkerchief = LevelPieces.Draggable(tissue, hasTarget: false);
        script.tickArea = UiKit.Node(content, "TickArea", BoyAt, new Vector2(300, 300));
        return root;
    }

    // The smudge fades a step each time the tissue comes onto it; its eraser hears the contact before the relay asks it.
    private static void Lens(Transform content, string name, Vector2 at, GameObject tissue, Level186 script, Action<Level186> cleaned)
    {
        var smudge = LevelKit.Shape(content, name, UiStyle.Round, at, new Vector2(100, 84), Smudge).GameObject;
        LevelKit.Collider(smudge);
        smudge.AddComponent<Rigidbody2D>();
        var eraser = smudge.AddComponent<ErasableObject>();
        eraser.NumberOfSwipes = Wipes;
        eraser.FunctionAfterErase.Add(script, cleaned);
        smudge.AddComponent<CollidableObject>().FunctionOnTriggerEnter.Add(eraser, static (e, t) => e.EraseWithObject(t), tissue);
    }
}
