using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Three lanes to a chequered finish: the cow and the bunny outrun the turtle. The Start button lies over the
/// Turbo button; it can be tapped to start, or dragged off to uncover the turbo.
/// </summary>
public static class Level102Template
{
    private const float StartX = -400;
    private static readonly Color Track = Color.FromHex("#D9A066");
    private static readonly Color Lane = Color.FromHex("#F4EFE6");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 102, "Drag the start button and hit the Turbo button underneath.", "Fast and furious.");
        var script = LevelKit.Script<Level102>(root);
        LevelKit.Question(root.Transform, "The cow, the rabbit, and the turtle are racing. Help to the turtle to win", y: 570, height: 320);

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -220), new Vector2(1080, 1000)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        LevelKit.Shape(content, "Track", UiStyle.Plain, new Vector2(0, 180), new Vector2(1080, 600), Track);
        for (int i = 0; i < 2; i++)
            LevelKit.Shape(content, "LaneLine" + (i + 1), UiStyle.Plain, new Vector2(0, 280 - 200 * i), new Vector2(1080, 10), Lane);

        var finish = LevelKit.Shape(content, "FinishLine", UiStyle.Plain, new Vector2(430, 180), new Vector2(24, 600), UiStyle.Ink).GameObject;
        LevelKit.Item(finish.Transform, "Flag", "flag", new Vector2(40, 350), 110, raycast: false);
        script.FinishLine = LevelPieces.Contact(finish);

        script.Cow = Runner(content, "Cow", "cow", 380);
        script.Bunny = Runner(content, "Bunny", "rabbit", 180);
        script.Turtle = Runner(content, "Turtle", "turtle", -20);
        script.CowSpeed = 70;
        script.BunnySpeed = 90;
        script.TurtleSpeed = 15;

        // The turbo first, so the Start button is drawn over it and takes the first tap.
        var turbo = LevelKit.TextButton(content, "TurboButton", "Turbo", new Vector2(0, -330), new Vector2(380, 160), UiStyle.Accent);
        LevelKit.Item(turbo.Transform, "Rocket", "rocket", new Vector2(-140, 0), 80, raycast: false);
        turbo.OnClick.Add(script, static s => s.Turbo());

        var start = LevelKit.Shape(content, "StartButton", UiStyle.RoundedButton, new Vector2(0, -330), new Vector2(400, 180),
            UiStyle.Positive, raycast: true).GameObject;
        UiKit.Text(start.Transform, "Text", "Start", Vector2.Zero, new Vector2(360, 150), UiStyle.ButtonTextSize, UiStyle.BarText);
        var drag = LevelPieces.Draggable(start, hasTarget: false);
        drag.isClickable = true;
        drag.FunctionOnClick.Add(script, static s => s.StartGame());
        return root;
    }

    private static Transform Runner(Transform content, string name, string emoji, float y)
    {
        var animal = LevelKit.Item(content, name, emoji, new Vector2(StartX, y), 150, raycast: false);
        // Facing the finish on the right.
        animal.Transform.LocalScale = new Vector3(-1, 1, 1);
        LevelKit.Collider(animal.GameObject);
        return animal.Transform;
    }
}
