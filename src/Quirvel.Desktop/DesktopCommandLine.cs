using System.CommandLine;
using System.CommandLine.Parsing;
using Quirvel.Engine;
using Quirvel.Engine.Raylib;

namespace Quirvel.Desktop;

/// <summary>The desktop program's options, parsed with System.CommandLine (which also answers --help).</summary>
public static class DesktopCommandLine
{
    /// <summary>
    /// Parses the arguments. Returns the options, or null when the program should end now: after
    /// printing help (exit code 0) or the errors (exit code 1; 2 for an empty path).
    /// </summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out int exitCode, TextWriter? output = null, TextWriter? error = null)
    {
        var screen = new Option<(int Width, int Height)>("--screen")
        {
            Description = "Simulated phone screen, WIDTHxHEIGHT pixels",
            HelpName = "WxH",
            DefaultValueFactory = _ => (1080, 1920),
            CustomParser = ParseScreen,
        };
        var prefs = new Option<string?>("--prefs") { Description = "Preference store file (default: preferences.db in the data folder)", HelpName = "PATH" };
        var data = new Option<string?>("--data") { Description = "User data folder (default: the platform's, or QUIRVEL_DATA)", HelpName = "DIR" };
        var level = new Option<int?>("--level") { Description = "Developer start level", HelpName = "N" };
        var hint = new Option<int?>("--hint") { Description = "Hint count override", HelpName = "N" };
        var skip = new Option<int?>("--skip") { Description = "Skip count override", HelpName = "N" };
        var language = new Option<SystemLanguage?>("--language")
        {
            Description = "Device language, by name (Russian) or code (ru); default: this machine's",
            HelpName = "NAME",
            CustomParser = ParseLanguage,
        };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then exit", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = $"Save the phone screen as PNG after the last frame ({WindowOptions.DefaultScreenshotFrames} unless --frames), then exit",
            HelpName = "PATH",
        };
        var bench = new Option<bool>("--bench-draw") { Description = "Measure drawing speed on a busy scene against a bare raylib loop" };
        var panel = new Option<string?>("--panel")
        {
            Description = "Open a panel shortly after start, for screenshots: " + string.Join(", ", Quirvel.DeveloperPanelOpener.Names),
            HelpName = "NAME",
        };
        var demo = new Option<bool>("--demo") { Description = "Show the renderer's demo scene instead of the game" };

        level.Validators.Add(r => Positive(r, level, 1));
        hint.Validators.Add(r => Positive(r, hint, 0));
        skip.Validators.Add(r => Positive(r, skip, 0));
        frames.Validators.Add(r => Positive(r, frames, 1));

        var root = new RootCommand("Quirvel! — the desktop game. Mouse and keys stand in for the phone; press F1 in the window for the controls.")
        {
            screen, prefs, data, level, hint, skip, language, frames, screenshot, bench, demo, panel,
        };

        var config = new InvocationConfiguration();
        if (output != null) config.Output = output;
        if (error != null) config.Error = error;

        DesktopOptions? parsed = null;
        root.SetAction(r =>
        {
            // An empty path names no place at all: said in one line, before anything is opened.
            foreach (var path in new[] { prefs, data, screenshot })
            {
                if (r.GetResult(path) == null || !string.IsNullOrWhiteSpace(r.GetValue(path))) continue;
                config.Error.WriteLine($"{path.Name} takes a path, and it was empty.");
                return 2;
            }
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
                },
                Level = r.GetValue(level),
                Hint = r.GetValue(hint),
                Skip = r.GetValue(skip),
                BenchDraw = r.GetValue(bench),
                Demo = r.GetValue(demo),
                Panel = r.GetValue(panel),
            };
            return 0;
        });

        exitCode = root.Parse(args).Invoke(config);
        return exitCode == 0 ? parsed : null;
    }

    private static (int, int) ParseScreen(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h)
            && w is >= 64 and <= 8192 && h is >= 64 and <= 8192)
            return (w, h);
        r.AddError($"--screen takes WIDTHxHEIGHT in pixels, each 64 to 8192, like 1080x2340 (got '{text}').");
        return default;
    }

    private static SystemLanguage? ParseLanguage(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (DeviceLanguage.Parse(text) is { } lang) return lang;
        r.AddError($"Unknown language '{text}'. Use a name such as {string.Join(", ", Enum.GetNames<SystemLanguage>().Take(8))}, … or a code such as ru, ar, zh.");
        return null;
    }

    private static void Positive(OptionResult r, Option<int?> option, int min)
    {
        // A value that is not a number at all is reported by the parser itself.
        if (r.Tokens.Count > 0 && int.TryParse(r.Tokens[0].Value, out int v) && v < min)
            r.AddError($"{option.Name} must be at least {min} (got {v}).");
    }
}
