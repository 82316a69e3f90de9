using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A gamer dozing over his pad on the lawn at night, a coffee cup beside him; the moon hangs at the end of the
/// question. The sky is the night-to-day swap's: the moon dragged off the screen brings the sun up.
/// </summary>
public static class Level197Template
{
    private static readonly Color Grass = Color.FromHex("#7CC47F");
    private static readonly Color Sky = Color.FromHex("#CDEBFA");
    public const float MoonSize = 120;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 197,
            "Take the moon in the question out of the screen so that sun will rise. Take the coffee cup to the gamer so that his sleepiness will be gone.",
            "He is continously playing");
        var script = LevelKit.Script<Level197>(root);

        var content = UiKit.Stretch(root.Transform, "Content").Transform;
        LevelKit.Backdrop(LevelKit.Shape(content, "SkyColour", UiStyle.Plain, Vector2.Zero, Vector2.Zero, Sky)).Transform.StretchOverParent();

        Image gamer = null!;
        GameObject zzz = null!;
        DraggableObject cup = null!;
        // The moon ends the question's line, right of its text.
        var sky = NightToDaySwap.BuildSky(content, sunFromBottom: new Vector2(-260, 190), sunFromTop: new Vector2(-250, -470),
            moonFromTop: new Vector2(430, LevelKit.QuestionY - LevelKit.PlayHeight / 2), moonSize: MoonSize, scene: ground =>
            {
                var hill = LevelKit.Backdrop(LevelKit.Shape(ground, "Hill", UiStyle.Round, Vector2.Zero, new Vector2(1900, 760), Grass)).Transform;
                NightToDaySwap.AnchorAt(hill, 0, Vector2.Zero);
                gamer = LevelKit.Item(ground, "Gamer", "sleeping", Vector2.Zero, 300, raycast: false);
                NightToDaySwap.AnchorAt(gamer.Transform, 0, new Vector2(-120, 440));
                LevelKit.Collider(gamer.GameObject);
                LevelKit.Item(gamer.Transform, "Pad", "gamepad", new Vector2(40, -170), 170, raycast: false);
                zzz = LevelKit.Item(gamer.Transform, "Zzz", "zzz", new Vector2(200, 190), 110, raycast: false).GameObject;

                var coffee = LevelKit.Item(ground, "Coffee", "coffee", Vector2.Zero, 170);
                NightToDaySwap.AnchorAt(coffee.Transform, 0, new Vector2(300, 300));
                cup = LevelPieces.Draggable(coffee.GameObject);
                cup.isDraggable = false;
                var contact = LevelPieces.Contact(coffee.GameObject);
                cup.FunctionOnPointerUp.Add(script, static (s, c) => s.OnCoffeePointerUp(c), contact);
            });
        script.sun = sky.Sun;
        script.sunTarget = sky.SunTarget;
        script.moonOutTargets = sky.MoonOutTargets;
        script.wheatherCoverPanel = sky.Cover;
        script.moon = sky.Moon.Transform;
        sky.Moon.FunctionOnDrag.Add(script, static s => s.ClampMoonPos());
        sky.Moon.FunctionOnPointerUp.Add(script, static (s, m) => s.CheckMoonIsInAnyOfAreas(m), sky.Moon.GameObject);
        script.gamer = gamer;
        script.zzz = zzz;
        script.coffee = cup;
        script.wakeUpGamer = UiStyle.Emoji("grinning");
        script.tickArea = gamer.GameObject;

        // Over the night cover, so it reads in the dark; narrowed to leave the moon its end of the line.
        var question = LevelKit.Question(root.Transform, "Gamer is sleepy, help him.");
        question.Color = Color.White;
        question.Transform.SizeDelta -= new Vector2(2 * MoonSize + 40, 0);
        question.Transform.AnchoredPosition -= new Vector2(MoonSize + 20, 0);
        return root;
    }
}
