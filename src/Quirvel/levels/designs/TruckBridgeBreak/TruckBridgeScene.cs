using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The scene of the breaking bridge: two banks over a river, a wooden bridge with a cracked middle, the
/// truck on the left bank and the flag of the far end on the right. <see cref="Build"/> wires every object
/// of <see cref="TruckBridgeBreak"/>; a level adds what its catch needs (a hold on the middle, a word).
/// </summary>
public static class TruckBridgeScene
{
    public const float BankEdge = 340;
    public const float TruckStartX = -420;
    public const float DeckY = -75;

    private static readonly Color Wood = Color.FromHex("#8B5A2B");
    private static readonly Color DarkWood = Color.FromHex("#5E3B1A");
    private static readonly Color WornWood = Color.FromHex("#D2B07A");
    private static readonly Color Earth = Color.FromHex("#A0703C");
    private static readonly Color Grass = Color.FromHex("#7BB661");
    private static readonly Color River = Color.FromHex("#7CC3EE");

    /// <summary>
    /// Builds the scene under <paramref name="parent"/> centred at <paramref name="at"/> and sets the script's
    /// objects. <paramref name="holdableMiddle"/> lets the weak middle take a finger.
    /// </summary>
    public static GameObject Build(Transform parent, TruckBridgeBreak script, Vector2 at, bool holdableMiddle)
    {
        var scene = UiKit.Node(parent, "Bridge scene", at, new Vector2(1080, 1000));
        var s = scene.Transform;

        LevelKit.Backdrop(LevelKit.Shape(s, "River", UiStyle.Plain, new Vector2(0, -670), new Vector2(2 * BankEdge + 20, 900), River));
        for (int i = -1; i <= 1; i++)
            LevelKit.Item(s, "Wave" + (i + 2), "water", new Vector2(i * 200, -330), 130, raycast: false);
        Bank(s, "LeftBank", -1);
        Bank(s, "RightBank", +1);
        LevelKit.Item(s, "Flag", "flag", new Vector2(BankEdge + 130, 110), 130, raycast: false);

        script.bridgeFull = Deck(s);
        script.bridgePartLeft = Half(s, "BridgePartLeft", -1, 130);
        script.bridgePartRight = Half(s, "BridgePartRight", +1, 50);

        var middle = LevelKit.Area(s, "MidBridgeBrokenArea", new Vector2(0, DeckY + 35), new Vector2(200, 150), raycast: holdableMiddle);
        LevelKit.Collider(middle.GameObject);
        script.midBridgeBrokenArea = middle.GameObject;

        var target = UiKit.Node(s, "TruckTarget", new Vector2(-TruckStartX, DeckY + 70), new Vector2(180, 110));
        LevelKit.Collider(target);
        script.truckTarget = target;

        // The truck's box is its body, not its picture's square, so it meets the middle only when it is on it.
        var truck = UiKit.Node(s, "Truck", new Vector2(TruckStartX, DeckY + 70), new Vector2(180, 110));
        var picture = LevelKit.Item(truck.Transform, "Picture", "truck", new Vector2(0, 25), 210, raycast: false);
        // The picture drives to the left; this one drives to the far end.
        picture.Transform.LocalScale = new Vector3(-1, 1, 1);
        LevelPieces.Contact(truck);
        script.truck = truck;
        return scene;
    }

    private static void Bank(Transform s, string name, int side)
    {
        float x = side * (BankEdge + 100);
        // Deep enough to reach under the bottom bar on the tallest screen.
        var bank = LevelKit.Backdrop(LevelKit.Shape(s, name, UiStyle.Plain, new Vector2(x, DeckY - 515), new Vector2(200, 1000), Earth));
        LevelKit.Shape(bank.Transform, "Grass", UiStyle.Plain, new Vector2(0, 480), new Vector2(200, 40), Grass);
    }

    /// <summary>The whole bridge: a deck of planks with a rail, and its worn, cracked middle.</summary>
    private static GameObject Deck(Transform s)
    {
        var deck = UiKit.Node(s, "BridgeFull", new Vector2(0, DeckY), new Vector2(2 * BankEdge, 60));
        var d = deck.Transform;
        LevelKit.Shape(d, "Deck", UiStyle.Plain, Vector2.Zero, new Vector2(2 * BankEdge, 40), Wood);
        LevelKit.Shape(d, "Rail", UiStyle.Plain, new Vector2(0, 70), new Vector2(2 * BankEdge, 10), DarkWood);
        for (int i = 0; i < 7; i++)
            LevelKit.Shape(d, "Post" + (i + 1), UiStyle.Plain, new Vector2(-BankEdge + 20 + i * (2 * BankEdge - 40) / 6f, 40),
                new Vector2(12, 60), DarkWood);
        var worn = LevelKit.Shape(d, "Middle", UiStyle.Plain, Vector2.Zero, new Vector2(150, 40), WornWood);
        Crack(worn.Transform, new Vector2(-22, 6), 35);
        Crack(worn.Transform, new Vector2(0, -4), -40);
        Crack(worn.Transform, new Vector2(22, 6), 35);
        return deck;
    }

    private static void Crack(Transform t, Vector2 at, float degrees)
    {
        var c = LevelKit.Shape(t, "Crack", UiStyle.Plain, at, new Vector2(6, 34), DarkWood);
        c.Transform.LocalRotation = QuaternionMath.AroundZ(degrees);
    }

    /// <summary>
    /// A half that hangs from its bank after the break: the object turns about the bank's edge, its plank
    /// set at <paramref name="restDegrees"/> so that the break's turn leaves it hanging into the river.
    /// </summary>
    private static GameObject Half(Transform s, string name, int side, float restDegrees)
    {
        var half = UiKit.Node(s, name, new Vector2(side * BankEdge, DeckY), new Vector2(40, 40));
        float r = restDegrees * MathF.PI / 180;
        const float length = BankEdge;
        var plank = LevelKit.Shape(half.Transform, "Plank", UiStyle.Plain,
            new Vector2(MathF.Cos(r), MathF.Sin(r)) * (length / 2), new Vector2(length, 40), Wood);
        plank.Transform.LocalRotation = QuaternionMath.AroundZ(restDegrees);
        half.SetActive(false);
        return half;
    }
}
