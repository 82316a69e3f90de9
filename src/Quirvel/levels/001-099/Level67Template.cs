/*
 * Builds the object tree of level 67 and wires it to its Level67 script. Build first makes the
 * list of wanted pictures, then fills the room back to front from three tables: clutter, things to
 * find, people. Names tie the two halves together: a tap on a hidden thing hands its transform to
 * PutCircle, which circles it, takes the list picture of the same name away and finishes the level
 * once the list is empty. The script uses Hint, Circle, Mess, Objects and Humans without null
 * checks, so Build has to fill them.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A cluttered room with people standing about, and above it the four things to find. Two lie among
/// the clutter; two are half hidden behind people, whom the level's own hint button sends away. The
/// people take no taps, so a sharp eye can find everything without the hint.
/// </summary>
public static class Level67Template
{
    /// <summary>
    /// Each name must also stand in s_hidden, which supplies its picture; the order here is the
    /// list's order from left to right.
    /// </summary>
    public static readonly string[] ToFind = ["Key", "Socks", "Watch", "Sunglasses"];

    private static readonly Color Wall = Color.FromHex("#F3E3C3");
    private static readonly Color Floor = Color.FromHex("#C89B6D");

    // name, emoji, position, size, turn
    private static readonly (string name, string emoji, Vector2 at, float size, float turn)[] s_clutter =
    [
        ("Picture", "framedpicture", new(330, 300), 170, 0), ("Books", "books", new(-60, 320), 130, 0),
        ("Gift", "gift", new(-240, 330), 110, 10), ("Chair", "chair", new(-340, 170), 220, 0),
        ("Umbrella", "umbrella", new(-140, 120), 150, -30), ("Plant", "pottedplant", new(420, 60), 170, 0),
        ("Hat", "tophat", new(200, 110), 110, 15), ("Guitar", "guitar", new(-395, -60), 200, 20),
        ("Ball", "ball", new(0, 20), 100, 0), ("Basket", "basket", new(110, -40), 150, 0),
        ("Box", "box", new(-390, -300), 170, 0), ("Shoe", "shoe", new(-60, -320), 110, -10),
        ("Backpack", "backpack", new(140, -320), 140, 0), ("Teddy", "teddy", new(400, -320), 140, 0),
        ("Pizza", "pizza", new(20, -160), 100, 30),
    ];

    /// <summary>
    /// A name here that ToFind lacks would still be circled when tapped, but would take nothing off
    /// the list.
    /// </summary>
    private static readonly (string name, string emoji, Vector2 at, float size, float turn)[] s_hidden =
    [
        ("Sunglasses", "sunglasses", new(-20, 190), 90, 0), ("Socks", "socks", new(-330, 40), 80, 25),
        ("Watch", "wristwatch", new(-150, -230), 70, 0), ("Key", "key", new(425, -180), 70, -40),
    ];

    /// <summary>
    /// The Person, 430 wide around x -240, spans -455 to -25 and so reaches over the Socks at -330
    /// and the Watch at -150.
    /// </summary>
    private static readonly (string name, string emoji, Vector2 at, float size)[] s_people =
    [
        ("Person", "standingperson", new(-240, -120), 430), ("Woman", "woman", new(250, -180), 300), ("OldMan", "oldman", new(250, 170), 210),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 67, "", "You have a sharp sight!");
        var script = LevelKit.Script<Level67>(root);
        LevelPieces.Question(root.Transform, "Find objects!");

        // Clear of the level's hint button in the bottom-left corner, on every screen.
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1000, 1000));
        LevelPieces.ScaledOnWideScreens(root, content.Transform, 0.7f);
        var c = content.Transform;

        var list = LevelKit.Shape(c, "List", UiStyle.RoundedPanel, new Vector2(0, 420), new Vector2(640, 130), UiStyle.Panel).Transform;
        // The x values run -225, -75, 75, 225, centred for four pictures; a fifth would land at
        // 375, outside the 640 wide panel.
        for (int i = 0; i < ToFind.Length; i++)
        {
            // For an unknown name Find gives a default tuple with a null emoji instead of
            // throwing.
            var emoji = Array.Find(s_hidden, h => h.name == ToFind[i]).emoji;
            script.Objects.Add(LevelKit.Item(list, ToFind[i], emoji, new Vector2(-225 + i * 150, 0), 100, raycast: false));
        }

        var mess = LevelKit.Shape(c, "Mess", UiStyle.RoundedPanel, new Vector2(0, -60), new Vector2(960, 800), Wall).Transform;
        LevelKit.Shape(mess, "Floor", UiStyle.RoundedPanel, new Vector2(0, -240), new Vector2(960, 320), Floor);
        script.Mess = mess;
        foreach (var (name, emoji, at, size, turn) in s_clutter) Place(mess, name, emoji, at, size, turn, raycast: false);
        foreach (var (name, emoji, at, size, turn) in s_hidden)
        {
            // These take the pointer, unlike the clutter, because the tap is what calls PutCircle.
            var item = Place(mess, name, emoji, at, size, turn, raycast: true);
            item.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static (l, found) => l.PutCircle(found), item.Transform);
        }
        // Added after the hidden things so that they cover them; with raycast off, a tap on a
        // person still reaches what lies behind.
        foreach (var (name, emoji, at, size) in s_people)
            script.Humans.Add(LevelKit.Item(mess, name, emoji, at, size, raycast: false));

        // A pattern for copies, itself kept inactive: PutCircle clones it, switches the clone on
        // and gives it the found thing's position and size, so the 100 here never shows.
        var circle = LevelKit.Shape(mess, "Circle", Sprite.Ring(10, "foundring"), Vector2.Zero, new Vector2(100, 100), UiStyle.Accent);
        circle.GameObject.SetActive(false);
        script.Circle = circle.Transform;

        script.Hint = OwnHintButton(root.Transform, script);
        return root;
    }

    private static Image Place(Transform parent, string name, string emoji, Vector2 at, float size, float turn, bool raycast)
    {
        var item = LevelKit.Item(parent, name, emoji, at, size, raycast);
        if (turn != 0) item.Transform.LocalRotation = QuaternionMath.AroundZ(turn);
        return item;
    }

    /// <summary>A rect the size of the play area that docks on the hint area; only its button takes the pointer.</summary>
    private static Transform OwnHintButton(Transform root, Level67 script)
    {
        // Level67.OnStart moves and resizes this dock to the hint area if it finds one; otherwise
        // it keeps this place and size.
        var dock = UiKit.Node(root, "Hint", Vector2.Zero, new Vector2(1080, LevelKit.PlayHeight));
        LevelPieces.OwnHintButton(dock.Transform).OnClick.Add(script, static l => l.ObjectsGone());
        return dock.Transform;
    }
}
