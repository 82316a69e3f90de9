/*
 * Runs the built desktop program as a child process and judges it by its exit code, its console
 * output and the files it leaves. The tests go through RunDesktop, except one that asks
 * RaylibInternals in the test process itself. xUnit shares one VirtualDisplay among the tests but
 * builds a new instance for each case, so each has its own temporary folder, removed in Dispose.
 * Screenshots, preferences and logs go into that folder. The tests on display failures and scarce
 * connections pass a DisplayName of their own instead of the shared display.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Quirvel.Engine.Raylib.Tests;

/// <summary>The desktop program as a player starts it, under a real (virtual) X display.</summary>
public sealed class WindowSmokeTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("quirvel-window-");

    public WindowSmokeTests(VirtualDisplay display) => _display = display;

    public void Dispose() => _dir.Delete(recursive: true);

    [Fact]
    public void The_program_runs_300_frames_draws_the_phone_screen_and_exits_cleanly()
    {
        var png = Path.Combine(_dir.FullName, "screen.png");

        var (exit, output) = RunDesktop(_display, "--frames", "300", "--screenshot", png, "--data", Path.Combine(_dir.FullName, "data"));

        Assert.True(exit == 0, $"exit code {exit}\n{output}");
        Assert.True(File.Exists(png), $"no screenshot\n{output}");
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((1080, 1920), (bitmap.Width, bitmap.Height));
        // The right size alone would also pass for an empty frame, so the content is sampled too:
        // a flat or black picture breaks at least one of the limits below.
        var (colours, commonest, dark) = Survey(bitmap);
        // The game's first screen under its consent panel still has a few hundred shades (pictures, text edges).
        Assert.True(colours > 150, $"only {colours} distinct colours: a blank or nearly blank frame");
        Assert.True(commonest < 0.75, $"one colour covers {commonest:P0} of the screen");
        Assert.True(dark < 0.5, $"{dark:P0} of the screen is black");
        Assert.True(File.Exists(Path.Combine(_dir.FullName, "data", "preferences.db")), "preferences went elsewhere than --data");
    }

    [Fact]
    public void The_phone_screen_takes_the_size_asked_for()
    {
        var png = Path.Combine(_dir.FullName, "tall.png");

        var (exit, output) = RunDesktop(_display, "--screen", "1080x2340", "--frames", "30", "--screenshot", png,
            "--data", Path.Combine(_dir.FullName, "data"));

        Assert.True(exit == 0, $"exit code {exit}\n{output}");
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((1080, 2340), (bitmap.Width, bitmap.Height));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("under a file")]
    [InlineData("the data folder")]
    public void A_preference_store_that_cannot_be_one_stops_the_program_in_one_line_before_a_window_opens(string place)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        // The file serves two purposes: it stands where "under a file" would need a folder, and
        // its text shows at the end that the run left existing data alone.
        File.WriteAllText(Path.Combine(data, "notes.txt"), "kept");
        string[] args = place switch
        {
            "folder" => ["--prefs", data],
            "under a file" => ["--prefs", Path.Combine(data, "notes.txt", "preferences.db")],
            _ => ["--data", data, "--prefs", data],
        };
        // Sorted because the file system promises no order, and taken before the start so that
        // anything the program creates or removes shows up as a difference.
        var before = Directory.GetFileSystemEntries(_dir.FullName, "*", SearchOption.AllDirectories).Order().ToArray();

        var (exit, output) = RunDesktop(_display, [.. args, "--frames", "30"]);

        Assert.True(exit == 2, $"exit code {exit}\n{output}");
        // Assert.Single fails on a stack trace or a second message. TrimEntries drops carriage
        // returns and, together with RemoveEmptyEntries, lines of blanks.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith("The ", line);
        Assert.Equal(before, Directory.GetFileSystemEntries(_dir.FullName, "*", SearchOption.AllDirectories).Order().ToArray());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(data, "notes.txt")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_warnings_only_unless_verbose_and_the_log_file_keeps_everything(bool verbose)
    {
        var data = Path.Combine(_dir.FullName, "data");
        string[] args = ["--level", "1", "--frames", "60", "--data", data];
        var (exit, output) = RunDesktop(_display, verbose ? [.. args, "--verbose"] : args);

        Assert.True(exit == 0, $"exit code {exit}\n{output}");
        // One assertion covers both cases: the analytics lines must be on the console with
        // --verbose and absent without it.
        Assert.Equal(verbose, output.Contains("[analytics]"));
        if (!verbose)
        {
            // Nor the sound library's notes while it looks for a device there is not.
            Assert.DoesNotContain("ALSA", output);
            // A silent console passes as well, since Assert.All accepts an empty list.
            Assert.All(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => Assert.Matches("^(warning|error): ", l));
        }
        // Read in both cases, because --verbose may change the console but not what the log file
        // holds.
        var file = File.ReadAllText(Path.Combine(data, "quirvel.log"));
        Assert.Contains("[analytics]", file);
        Assert.Contains("LEVEL_1_LOADED", file);
    }

    [Fact]
    public void The_open_language_list_is_drawn_over_the_settings_cards()
    {
        var png = Path.Combine(_dir.FullName, "language.png");
        var data = Path.Combine(_dir.FullName, "data");

        var (exit, output) = RunDesktop(_display, "--panel", "language", "--frames", "120", "--screenshot", png, "--data", data);

        Assert.True(exit == 0, $"exit code {exit}\n{output}");
        using var bitmap = SKBitmap.Decode(png);
        // Where the Sounds row lies under the list (window pixels, y down): the list's white entry, not the row.
        var seen = bitmap.GetPixel(300, 790);
        // Values from 251 to 255 pass in each channel, which allows for slight blending at an
        // otherwise white spot.
        Assert.True(seen.Red > 250 && seen.Green > 250 && seen.Blue > 250, $"the Sounds row shows through the list: {seen}");
    }

    [Fact]
    public void A_display_that_cannot_be_opened_ends_the_program_with_one_line_and_no_crash()
    {
        // No X server listens on this number.
        var (exit, output) = RunDesktop(new DisplayName(":987"), "--frames", "5", "--data", Path.Combine(_dir.FullName, "data"));

        Assert.Equal(2, exit);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Cannot open the display ':987'", line);
    }

    [Fact]
    public void A_display_that_cannot_make_the_window_ends_the_program_with_one_line_and_no_crash()
    {
        // An X server without GLX opens, but raylib's GL window cannot be made there; raylib would go on and crash.
        using var noGl = VirtualDisplay.Start("-extension", "GLX");

        var (exit, output) = RunDesktop(new DisplayName(noGl.Name), "--frames", "5", "--data", Path.Combine(_dir.FullName, "data"));

        Assert.True(exit == 2, $"exit code {exit}\n{output}");
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"Could not open a window on the display '{noGl.Name}' (GLX: GLX extension not found).", line);
    }

    [Fact]
    public void A_display_with_one_connection_left_is_enough()
    {
        // A busy server short of connections: the program opens the display once and keeps that connection.
        using var busy = VirtualDisplay.Start("-maxclients", "64");
        // AllButOne takes connections until the server refuses and then gives one back, so a
        // second connection held beside the first would be refused. Using variables are disposed
        // in reverse order, so these close while the server still runs.
        using var held = XConnections.AllButOne(busy.Name);

        var (exit, output) = RunDesktop(new DisplayName(busy.Name), "--frames", "5", "--data", Path.Combine(_dir.FullName, "data"));

        Assert.True(exit == 0, $"exit code {exit} with {held.Count} other connections open\n{output}");
    }

    [Fact]
    public void The_windowing_library_inside_raylib_is_reached()
    {
        // Without it a quick click is lost and a display that fails mid-start crashes raylib.
        Assert.True(RaylibInternals.Available);
    }

    /// <summary>
    /// Lets a test name a display that has no VirtualDisplay behind it. As a type of its own it
    /// cannot be confused with the string arguments that follow it in RunDesktop.
    /// </summary>
    private sealed record DisplayName(string Name);

    private static (int Exit, string Output) RunDesktop(VirtualDisplay display, params string[] args) =>
        RunDesktop(new DisplayName(display.Name), args);

    /// <summary>
    /// Returns the exit code with standard output followed by standard error, so the order of lines
    /// between the two streams is lost. A run that exceeds three minutes gives -1 and whatever it
    /// had printed, which fails the callers' exit code checks with a readable message.
    /// </summary>
    private static (int Exit, string Output) RunDesktop(DisplayName display, params string[] args)
    {
        // The program is expected beside the test assembly, so the build has to place it in the
        // test's output folder.
        var dll = Path.Combine(AppContext.BaseDirectory, "Quirvel.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Set for the child alone, so the test process keeps its own DISPLAY. Changing the
        // environment and redirecting the streams both need UseShellExecute to be false.
        start.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(start)!;
        // Both reads start before the wait. A child that fills a pipe nobody empties would block
        // on its next write and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // Killing the whole tree also ends child processes that may hold the pipes open;
            // otherwise the reads below might not finish.
            p.Kill(entireProcessTree: true);
            return (-1, "timed out after 3 minutes\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Distinct colours (to 5 bits a channel), the share of the commonest, and the share of near-black pixels.</summary>
    private static (int Colours, double Commonest, double Dark) Survey(SKBitmap bitmap)
    {
        var counts = new Dictionary<int, int>();
        int dark = 0, total = 0;
        // Every second pixel of every second row is enough for shares and is four times quicker:
        // 1080 by 1920 gives 540 * 960 = 518400 samples.
        for (int y = 0; y < bitmap.Height; y += 2)
        {
            for (int x = 0; x < bitmap.Width; x += 2)
            {
                var c = bitmap.GetPixel(x, y);
                // Dropping three low bits per channel merges near-equal shades, so the key has 15
                // bits: white is 31 << 10 | 31 << 5 | 31 = 32767.
                int key = (c.Red >> 3) << 10 | (c.Green >> 3) << 5 | (c.Blue >> 3);
                counts[key] = counts.GetValueOrDefault(key) + 1;
                // The sum of the channels counts, not each one: (10, 10, 9) is dark with 29, (10,
                // 10, 10) is not.
                if (c.Red + c.Green + c.Blue < 30) dark++;
                total++;
            }
        }
        // The casts keep the shares from being cut to 0 by integer division. The bitmap must have
        // pixels, since Max throws on an empty collection.
        return (counts.Count, counts.Values.Max() / (double)total, dark / (double)total);
    }
}
