using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Three tanks, A, B and C, under a tap whose water ends in mid-air above A. Tapping a tank gets a cross;
/// a line drawn from the water to A's drain lets the water run into A.
/// </summary>
public static class Level56Template
{
    public const float TankY = -400, TankWidth = 240, TankHeight = 280, AX = -330;

    public static readonly Color Water = Color.FromHex("#4FA3E0");
    private static readonly Color Glass = Color.FromHex("#DCEAF5");
    private static readonly Color Pipe = Color.FromHex("#8D99AE");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 56, "Draw a line to A's drain. Thus, 'A' will be filled first.", "Hmm, smart...");
        var level = LevelKit.Script<Level56>(root);
        LevelPieces.Question(root.Transform, "Which tank would be filled first?");

        var scene = UiKit.Node(LevelKit.Stage(root.Transform, 0.85f), "Scene", Vector2.Zero, new Vector2(1080, 1000));
        var t = scene.Transform;

        // The decoy: B and C share a pipe that no water reaches.
        LevelKit.Shape(t, "Feeder", UiStyle.RoundedButton, new Vector2(165, -130), new Vector2(370, 30), Pipe);
        foreach (var x in new[] { 0f, 330f })
            LevelKit.Shape(t, "Riser" + x, UiStyle.RoundedButton, new Vector2(x, -180), new Vector2(30, 120), Pipe);

        LevelKit.Item(t, "Tap", "tap", new Vector2(AX - 10, 290), 150, raycast: false);
        LevelKit.Shape(t, "Stream", UiStyle.RoundedButton, new Vector2(AX, 120), new Vector2(28, 200), Water);

        var answers = UiKit.Node(t, "Answers", Vector2.Zero, new Vector2(1080, 1000));
        var choice = answers.AddComponent<ChoiceController>();
        level.choiceController = choice;

        string[] names = ["A", "B", "C"];
        for (int i = 0; i < 3; i++)
        {
            float x = AX + i * 330;
            var tank = Tank(t, "Tank" + names[i], names[i], x);
            if (i == 0) level.ATankWater = tank;
            var area = UiKit.Button(answers.Transform, "Answer" + names[i], new Vector2(x, TankY), new Vector2(TankWidth, TankHeight), Color.Clear,
                null, out _, UiStyle.Plain);
            area.OnClick.Add(choice, static (c, a) => c.Wrong(a), area.GameObject);
        }
        // Built after the answer areas, so the handles take the finger over them.
        answers.Transform.SetAsLastSibling();

        var inflow = LevelKit.Shape(t, "Water", UiStyle.RoundedButton, new Vector2(AX, TankY + 20), new Vector2(28, TankHeight - 40), Water);
        inflow.GameObject.SetActive(false);
        level.water = inflow.GameObject;

        LineHandles.Build(t, level, new Vector2(AX, 20), new Vector2(AX, -200), Water);
        level.tickArea = UiKit.Node(t, "TickArea", new Vector2(AX, TankY), new Vector2(200, 200));
        return root;
    }

    /// <summary>A glass tank with its letter, its drain on top and its water, empty, filling from the bottom.</summary>
    private static Image Tank(Transform parent, string name, string letter, float x)
    {
        LevelKit.Shape(parent, name + "Drain", UiStyle.RoundedButton, new Vector2(x, TankY + TankHeight / 2 + 20), new Vector2(60, 50), Pipe);
        var tank = LevelKit.Shape(parent, name, UiStyle.RoundedButton, new Vector2(x, TankY), new Vector2(TankWidth, TankHeight), Glass);
        var water = LevelKit.Shape(tank.Transform, "TankWater", UiStyle.RoundedButton, Vector2.Zero, new Vector2(TankWidth - 24, TankHeight - 24), Water);
        water.Type = ImageType.Filled;
        water.FillMethod = FillMethod.Vertical;
        water.FillOrigin = 0;
        water.FillAmount = 0;
        var label = UiKit.Text(tank.Transform, "Letter", letter, Vector2.Zero, new Vector2(140, 140), 110, UiStyle.Ink);
        label.GameObject.Tag = UiKit.UntranslatedTag;
        return water;
    }
}
