using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Five birds on a branch and a hunter below. Two shots and every bird that is left flies off in fright:
/// none stay. The picker starts at the five on the branch and takes 0.
/// </summary>
public static class Level74Template
{
    public const int Answer = 0, BirdCount = 5;

    private static readonly Color Bark = Color.FromHex("#8B5A2B");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 74,
            "'0' There would not be any birds left, all of them would get scared and flew away.",
            "Kudos to the hunter, he shot 2 birds at the same time.");
        var script = LevelKit.Script<Level74>(root);
        LevelPieces.Question(root.Transform, "If the hunter shots 2 of the birds, how many birds left at the branch?",
            y: 560, height: 330, size: 56);

        // Low enough that the wide screens' lift keeps the birds clear of the question.
        var birds = UiKit.Node(root.Transform, "Birds", new Vector2(0, -10), new Vector2(1000, 300));
        LevelKit.Shape(birds.Transform, "Branch", UiStyle.RoundedButton, new Vector2(-40, -70), new Vector2(900, 44), Bark);
        LevelKit.Item(birds.Transform, "Leaves", "herb", new Vector2(420, -40), 130, raycast: false);
        for (int i = 0; i < BirdCount; i++)
            LevelKit.Item(birds.Transform, "Bird" + (i + 1), "bird", new Vector2(-390 + i * 170, 20), 140, raycast: false);
        script.birds = birds.Transform;

        var hunter = LevelPieces.HeldToBottom(UiKit.Node(root.Transform, "Hunter", new Vector2(-260, -245), new Vector2(300, 160)).Transform);
        LevelKit.Item(hunter, "Man", "man", new Vector2(-50, 0), 150, raycast: false);
        var bow = LevelKit.Item(hunter, "Bow", "bow", new Vector2(60, 20), 110, raycast: false);
        bow.Transform.LocalRotation = QuaternionMath.AroundZ(20);

        LevelPieces.HeldToBottom(LevelPieces.NumberPicker(root.Transform, Answer, new Vector2(0, -520), start: BirdCount));
        return root;
    }
}
