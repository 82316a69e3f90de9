using System.Globalization;
using Quirvel.Engine;
using Quirvel.Engine.Raylib;

namespace Quirvel.Tests.localization;

/// <summary>One text as a player sees it in one language, and how it lays out.</summary>
/// <param name="StyleSize">The size the text's style asks for: a question's is the question size, whatever its label says.</param>
internal sealed record FitRow(SystemLanguage Language, string Place, string Path, string Text, float StyleSize, TextFit Fit)
{
    public float Scale => Fit.Size / StyleSize;
}

/// <summary>
/// Every text a player can see, in every language, laid out as the window draws it: the panels' texts and
/// every registered level's (its own texts, its hint in the hint panel, its success text in the success
/// panel), each after the hub has translated it and given it the language's font, on the 1080 x 1920 phone.
/// </summary>
internal static class TextFitSurvey
{
    public const string Panels = "panels";

    private static readonly LanguageFonts Fonts = new(UiStyle.BaseFont, UiStyle.RussianFont, UiStyle.ChineseFont,
        UiStyle.JapaneseFont, UiStyle.ArabicFont, UiStyle.KoreanFont);

    /// <summary>The texts of the panels and of <paramref name="levels"/> (every registered level when null).</summary>
    public static List<FitRow> Run(TextFitter fitter, SystemLanguage language, IReadOnlyList<string>? levels = null,
        GameHarness? harness = null)
    {
        var rows = new List<FitRow>();
        var g = harness ?? new GameHarness(language: language);
        g.Start();
        var hub = g.Hub;

        var firstLevel = hub.CurrentLevelObject?.Transform;
        foreach (var text in g.World.FindAll<TextLabel>(includeInactive: true))
        {
            if (firstLevel != null && IsBelow(text.Transform, firstLevel)) continue;
            Add(rows, fitter, language, Panels, text);
        }

        var hintText = hub.HintPanel.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        var successText = hub.SuccessPanel.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        foreach (var number in levels ?? Registered(g.World))
        {
            hub.LoadLevel(number);
            g.Step(); // the level's translator runs before its first frame
            var level = hub.CurrentLevelManager()!;
            var place = "level " + number;
            foreach (var text in level.GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true))
                Add(rows, fitter, language, place, text);

            hintText.Text = hub.ShownHint(level);
            Add(rows, fitter, language, place, hintText);
            successText.Text = hub.ShownSuccessText(level.GetSuccessMessage());
            Add(rows, fitter, language, place, successText);
        }
        return rows;
    }

    /// <summary>Every registered template by its name, second versions ("196_2") after their levels.</summary>
    public static List<string> Registered(World world)
    {
        var registered = world.Resources.Paths.Where(p => p.StartsWith(GameController.LevelFolder + "/", StringComparison.Ordinal))
            .Select(p => p[(GameController.LevelFolder.Length + 1)..]);
        return LevelCatalog.InLevelOrder(registered).ToList();
    }

    private static void Add(List<FitRow> rows, TextFitter fitter, SystemLanguage language, string place, TextLabel text)
    {
        if (string.IsNullOrWhiteSpace(text.Text)) return;
        // A text hidden now takes the language's font when it shows, from the hub's pass or its panel's.
        if (text.GameObject.Name != "Level Number") ChangeFont.Apply(text, language, Fonts, normalStyle: false);
        var path = PathOf(text.Transform);
        rows.Add(new FitRow(language, place, path, text.Text, StyleSizeOf(text), fitter.Measure(text)));
    }

    /// <summary>A level's question is held to the question size: a smaller size set on it is shrinking too.</summary>
    private static float StyleSizeOf(TextLabel text) =>
        text.GameObject.Name == "Question" && text.Transform.Parent?.GameObject.GetComponent<LevelManager>() != null
            ? MathF.Max(text.FontSize, UiStyle.TitleSize)
            : text.FontSize;

    private static bool IsBelow(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    /// <summary>The object's names from its level's root (named by its number) or from below the canvas.</summary>
    public static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var p = t; p != null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<LevelManager>() != null)
            {
                names.Add(p.GameObject.Name.Replace("(Clone)", "", StringComparison.Ordinal));
                break;
            }
            if (p.Parent == null) break; // the canvas
            names.Add(p.GameObject.Name);
        }
        names.Reverse();
        return string.Join("/", names);
    }
}
