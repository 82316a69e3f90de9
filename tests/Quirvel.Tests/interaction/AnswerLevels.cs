using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

/// <summary>Fixture levels for the answer components, wired as level templates wire them.</summary>
internal static class AnswerLevels
{
    // The play area is stretched between the bars: its centre on a 1080 x 1920 screen.
    public static readonly Vector2 PlayCenter = new(540, 980);

    /// <summary>
    /// A question on a tappable background: "RightChoice" left of centre, "WrongChoice" right of it, and a
    /// "SafeArea" rect 200 x 100 at 500 below the centre when asked for.
    /// </summary>
    public static void Choice(GameObject root, bool withChecker = true, bool withSafeArea = true)
    {
        var bg = UiKit.Stretch(root.Transform, "Background");
        var img = bg.AddComponent<Image>();
        img.Sprite = UiStyle.Plain;
        img.RaycastTarget = true;
        var choice = bg.AddComponent<ChoiceController>();
        if (withChecker)
        {
            var checker = bg.AddComponent<WrongClickChecker>();
            if (withSafeArea) checker.SafeArea = UiKit.Node(bg.Transform, "SafeArea", new Vector2(0, -500), new Vector2(200, 100)).Transform;
        }

        var right = UiKit.Button(bg.Transform, "RightChoice", new Vector2(-250, 0), new Vector2(300, 240), UiStyle.Accent);
        right.OnClick.Add(choice, static (c, area) => c.Right(area), right.GameObject);
        var wrong = UiKit.Button(bg.Transform, "WrongChoice", new Vector2(250, 0), new Vector2(300, 240), UiStyle.Accent);
        wrong.OnClick.Add(choice, static (c, area) => c.Wrong(area), wrong.GameObject);
    }

    /// <summary>A picker "Picker" with its label "NumText" (200 x 120) and buttons "Up", "Down", "CLR", "OK".</summary>
    public static void Picker(GameObject root, int answer, int? customDefault = null)
    {
        var node = UiKit.Node(root.Transform, "Picker", Vector2.Zero, new Vector2(800, 800));
        var picker = node.AddComponent<NumberPicker>();
        picker.Answer = answer;
        picker.isCustomDefaultValue = customDefault.HasValue;
        picker.customDefaultValue = customDefault ?? 0;
        picker.NumText = UiKit.Text(node.Transform, "NumText", "", new Vector2(0, 200), new Vector2(200, 120));
        picker.click = root.World.Resources.Load<AudioClip>(GameSounds.Tap);

        picker.NumUP = UiKit.Button(node.Transform, "Up", new Vector2(-200, 0), new Vector2(150, 150), UiStyle.Accent);
        picker.NumUP.OnClick.Add(picker, static p => p.Up());
        picker.NumDown = UiKit.Button(node.Transform, "Down", new Vector2(200, 0), new Vector2(150, 150), UiStyle.Accent);
        picker.NumDown.OnClick.Add(picker, static p => p.Down());
        picker.CLR = UiKit.Button(node.Transform, "CLR", new Vector2(-200, -250), new Vector2(150, 150), UiStyle.Accent);
        picker.CLR.OnClick.Add(picker, static p => p.Reset());
        picker.OK = UiKit.Button(node.Transform, "OK", new Vector2(200, -250), new Vector2(150, 150), UiStyle.Accent);
        picker.OK.OnClick.Add(picker, static p => p.Submit());
    }

    /// <summary>An answer box "AnswerBox" (600 x 200) with its input "Field", text "Text" and button "OK".</summary>
    public static void Box(GameObject root, string answer)
    {
        var node = UiKit.Node(root.Transform, "AnswerBox", new Vector2(0, 200), new Vector2(600, 200));
        var box = node.AddComponent<ValueSubmit>();
        box.Answer = answer;
        box.ValueBox = node;

        var fieldImage = UiKit.Picture(node.Transform, "Field", UiStyle.Plain, Vector2.Zero, new Vector2(500, 120), raycast: true);
        var field = fieldImage.GameObject.AddComponent<InputField>();
        var text = UiKit.Text(fieldImage.Transform, "Text", "", Vector2.Zero, new Vector2(480, 100));
        field.TextComponent = text;
        field.OnValueChanged.Add(box, static (b, _) => b.UpdateStr());
        box.strField = field;
        box.writingArea = text;

        box.OK = UiKit.Button(root.Transform, "OK", new Vector2(0, -200), new Vector2(200, 150), UiStyle.Accent);
        box.OK.OnClick.Add(box, static b => b.Submit());
    }

    public static GameHarness Level(Action<GameObject> build, SystemLanguage language = SystemLanguage.English)
    {
        var g = new GameHarness(realLevels: false, language: language);
        g.AddFixtureLevel(1, build);
        g.AddFixtureLevel(2);
        return g.Start();
    }

    public static List<GameObject> MarksBelow(GameObject parent, string name)
    {
        var found = new List<GameObject>();
        foreach (var c in parent.Transform.Children)
            if (c.GameObject.Name == name && !c.GameObject.IsDestroyed) found.Add(c.GameObject);
        return found;
    }

    /// <summary>Long enough for the success sequence to log the pass, short of anything restarting.</summary>
    public static void WaitPastFinish(GameHarness g) => g.StepSeconds(1.0);
}
