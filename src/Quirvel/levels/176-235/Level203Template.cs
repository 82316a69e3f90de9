/*
 * Builds the indoor scene for level 203 and wires it to its script. The storm hangs in the window
 * and the sunny picture on the wall; both are ViewSize squares, so local scale alone tells how far
 * the picture has grown. Build attaches the drag, contact and pinch components that Level203 looks
 * up on the picture, and Hidden switches off the happy boy and dog until the level swaps them in.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A boy and his dog indoors, a storm in the window, and a small sunny picture on the wall that can be
/// dragged and pinched larger (never smaller), up to the size of the window's view.
/// </summary>
public static class Level203Template
{
    /// <summary>
    /// The picture starts 340 x 0.45 = 153 units wide, and at scale 1 it matches the 340 unit view.
    /// </summary>
    public const float ViewSize = 340, PictureScale = 0.45f;
    private static readonly Color Wall = Color.FromHex("#F1E4D3");
    private static readonly Color Storm = Color.FromHex("#6F7F91");
    private static readonly Color Frame = Color.FromHex("#8A5A35");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 203,
            "Hold the picture hanging on the wall with two fingers, drag and put it into the window, then enlarge it with 2 fingers.",
            "Going for a walk is healthy.");
        var script = LevelKit.Script<Level203>(root);
        LevelKit.Question(root.Transform, "The boy will take his dog for a walk, but the weather is terrible. Help the boy.", y: 580,
            height: 330);

        var room = UiKit.Node(root.Transform, "Room", new Vector2(0, -150), new Vector2(1080, 900)).Transform;
        LevelPieces.ScaledOnWideScreens(root, room);
        LevelKit.Shape(room, "Wall", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(1040, 880), Wall);

        var window = UiKit.Node(room, "Window", new Vector2(-230, 180), new Vector2(ViewSize + 40, ViewSize + 40)).Transform;
        LevelKit.Shape(window, "Sill", UiStyle.RoundedButton, Vector2.Zero, new Vector2(ViewSize + 40, ViewSize + 40), Frame);
        var bad = LevelKit.Shape(window, "BadWeather", UiStyle.Plain, Vector2.Zero, new Vector2(ViewSize, ViewSize), Storm);
        LevelKit.Item(bad.Transform, "Rain", "raincloud", Vector2.Zero, 260, raycast: false);
        // This is 70 units short of the view's edge on each side, so a picture that only overlaps
        // the storm's rim makes no contact yet.
        LevelKit.Collider(bad.GameObject).Size = new Vector2(200, 200);
        script.badWheatherPic = bad.GameObject;
        script.window = window;

        script.unHappyBoy = LevelKit.Item(room, "SadBoy", "worried", new Vector2(-150, -250), 230, raycast: false).GameObject;
        script.happyBoy = Hidden(LevelKit.Item(room, "HappyBoy", "grinning", new Vector2(-150, -250), 230, raycast: false).GameObject);
        script.unHappyDog = LevelKit.Item(room, "SadDog", "dog", new Vector2(200, -280), 260, raycast: false).GameObject;
        // As a child of the sad dog, the tear disappears with it when the level hides the dog.
        LevelKit.Item(script.unHappyDog.Transform, "Tear", "sad", new Vector2(-110, 90), 90, raycast: false);
        script.happyDog = Hidden(LevelKit.Item(room, "HappyDog", "dogface", new Vector2(200, -280), 230, raycast: false).GameObject);
        script.tickArea = UiKit.Node(room, "TickArea", new Vector2(0, -250), new Vector2(220, 220));

        // On the wall, small; a frame of the view's own size, so that grown it covers the view exactly.
        var nice = LevelKit.Shape(room, "NiceWeather", UiStyle.Plain, new Vector2(260, 200), new Vector2(ViewSize, ViewSize), Frame, raycast: true);
        nice.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1);
        // At 310 units inside the 340 unit square, the park leaves 15 units of frame showing on
        // each side, before scaling.
        LevelKit.Item(nice.Transform, "Park", "parkpicture", Vector2.Zero, ViewSize - 30, raycast: false);
        var drag = LevelPieces.Draggable(nice.GameObject);
        drag.FunctionOnBeginDrag.Add(script, static s => s.PicBeginDrag());
        drag.FunctionOnPointerUp.Add(script, static s => s.PicPointerUp());
        LevelPieces.Contact(nice.GameObject);
        var pinch = nice.GameObject.AddComponent<DynamicPinchableObject>();
        pinch.isScalableByPinch = true;
        // Equal to the starting scale, so the picture has its lower limit even before the script's
        // first fixed update takes over setting it.
        pinch.zoomOutMin = PictureScale;
        script.niceWheatherPic = nice.GameObject;
        return root;
    }

    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
