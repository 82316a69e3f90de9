/*
 * Turns the arguments into a DesktopOptions in stages. The custom parsers and validators first
 * check the form of each value and record errors on the parse result. With no errors, invoking the
 * root command either runs the action, which fills in the options, or answers help, which leaves
 * them null. Refusal then compares the well-formed values with the level catalogue and the panel
 * names, so a bad form and an unknown name end with different exit codes.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Quirvel.Engine;
using Quirvel.Engine.Raylib;

namespace Quirvel.Desktop;

/// <summary>The desktop program's options, parsed with System.CommandLine (which also answers --help).</summary>
public static class DesktopCommandLine
{
    /// <summary>The highest level number the game has room for.</summary>
    public const int LastLevel = 235;

    /// <summary>
    /// Parses the arguments. Returns the options, or null when the program should end now: after
    /// printing help (exit code 0), a malformed argument (exit code 1), or a level or panel that does
    /// not exist (exit code 2). Each problem is one line on the error writer.
    /// </summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out int exitCode, TextWriter? output = null, TextWriter? error = null)
    {
        var screen = new Option<ScreenSize>("--screen")
        {
            Description = "Simulated phone screen, WIDTHxHEIGHT pixels, taller than wide",
            HelpName = "WxH",
            DefaultValueFactory = _ => new ScreenSize(1080, 1920),
            CustomParser = ParseScreen,
        };
        var prefs = new Option<string?>("--prefs") { Description = "Preference store file (default: preferences.db in the data folder)", HelpName = "PATH" };
        var data = new Option<string?>("--data") { Description = "User data folder (default: the platform's, or QUIRVEL_DATA)", HelpName = "DIR" };
        // Kept as text because the option carries two kinds of value, a number such as 12 or a
        // name such as 196_2; the action below sorts them into Level and LevelName.
        var level = new Option<string?>("--level")
        {
            Description = "Developer start level, or a second version by its name (196_2)", HelpName = "N", CustomParser = LevelName,
        };
        // Nullable, so leaving the option out (null) stays distinct from asking for 0.
        var hint = new Option<int?>("--hint") { Description = "Hint count override", HelpName = "N", CustomParser = r => WholeNumber(r, "of 0 or more") };
        var skip = new Option<int?>("--skip") { Description = "Skip count override", HelpName = "N", CustomParser = r => WholeNumber(r, "of 0 or more") };
        var language = new Option<SystemLanguage?>("--language")
        {
            Description = "Device language, by name (Russian) or code (ru); default: this machine's",
            HelpName = "NAME",
            CustomParser = ParseLanguage,
        };
        var frames = new Option<int?>("--frames")
        {
            Description = "Run this many frames, then exit", HelpName = "N", CustomParser = r => WholeNumber(r, "of 1 or more"),
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = $"Save the phone screen as PNG after the last frame ({WindowOptions.DefaultScreenshotFrames} unless --frames), then exit",
            HelpName = "PATH",
        };
        var bench = new Option<bool>("--bench-draw") { Description = "Measure drawing speed against a bare raylib loop: on a busy scene, or with --level N or --panel menu on the game's screens" };
        var benchStart = new Option<bool>("--bench-start")
        {
            Description = "Measure start-up time and peak memory against a bare raylib window (--frames sets the rounds)",
        };
        var panel = new Option<string?>("--panel")
        {
            Description = "Open a panel shortly after start, for screenshots: " + string.Join(", ", Quirvel.DeveloperPanelOpener.Names),
            HelpName = "NAME",
        };
        var benchLoad = new Option<bool>("--bench-load")
        {
            Description = "Measure the first frame of every level (or of --level N) after Next, or with --panel menu picked in the menu, against its settled frames",
        };
        var demo = new Option<bool>("--demo") { Description = "Show the renderer's demo scene instead of the game" };
        var verbose = new Option<bool>("--verbose")
        {
            Description = $"Show every log line on the console, not only warnings and errors (all go to {WindowOptions.LogFileName} in the data folder)",
        };

        // The custom parsers only make sure the text is a whole number; these validators hold the
        // lower bounds, 0 for hint and skip and 1 for frames.
        hint.Validators.Add(r => Positive(r, hint, 0));
        skip.Validators.Add(r => Positive(r, skip, 0));
        frames.Validators.Add(r => Positive(r, frames, 1));

        var root = new RootCommand("Quirvel! — the desktop game. Mouse and keys stand in for the phone; press F1 in the window for the controls.")
        {
            screen, prefs, data, level, hint, skip, language, frames, screenshot, bench, benchStart, benchLoad, demo, panel, verbose,
        };

        // Stays null unless the root action runs. Help is answered without running it, so null
        // after a clean invocation means there is nothing to start.
        DesktopOptions? parsed = null;
        // Only registered here; it runs inside Invoke below, after any parse error has already
        // ended the method, so the values it reads have passed their parsers and validators.
        root.SetAction(r =>
        {
            var (w, h) = r.GetValue(screen);
            parsed = new DesktopOptions
            {
                Window = new WindowOptions
                {
                    ScreenWidth = w,
                    ScreenHeight = h,
                    PrefsPath = r.GetValue(prefs),
                    DataFolder = r.GetValue(data),
                    Language = r.GetValue(language) ?? DeviceLanguage.OfThisMachine(),
                    Frames = r.GetValue(frames),
                    ScreenshotPath = r.GetValue(screenshot),
                    Verbose = r.GetValue(verbose),
                },
                Level = LevelNumber(r.GetValue(level)),
                LevelName = r.GetValue(level) is { } name && LevelNumber(name) == null ? name : null,
                Hint = r.GetValue(hint),
                Skip = r.GetValue(skip),
                BenchDraw = r.GetValue(bench),
                BenchStart = r.GetValue(benchStart),
                BenchLoad = r.GetValue(benchLoad),
                Demo = r.GetValue(demo),
                Panel = r.GetValue(panel),
            };
            return 0;
        });

        error ??= Console.Error;
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // The problems alone, one a line: the whole help after them would hide them.
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine("Try --help for the options.");
            exitCode = 1;
            return null;
        }

        // Help is written during the invocation, so the writers must be set before it. With no
        // output writer given, the configuration keeps its own default.
        var config = new InvocationConfiguration { Error = error };
        if (output != null) config.Output = output;
        exitCode = result.Invoke(config);
        if (exitCode != 0 || parsed == null) return null;

        // Checked only after a successful invocation, so a malformed value is reported as such
        // first, and exit code 2 here replaces the 0 that Invoke returned.
        if (Refusal(parsed) is { } refusal)
        {
            error.WriteLine(refusal);
            exitCode = 2;
            return null;
        }
        return parsed;
    }

    /// <summary>Why a well-formed command line still names something the game does not have, or null.</summary>
    private static string? Refusal(DesktopOptions o)
    {
        // An empty path names no place at all.
        foreach (var (name, path) in new[] { ("--prefs", o.Window.PrefsPath), ("--data", o.Window.DataFolder), ("--screenshot", o.Window.ScreenshotPath) })
            if (path != null && string.IsNullOrWhiteSpace(path)) return $"{name} takes a path, and it was empty.";
        // The catalogue decides what can be played; LastLevel only picks the wording. A number
        // from 1 to 235 that the catalogue lacks is "not built yet", while 0 or 236 gets the range
        // message.
        if (o.Level is { } n && !LevelCatalog.Numbers.Contains(n))
        {
            var why = n is >= 1 and <= LastLevel ? $"level {n} is not built yet" : $"the game's levels run from 1 to {LastLevel}";
            return $"--level {n}: {why}; the levels that can be played are {Playable()}.";
        }
        if (o.LevelName is { } v && !LevelCatalog.SecondVersions.Contains(v))
            return $"--level {v}: there is no such second version; the levels that can be played are {Playable()}.";
        if (o.Panel is { } panel && !DeveloperPanelOpener.Names.Contains(panel))
            return $"--panel {panel}: there is no such panel; the panels are {string.Join(", ", DeveloperPanelOpener.Names)}.";
        return null;
    }

    /// <summary>The built levels as a reader says them, the second versions after them: "1 to 15 and 50; 196_2".</summary>
    private static string Playable()
    {
        var versions = LevelCatalog.SecondVersions.ToList();
        return Ranges(LevelCatalog.Numbers) + (versions.Count > 0 ? "; second versions " + string.Join(", ", versions) : "");
    }

    /// <summary>Numbers as a reader says them: "1 to 15 and 50".</summary>
    public static string Ranges(IEnumerable<int> numbers)
    {
        // Walks the sorted, distinct numbers while start and last hold the ends of the open run.
        // For 1, 2, 3, 7, 8, 50: 2 and 3 extend the run begun at 1, 7 closes it as "1 to 3", 50
        // closes the next as "7, 8", and the result is "1 to 3, 7, 8 and 50".
        var runs = new List<string>();
        int? start = null, last = null;
        foreach (int n in numbers.Distinct().Order())
        {
            // For the first number last is still null, the comparison is false, and a new run
            // opens.
            if (last == n - 1) { last = n; continue; }
            if (start != null) runs.Add(Run(start.Value, last!.Value));
            start = last = n;
        }
        // The loop closes a run only when another begins, so the final one is closed here. Empty
        // input leaves start null and yields an empty string.
        if (start != null) runs.Add(Run(start.Value, last!.Value));
        return runs.Count <= 1 ? string.Concat(runs) : string.Join(", ", runs[..^1]) + " and " + runs[^1];

        // A pair is listed with a comma; "to" is used from three numbers in a row.
        static string Run(int a, int b) => a == b ? $"{a}" : b == a + 1 ? $"{a}, {b}" : $"{a} to {b}";
    }

    /// <summary>
    /// Failures are recorded with AddError. The default value returned beside them is not used,
    /// because Parse returns null on any recorded error before the action reads the options.
    /// </summary>
    private static ScreenSize ParseScreen(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Lower-casing first lets 1080X1920 through too. Text with a second "x" splits into three
        // parts and falls to the format error below.
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h)
            && w is >= 64 and <= 8192 && h is >= 64 and <= 8192)
        {
            // The comparison is strict, so a square screen is refused as well.
            if (h > w) return new ScreenSize(w, h);
            // Every layout is drawn for a phone held upright.
            r.AddError($"--screen must be a portrait screen, taller than wide, like 1080x1920 (got {w}x{h}, which lies on its side).");
            return default;
        }
        r.AddError($"--screen takes WIDTHxHEIGHT in pixels, each 64 to 8192, like 1080x2340 (got '{text}').");
        return default;
    }

    /// <summary>A level number, or a second version's name: the number, "_" and the version ("196_2").</summary>
    private static string? LevelName(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // A number is rewritten in its plain form, so "007" becomes "7". Its range is not checked
        // here: 236 passes and is turned down later by Refusal, with exit code 2 instead of 1.
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int v))
            return v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Reached only by text that is not a whole number; the number found is discarded, since
        // only the name's form matters at this point.
        if (LevelCatalog.TryNumberOf(text, out _)) return text;
        r.AddError($"--level takes a whole number from 1 to {LastLevel}, or a second version's name such as 196_2 (got '{text}').");
        return null;
    }

    /// <summary>
    /// Gives null both for a missing option, as null text does not parse, and for a version's name
    /// such as 196_2. The action tells the two apart by testing the text itself.
    /// </summary>
    private static int? LevelNumber(string? name) =>
        int.TryParse(name, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int v) ? v : null;

    /// <summary>
    /// The range is only wording for the error message and is not enforced here; keep it in step
    /// with the minimum given to the option's validator.
    /// </summary>
    private static int? WholeNumber(ArgumentResult r, string range)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Text too large for an int, such as 3000000000, also fails here and gets the same message
        // as a word would.
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int v))
            return v;
        var name = (r.Parent as OptionResult)?.Option.Name ?? "The option";
        r.AddError($"{name} takes a whole number {range} (got '{text}').");
        return null;
    }

    /// <summary>
    /// Null here comes with a recorded error that stops the program, unlike the null of an absent
    /// option, which the action replaces with this machine's language.
    /// </summary>
    private static SystemLanguage? ParseLanguage(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (DeviceLanguage.Parse(text) is { } lang) return lang;
        r.AddError($"Unknown language '{text}'. Use a name such as {string.Join(", ", Enum.GetNames<SystemLanguage>().Take(8))}, … or a code such as ru, ar, zh.");
        return null;
    }

    /// <summary>
    /// Reads the raw token again and reports only numbers below min. The bound is inclusive: 0
    /// passes for hint and skip but is refused for frames.
    /// </summary>
    private static void Positive(OptionResult r, Option<int?> option, int min)
    {
        // A value that is not a number at all is reported by the parser itself.
        if (r.Tokens.Count > 0 && int.TryParse(r.Tokens[0].Value, out int v) && v < min)
            r.AddError($"{option.Name} must be at least {min} (got {v}).");
    }
}
