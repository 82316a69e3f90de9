/*
 * Lays out the river, its mouth, the fish, the stones and the net, and connects them to Level146.
 * Places on the river are measured from one middle point along two perpendicular directions, so
 * the water, gaps and jump points share one slope. Gaps and jump points are children of River,
 * which Level146 may raise as a whole on wide screens. Dropping a stone leads to SnapStones, and
 * moving or dropping the net leads to CatchFish.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A river runs up the picture into a pool; its mouth has three gaps between the rocks of its banks. Three stones
/// lie on the grass, the net at the bottom.
/// </summary>
public static class Level146Template
{
    /// <summary>
    /// Degrees, counterclockwise from the right. It turns the water band and also sets the
    /// directions below, so changing it moves the whole river together.
    /// </summary>
    public const float RiverAngle = 40;

    private static readonly Color Grass = Color.FromHex("#9CCC65");
    private static readonly Color Water = Color.FromHex("#4FA3E0");
    private static readonly Color Deep = Color.FromHex("#2F6FA8");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 146, "Gather the stones and clog the river mouth. Drag the net over the fish.", "Catch as catch can...");
        var script = LevelKit.Script<Level146>(root);
        var r = root.Transform;
        var scene = UiKit.Node(r, "Scene", Vector2.Zero, new Vector2(1080, 1500)).Transform;
        LevelPieces.ScaledOnWideScreens(root, scene);
        LevelKit.Backdrop(LevelKit.Shape(scene, "Grass", UiStyle.Plain, new Vector2(0, -520), new Vector2(1800, 1980), Grass));

        var river = UiKit.Node(scene, "River", new Vector2(0, -130), new Vector2(1080, 1100)).Transform;
        script.River = river;
        // Unit vectors: at 40 degrees along is about (0.77, 0.64), up and to the right, and across
        // is about (-0.64, 0.77), from bank to bank.
        var along = new Vector2(MathF.Cos(RiverAngle * MathF.PI / 180), MathF.Sin(RiverAngle * MathF.PI / 180));
        var across = new Vector2(-along.Y, along.X);
        var middle = new Vector2(-100, -60);
        // It flows in from past the screen's edge.
        var band = LevelKit.Backdrop(LevelKit.Shape(river, "Water", UiStyle.RoundedButton, middle - 120 * along, new Vector2(1200, 250), Water));
        band.Transform.LocalEulerAngles = new Vector3(0, 0, RiverAngle);
        // The band ends 480 along from middle (600 - 120), just past the mouth at 470 and under
        // the near edge of the pool, so no grass shows between them.
        var mouth = middle + 470 * along;
        LevelKit.Shape(river, "Pool", UiStyle.Round, middle + 590 * along, new Vector2(300, 280), Water);

        // The mouth: a rock on each bank and three gaps between them.
        LevelKit.Item(river, "BankRock1", "rock", mouth - 185 * across, 110, raycast: false);
        LevelKit.Item(river, "BankRock2", "rock", mouth + 185 * across, 110, raycast: false);
        for (int i = 0; i < 3; i++)
        {
            var gap = LevelKit.Shape(river, "Gap" + (i + 1), UiStyle.Round, mouth + (i - 1) * 92 * across, new Vector2(84, 84), Deep).GameObject;
            var contact = LevelPieces.Contact(gap);
            // Neighbouring gaps lie about 59 apart in x and 70.5 in y, so boxes of 70 just miss
            // each other. Larger boxes or closer gaps would overlap, and one stone could then
            // touch two gaps.
            gap.GetComponent<BoxCollider2D>()!.Size = new Vector2(70, 70);
            script.StoneSnaps.Add(contact);
        }

        script.A1 = Point(river, "A1", middle - 420 * along);
        script.A2 = Point(river, "A2", middle - 170 * along);
        script.A3 = Point(river, "A3", middle + 80 * along);
        // The last jump lands here, and the fish keeps jumping on this spot once the mouth is
        // closed. It must stay within reach of the net.
        script.ALoop = Point(river, "ALoop", middle + 300 * along);

        var fish = LevelKit.Item(river, "Fish", "fish", middle - 420 * along, 180, raycast: false).GameObject;
        fish.Transform.LocalScale = new Vector3(-1, 1, 1);
        // Off until Level146 starts the jump in place, so the net cannot touch the fish while the
        // mouth is open.
        LevelKit.Collider(fish).Enabled = false;
        script.Fish = fish.Transform;

        var stones = UiKit.Node(scene, "Stones", Vector2.Zero, new Vector2(1080, 1500)).Transform;
        Vector2[] at = [new(-400, 110), new(-200, 230), new(-420, 330)];
        for (int i = 0; i < at.Length; i++)
        {
            // The stones share this name because SnapStones accepts a touching object only if it
            // is called StoneName.
            var stone = LevelKit.Item(stones, Level146.StoneName, "rock", at[i], 96).GameObject;
            LevelPieces.Contact(stone).GetComponent<BoxCollider2D>()!.Size = new Vector2(50, 50);
            var drag = LevelPieces.Draggable(stone);
            // Snapping is added before KeepInSight, which leaves a stone alone only if it already
            // sits in a gap.
            drag.FunctionOnPointerUp.Add(script, static s => s.SnapStones());
            drag.FunctionOnPointerUp.Add(script, static (s, o) => s.KeepInSight(o), stone);
        }

        var net = LevelKit.Item(scene, "Net", "goalnet", new Vector2(330, -540), 200).GameObject;
        script.Net = LevelPieces.Contact(net);
        var netDrag = LevelPieces.Draggable(net);
        netDrag.FunctionOnPointerUp.Add(script, static s => s.CatchFish());
        // Entering contact counts as well as letting go, so a net held over the fish catches it
        // without a drop. CatchFish ignores calls after the first catch.
        script.Net.FunctionOnTriggerEnter.Add(script, static s => s.CatchFish());
        netDrag.FunctionOnPointerUp.Add(script, static (s, o) => s.KeepInSight(o), net);
        script.FilledNet = LevelKit.Picture("goalnet-fish");

        LevelKit.Question(r, "Catch the fish!");
        return root;
    }

    private static Transform Point(Transform river, string name, Vector2 at) => UiKit.Node(river, name, at, new Vector2(10, 10)).Transform;
}
