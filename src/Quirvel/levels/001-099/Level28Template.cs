using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A child under a rain cloud with an umbrella far too small. No script: spreading two fingers (anywhere; on the
/// umbrella it grows along) makes the umbrella big, and the choice component takes that as the right answer.
/// </summary>
internal static class Level28Template
{
    public const float Grown = 2.4f;

    private static readonly Vector2[] s_drops =
    [
        new(-330, 230), new(-180, 120), new(-40, 260), new(120, 150), new(260, 240), new(380, 110),
        new(-400, -40), new(-250, -150), new(320, -90), new(430, -230), new(-120, -20), new(200, -10),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 28, "You should enlarge the umbrella a little.", "I think somebody doesn't like to get wet.");
        var choice = root.AddComponent<ChoiceController>();
        LevelPieces.Question(root.Transform, "Protect the child from the rain");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1000, 1100));
        LevelPieces.ScaledOnWideScreens(root, content.Transform);
        var c = content.Transform;
        LevelKit.Item(c, "Cloud", "raincloud", new Vector2(0, 350), 400, raycast: false);
        for (int i = 0; i < s_drops.Length; i++)
            LevelKit.Item(c, "Drop" + (i + 1), "droplet", s_drops[i], 54, raycast: false);
        LevelKit.Shape(c, "Puddle", UiStyle.Round, new Vector2(0, -470), new Vector2(520, 60), Color.FromHex("#9CC9E8"));
        LevelKit.Item(c, "Child", "child", new Vector2(0, -330), 260, raycast: false);

        var umbrella = LevelKit.Item(c, "Umbrella", "umbrella", new Vector2(-20, -150), 130);
        var pinch = umbrella.GameObject.AddComponent<DynamicPinchableObject>();
        pinch.isGlobalPinchModeOn = true;
        pinch.isScalableByPinch = true;
        pinch.zoomOutMax = Grown;
        pinch.FunctionAfterSplit
            .Add(umbrella.Transform, static t => t.ScaleTo(new Vector3(Grown, Grown, 1), 0.4f).SetEase(Ease.OutBack))
            .Add(choice, static (ch, area) => ch.Right(area), umbrella.GameObject);
        return root;
    }
}
