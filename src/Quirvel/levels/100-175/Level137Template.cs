using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Three men side by side, their legs in jeans. Lifted, the jeans show two pairs of legs and one wooden leg:
/// the pirate. A tap on a man chooses him. There is no script: the choice component judges.
/// </summary>
public static class Level137Template
{
    /// <summary>Which of the three, from the left, wears the wooden leg.</summary>
    public const int Pirate = 2;

    private static readonly string[] Heads = { "man", "oldman", "person" };
    private static readonly string[] Hats = { "cap", "tophat", "cap" };

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 137, "Pirates have wooden legs. Try lifting their pants’ legs.", "Nice, the next question awaits.");
        var choice = root.AddComponent<ChoiceController>();
        LevelKit.Question(root.Transform, "Find the pirate");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 320;
            var man = LevelKit.Area(stage, "Man" + (i + 1), new Vector2(x, 90), new Vector2(260, 420)).GameObject;
            LevelKit.Item(man.Transform, "Hat", Hats[i], new Vector2(0, 170), 130, raycast: false);
            LevelKit.Item(man.Transform, "Head", Heads[i], new Vector2(0, 80), 200, raycast: false);
            LevelKit.Item(man.Transform, "Shirt", "shirt", new Vector2(0, -110), 240, raycast: false);
            var pick = man.AddComponent<Button>();
            if (i == Pirate) pick.OnClick.Add(choice, static (c, m) => c.Right(m), man);
            else pick.OnClick.Add(choice, static (c, m) => c.Wrong(m), man);

            bool pirate = i == Pirate;
            LevelKit.Item(stage, "LeftLeg" + (i + 1), "leg", new Vector2(x - 50, -300), 100, raycast: false);
            var right = LevelKit.Item(stage, "RightLeg" + (i + 1), pirate ? "wood" : "leg", new Vector2(x + (pirate ? 55 : 50), -300),
                pirate ? 70 : 100, raycast: false)
                .Transform;
            // The log stands upright as a peg leg; a real leg is the left one mirrored.
            if (pirate) right.LocalRotation = QuaternionMath.AroundZ(90);
            else right.LocalScale = new Vector3(-1, 1, 1);
        }
        // Over every leg, so that only lifting them shows what is under.
        for (int i = 0; i < 3; i++)
        {
            var jeans = LevelKit.Item(stage, "Jeans" + (i + 1), "jeans", new Vector2((i - 1) * 320, -290), 300);
            LevelPieces.Draggable(jeans.GameObject, hasTarget: false);
        }
        return root;
    }
}
