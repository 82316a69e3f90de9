/*
 * Builds the baby, feet, socks and feather and connects them to a Level153 script. Feet and soles
 * are two sets of the same picture in the same places: the feet detect their socks, and the soles
 * sit inside the giggle area that detects the feather. The script shows one set at a time.
 * Dropping a sock and rubbing the feather are the events that call it.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A baby above its two socked feet and a feather. Each sock is dragged off its foot; with both off the bare
/// soles show, and the feather rubbed to and fro on them tickles.
/// </summary>
public static class Level153Template
{
    public const int FeatherRubs = 8;

    /// <summary>
    /// Shared by feet, soles and socks, so that a sock starts on its foot and the soles appear
    /// exactly where the feet were.
    /// </summary>
    private static readonly Vector2 RightAt = new(180, -160), LeftAt = new(-180, -160);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 153, "Take off the baby's socks and tickle the baby's feet with a feather.",
            "The world is better when babies laugh.");
        var level = LevelKit.Script<Level153>(root);
        LevelPieces.Question(root.Transform, "Make the baby laugh.");
        var t = LevelKit.FittedContent(root);

        level.Baby = LevelKit.Item(t, "Baby", "baby", new Vector2(0, 250), 340, raycast: false);
        level.LaughingBaby = LevelKit.Picture("babylaughing");

        level.RightFoot = Foot(t, "RightFoot", RightAt, mirrored: false);
        level.LeftFoot = Foot(t, "LeftFoot", LeftAt, mirrored: true);
        LevelPieces.Contact(level.RightFoot);
        LevelPieces.Contact(level.LeftFoot);

        // The area is 620 wide, from -310 to 310, and so takes in both soles, whose outer edges
        // are at 180 + 110 = 290 either side.
        var soles = UiKit.Node(t, "GiggleArea", new Vector2(0, RightAt.Y), new Vector2(620, 260));
        Foot(soles.Transform, "RightSole", new Vector2(RightAt.X, 0), mirrored: false);
        Foot(soles.Transform, "LeftSole", new Vector2(LeftAt.X, 0), mirrored: true);
        level.GiggleArea = LevelPieces.Contact(soles);
        // Hidden until both socks are off, so the feather has nothing to tickle before that.
        soles.SetActive(false);

        level.RightSock = Sock(t, "RightSock", RightAt, level, static l => l.RightSockOnPointerUp());
        level.LeftSock = Sock(t, "LeftSock", LeftAt, level, static l => l.LeftSockOnpPointerUp());

        var feather = LevelKit.Item(t, "Feather", "feather", new Vector2(0, -520), 200).GameObject;
        LevelPieces.Draggable(feather, hasTarget: false);
        LevelKit.Collider(feather);
        feather.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var rub = feather.AddComponent<ShakableObject>();
        rub.shakeThresold = FeatherRubs;
        rub.FunctionOnShake.Add(level, static l => l.Giggle());
        level.Feather = feather;
        return root;
    }

    private static GameObject Foot(Transform parent, string name, Vector2 at, bool mirrored)
    {
        var foot = LevelKit.Item(parent, name, "foot", at, 220, raycast: false);
        foot.Transform.LocalEulerAngles = new Vector3(0, 0, mirrored ? -90 : 90);
        // Scale acts before rotation: a picture point (x, y) lands at (-y, x) on the plain foot
        // and at (-y, -x) on the mirrored one. The angle and the flip therefore have to change
        // together.
        if (mirrored) foot.Transform.LocalScale = new Vector3(1, -1, 1);
        return foot.GameObject;
    }

    /// <summary>
    /// The dropped callback runs on pointer up and must be the one for this sock's own foot, since
    /// each checks a fixed pair.
    /// </summary>
    private static GameObject Sock(Transform parent, string name, Vector2 at, Level153 level, Action<Level153> dropped)
    {
        var sock = LevelKit.Item(parent, name, "socks", at + new Vector2(0, 20), 200).GameObject;
        var drag = LevelPieces.Draggable(sock);
        drag.FunctionOnPointerUp.Add(level, dropped);
        LevelKit.Collider(sock);
        sock.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        return sock;
    }
}
