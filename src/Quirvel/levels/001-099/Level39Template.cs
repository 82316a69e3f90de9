using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two poos with three flies buzzing over them. The poos hide more flies too small to see: spread two fingers on a
/// poo and it grows three times over, and its flies show. Three around, two on one poo and three on the other:
/// eight.
/// </summary>
internal static class Level39Template
{
    public const int Answer = 8;

    private static readonly Vector2[] s_around = [new(-330, 330), new(40, 390), new(330, 280)];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 39, "Enlarge the poops and count the flies again.", "Flies resides in the details.");
        var level = LevelKit.Script<Level39>(root);
        LevelPieces.Question(root.Transform, "How many flies are there?");

        // Low enough that the wide screens' raise keeps the flies clear of the question, and a size smaller there.
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -170), new Vector2(1000, 1000));
        level.content = content.Transform;
        LevelPieces.ScaledOnWideScreens(root, content.Transform);
        var c = content.Transform;
        LevelKit.Shape(c, "Ground", UiStyle.RoundedPanel, new Vector2(0, -20), new Vector2(960, 60), Color.FromHex("#D7B98E"));
        for (int i = 0; i < s_around.Length; i++)
            LevelKit.Item(c, "Fly" + (i + 1), "fly", s_around[i], 90, raycast: false).Transform.LocalRotation =
                QuaternionMath.AroundZ(i * 25 - 20);

        Poo(c, level, "Poo1", new Vector2(-220, 80), [new(-14, 10), new(12, -8)]);
        Poo(c, level, "Poo2", new Vector2(220, 80), [new(-16, -6), new(6, 14), new(16, -12)]);

        LevelPieces.NumberPicker(c, Answer, new Vector2(0, -300));
        return root;
    }

    /// <summary>A poo with tiny flies on it, their pictures off until the poo grows.</summary>
    private static void Poo(Transform parent, Level39 level, string name, Vector2 at, Vector2[] flies)
    {
        var poo = LevelKit.Item(parent, name, "poo", at, 170);
        for (int i = 0; i < flies.Length; i++)
        {
            var fly = LevelKit.Item(poo.Transform, "TinyFly" + (i + 1), "fly", flies[i], 20, raycast: false);
            fly.Enabled = false;
        }
        var pinch = poo.GameObject.AddComponent<DynamicPinchableObject>();
        pinch.isToggleModeOn = true;
        pinch.FunctionAfterSplit.Add(level, static (l, self) => l.MakeShitBig(self), poo.Transform);
    }
}
