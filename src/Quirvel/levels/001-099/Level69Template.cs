using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A pan balance and three fruits weighing 1, 2 and 4: no two heaps of them weigh the same, so the only
/// level balance is an empty one. The 4 starts on the left pan.
/// </summary>
public static class Level69Template
{
    public static readonly (string weight, string emoji)[] FruitsOnTheTable = [("1", "cherries"), ("2", "pear")];
    public const string FruitOnThePan = "4";

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 69, "If you take everything off, the scale would be even.", "I knew you are steady.");
        var script = LevelKit.Script<Level69>(root);
        LevelPieces.Question(root.Transform, "Balance the scale");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(1000, 900));
        LevelPieces.ScaledOnWideScreens(root, content.Transform);
        var scale = BalanceScale.OnTable(content.Transform, script);

        var apple = Fruit(scale.LeftSlot.Transform, FruitOnThePan, "apple", new Vector2(20, 0), script);
        var cherries = Fruit(content.Transform, FruitsOnTheTable[0].weight, FruitsOnTheTable[0].emoji, new Vector2(-400, -200), script);
        var pear = Fruit(content.Transform, FruitsOnTheTable[1].weight, FruitsOnTheTable[1].emoji, new Vector2(400, -200), script);
        script.Fruits = [apple, cherries, pear];
        return root;
    }

    /// <summary>A fruit whose object's name is its weight, shown on a badge.</summary>
    private static CollidableObject Fruit(Transform parent, string weight, string emoji, Vector2 at, Level69 script)
    {
        var fruit = LevelKit.Item(parent, weight, emoji, at, 130);
        LevelKit.Shape(fruit.Transform, "Badge", UiStyle.Round, new Vector2(40, -40), new Vector2(64, 64), UiStyle.Panel);
        LevelPieces.KeepLeftToRight(UiKit.Text(fruit.Transform, "Weight", weight, new Vector2(40, -40), new Vector2(56, 56), 44, UiStyle.Ink));
        return BalanceScale.Weight(fruit.GameObject, script);
    }
}
