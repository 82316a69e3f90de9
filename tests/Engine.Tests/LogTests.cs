/*
 * Checks where a Log's lines go: to the console from a chosen level up, and to the file and the
 * Lines list whatever their level. Each test builds a log over a StringWriter and a file in a
 * temporary directory, writes some lines and reads both back. Further tests hold the console back,
 * write from several threads at once and give a path where no file can be made.
 */
namespace Quirvel.Engine.Tests;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's file; Dispose
    /// removes the directory with everything in it.
    /// </summary>
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("quirvel-log-");

    public void Dispose() => _dir.Delete(recursive: true);

    [Theory]
    [InlineData(LogLevel.Warning, new[] { "warning: low", "error: broke" })]
    [InlineData(LogLevel.Info, new[] { "note", "warning: low", "error: broke" })]
    [InlineData(LogLevel.Error, new[] { "error: broke" })]
    public void The_console_shows_its_level_and_above_and_the_file_keeps_every_line(LogLevel consoleLevel, string[] shown)
    {
        var console = new StringWriter();
        // The "sub" directory does not exist yet, so the log has to create it.
        var file = Path.Combine(_dir.FullName, "sub", "quirvel.log");
        var log = new Log(console, file, consoleLevel);

        log.Info("note");
        log.Warning("low");
        log.Error("broke");

        // Splitting on a bare '\n' means a '\r' would stay on the line and fail the comparison.
        Assert.Equal(shown, console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Read while the log is still in use, so its lines must have reached the file already.
        var kept = File.ReadAllLines(file);
        Assert.Equal(3, kept.Length);
        Assert.EndsWith(" note", kept[0]);
        Assert.EndsWith(" warning: low", kept[1]);
        Assert.EndsWith(" error: broke", kept[2]);
        Assert.Equal(3, log.Lines.Count);
    }

    [Fact]
    public void Console_lines_held_back_show_in_order_on_release_while_the_file_gets_them_at_once()
    {
        var console = new StringWriter();
        var file = Path.Combine(_dir.FullName, "quirvel.log");
        var log = new Log(console, file, LogLevel.Warning);

        log.HoldConsole();
        log.Warning("first");
        // Below the console's level, so it goes to the file but is missing from the console even
        // after the release.
        log.Info("quiet");
        log.Error("second");

        Assert.Equal("", console.ToString());
        Assert.Equal(3, File.ReadAllLines(file).Length);
        log.ReleaseConsole();
        log.Warning("third");
        Assert.Equal(new[] { "warning: first", "error: second", "warning: third" },
            console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Lines_written_from_several_threads_at_once_are_all_kept_whole()
    {
        // The window's start-up writes from a worker while the window opens.
        var console = new StringWriter();
        var file = Path.Combine(_dir.FullName, "quirvel.log");
        var log = new Log(console, file, LogLevel.Info);

        // Eight threads with 100 lines each give 800. StringWriter is not thread-safe, so the log
        // has to serialise its writes; a torn or merged line would break a count or the pattern
        // below.
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 100; i++) log.Info($"thread {t} line {i}");
        });

        Assert.Equal(800, File.ReadAllLines(file).Length);
        Assert.Equal(800, console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(800, log.Lines.Count);
        Assert.All(File.ReadAllLines(file), l => Assert.Matches(@" thread \d line \d+$", l));
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_leaves_the_console_and_says_why_once()
    {
        // A plain file stands where the log needs a directory, so creating the log file must fail.
        var blocker = Path.Combine(_dir.FullName, "a-file");
        File.WriteAllText(blocker, "");
        var console = new StringWriter();

        var log = new Log(console, Path.Combine(blocker, "quirvel.log"), LogLevel.Warning);
        log.Warning("still here");

        Assert.Null(log.FilePath);
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line is the constructor's reason, given at warning level and so visible here; the
        // other is the message logged afterwards.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("warning: cannot keep a log file", lines[0]);
        Assert.Equal("warning: still here", lines[1]);
    }
}
