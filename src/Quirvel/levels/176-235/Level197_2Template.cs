/*
 * Lays out the room and hands each piece to the script, which finds some of them by name or by
 * child position rather than by reference. Build goes from back to front: wall, floor, doors,
 * fire, loose items, man. The invisible spots placed along the way give the script its walking
 * targets, and their scale is the size the man takes on when he goes inside. The man's carrying
 * poses are hidden children of his, switched on and off by the script as he picks up, fills and
 * throws.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A room with three doors, the right one on fire, a bucket and a few loose things on the floor. Every door opens
/// at a first tap and takes the man through at a second; only the left one gives water.
/// </summary>
internal static class Level197_2Template
{
    /// <summary>
    /// Sizes and positions are in the room's own units, measured from its centre.
    /// </summary>
    public const float DoorSize = 380, ManSize = 300;
    /// <summary>
    /// FrontY is the height of the man's centre when he stands before a door, DoorY when he is in
    /// the doorway.
    /// </summary>
    public const float DoorY = 170, FrontY = -110;
    /// <summary>
    /// Runs parallel to DoorNames: the same index gives one door's place and name.
    /// </summary>
    public static readonly float[] DoorX = [-330, 0, 330];
    /// <summary>
    /// The script's door switch compares against these exact strings, so a change here must be made
    /// there too.
    /// </summary>
    public static readonly string[] DoorNames = ["LEFT", "MID", "RIGHT"];
    /// <summary>
    /// The man starts between the left and middle doors, with the bucket on the floor below him.
    /// </summary>
    public static readonly Vector2 ManAt = new(-80, -170), BucketAt = new(-150, -430);
    /// <summary>How small the man looks once inside a doorway.</summary>
    public const float InsideScale = 0.55f;
    private static readonly Color Wall = Color.FromHex("#E9DCC3");
    private static readonly Color Floor = Color.FromHex("#B98B5E");
    private static readonly Color Light = new(1, 0.92f, 0.55f, 0.35f);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 197,
            "You have to move to the far right door and put , 3 buckets of water from the leftmost door out the fire.",
            "Thank you for helping him get out of the room.");
        root.Name = "197_2";
        var script = LevelKit.Script<Level197_2>(root);
        LevelKit.Backdrop(LevelKit.Shape(root.Transform, "Wall", UiStyle.Plain, Vector2.Zero, Vector2.Zero, Wall)).Transform.StretchOverParent();

        var room = UiKit.Node(root.Transform, "Room", new Vector2(0, -80), new Vector2(1080, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, room);
        // First under the room, so the man put second goes behind the doors.
        LevelKit.Backdrop(LevelKit.Shape(room, "Floor", UiStyle.Plain, new Vector2(0, -560), new Vector2(3000, 1080), Floor));

        // One sprite object is shared by the script and all three doors, since the script tells a
        // closed door by comparing sprites.
        var closed = UiStyle.Emoji("door");
        script.doorClosed = closed;
        script.doorOpen = LevelKit.Picture("dooropen");
        var doors = new Image[DoorNames.Length];
        for (int i = 0; i < doors.Length; i++)
        {
            // The frame carries the name, and the door and glow go inside it in that order: the
            // script reads the name from the door's parent and the glow as child 1.
            var frame = UiKit.Node(room, DoorNames[i], new Vector2(DoorX[i], DoorY), new Vector2(DoorSize, DoorSize)).Transform;
            var door = LevelKit.Item(frame, "Door", "door", Vector2.Zero, DoorSize);
            door.Sprite = closed;
            // The door passes itself along, so one handler serves all three.
            door.GameObject.AddComponent<Button>().OnClick.Add(script, static (s, d) => s.DoorOnClick(d), door.GameObject);
            // The light from beyond, on once the door is open.
            var glow = LevelKit.Shape(frame, "Glow", UiStyle.RoundedButton, new Vector2(20, 0), new Vector2(150, DoorSize - 20), Light);
            glow.Enabled = false;
            doors[i] = door;
        }
        script.allDoors = doors;
        script.leftDoor = doors[0];
        script.rightDoor = doors[^1];

        // Takes no raycasts, so a tap on the flames still reaches the door behind them.
        var fire = LevelKit.Item(room, "Fire", "fire", new Vector2(DoorX[^1], DoorY - 110), 230, raycast: false);
        script.fire = fire;
        // One picture for each throw, in order: a lower fire after the first, a puff after the
        // second. The starting picture is the image's own and is not in the list.
        script.fireStates = [LevelKit.Picture("fire-low"), UiStyle.Emoji("dash")];
        script.tickArea = UiKit.Node(room, "TickArea", new Vector2(DoorX[^1], DoorY), new Vector2(240, 240));

        // Each door has two spots: the first in front at full size, the second in the doorway at
        // 0.55, which brings the man from 300 down to 165.
        script.intoLeft1 = Spot(room, "IntoLeft1", DoorX[0], FrontY, 1);
        script.intoLeft2 = Spot(room, "IntoLeft2", DoorX[0], DoorY, InsideScale);
        script.intoMid1 = Spot(room, "IntoMid1", DoorX[1], FrontY, 1);
        script.intoMid2 = Spot(room, "IntoMid2", DoorX[1], DoorY, InsideScale);
        script.intoRight1 = Spot(room, "IntoRight1", DoorX[2], FrontY, 1);
        script.intoRight2 = Spot(room, "IntoRight2", DoorX[2], DoorY, InsideScale);
        // He throws from x = 330 - 190 = 140, to the left of the fire instead of in it.
        script.throwBucketTarget = Spot(room, "ThrowBucketTarget", DoorX[2] - 190, FrontY, 1);
        // Comes to (-90, -290), a little above and to the right of the bucket, so he stops beside
        // it.
        script.bucketOnClickTarget = Spot(room, "BucketOnClickTarget", BucketAt.X + 60, BucketAt.Y + 140, 1);

        var items = UiKit.Node(room, "Items", Vector2.Zero, new Vector2(1080, 1100));
        script.items = items;
        // Tapped, not dragged: it gets a Button where the other items get a DraggableObject.
        var bucket = LevelKit.Item(items.Transform, "Bucket", "bucket", BucketAt, 130);
        bucket.GameObject.AddComponent<Button>().OnClick.Add(script, static (s, b) => s.BucketOnClick(b), bucket.GameObject);
        script.bucket = bucket.GameObject;
        // These three can be dragged about, but the script gives them no part in the solution; it
        // only locks them after the last throw.
        Loose(items.Transform, "Plant", "pottedplant", new Vector2(-420, -400), 190);
        Loose(items.Transform, "Chair", "chair", new Vector2(410, -420), 210);
        Loose(items.Transform, "Umbrella", "umbrella", new Vector2(180, -470), 160);

        // Added after the doors and items so that he is drawn in front of them, and without
        // raycasts so that he doesn't block taps on what he covers.
        var man = LevelKit.Item(room, "Man", "standing", ManAt, ManSize, raycast: false);
        script.man = man.GameObject;
        script.bucketEmpty = Pose(man.Transform, "BucketEmpty", "bucket", null);
        script.bucketFull = Pose(man.Transform, "BucketFull", null, LevelKit.Picture("fullbucket"));
        script.bucketThrow = Pose(man.Transform, "BucketThrow", "bucket", null);
        // Child 1 of a pose is the held bucket, tipped here by 70 degrees to pour. The splash is
        // added afterwards and so doesn't shift that index.
        script.bucketThrow.Transform.GetChild(1).LocalRotation = QuaternionMath.AroundZ(70);
        LevelKit.Item(script.bucketThrow.Transform, "Splash", "splashdrops", new Vector2(190, 40), 150, raycast: false);
        var walking = UiKit.Node(man.Transform, "IntoDoor", Vector2.Zero, new Vector2(ManSize, ManSize));
        LevelKit.Item(walking.Transform, "Walking", "walking", Vector2.Zero, ManSize, raycast: false);
        walking.SetActive(false);
        script.intoDoor = walking;
        // A child of the man, so the mark for a loss appears wherever he has walked to.
        script.crossArea = UiKit.Node(man.Transform, "CrossArea", Vector2.Zero, new Vector2(240, 240));

        LevelKit.Question(root.Transform, "Help the man escape from the room.");
        return root;
    }

    /// <summary>
    /// An empty node used only for its position and scale; the script reads both when the man goes
    /// inside.
    /// </summary>
    private static GameObject Spot(Transform room, string name, float x, float y, float scale)
    {
        var spot = UiKit.Node(room, name, new Vector2(x, y), new Vector2(10, 10));
        spot.Transform.LocalScale = new Vector3(scale, scale, 1);
        return spot;
    }

    private static void Loose(Transform items, string name, string emoji, Vector2 at, float size) =>
        LevelPieces.Draggable(LevelKit.Item(items, name, emoji, at, size).GameObject, hasTarget: false);

    /// <summary>The man with what he carries, shown in place of his own picture.</summary>
    private static GameObject Pose(Transform man, string name, string? carried, Sprite? carriedPicture)
    {
        // Figure first, held item second: the tilt of the throwing pose relies on that order.
        var pose = UiKit.Node(man, name, Vector2.Zero, new Vector2(ManSize, ManSize));
        LevelKit.Item(pose.Transform, "Figure", "standing", Vector2.Zero, ManSize, raycast: false);
        // The item is created with a named picture in any case; when a sprite is given, as for the
        // full bucket, it replaces that picture at once.
        var held = LevelKit.Item(pose.Transform, "Held", carried ?? "bucket", new Vector2(95, -75), 120, raycast: false);
        if (carriedPicture != null) held.Sprite = carriedPicture;
        pose.SetActive(false);
        return pose;
    }
}
