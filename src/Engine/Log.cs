using System.Text;

namespace Quirvel.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>
/// The debug log: one line per message, control characters escaped so a message cannot forge lines. Two
/// sinks: the file gets every line, the console only lines of <see cref="ConsoleLevel"/> and above.
/// </summary>
public sealed class Log
{
    /// <summary>Lines kept in memory; the log file, where there is one, keeps them all.</summary>
    public const int KeptLines = 2000;

    private readonly TextWriter? _console;
    private readonly string? _filePath;
    private readonly object _fileLock = new();
    private List<string>? _held;

    public Log(TextWriter? console = null, string? filePath = null, LogLevel consoleLevel = LogLevel.Info)
    {
        _console = console;
        ConsoleLevel = consoleLevel;
        if (filePath != null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
                _filePath = filePath;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // No log file then; the game runs on and the console says why once.
                console?.WriteLine($"warning: cannot keep a log file at '{filePath}': {e.Message}");
            }
        }
    }

    /// <summary>The least level the console shows (the file keeps everything).</summary>
    public LogLevel ConsoleLevel { get; }

    /// <summary>The file every line goes to, or null.</summary>
    public string? FilePath => _filePath;

    /// <summary>The newest lines, for tests and the on-screen console.</summary>
    public RecentWindow<LogLine> Lines { get; } = new(KeptLines);

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Any thread: the window's start-up writes from beside the window's opening.</summary>
    public void Write(LogLevel level, string message)
    {
        var clean = Escape(message);
        var line = level switch
        {
            LogLevel.Warning => "warning: " + clean,
            LogLevel.Error => "error: " + clean,
            _ => clean,
        };
        lock (_fileLock)
        {
            Lines.Add(new LogLine(level, clean));
            if (level >= ConsoleLevel && _console != null)
            {
                if (_held != null) _held.Add(line);
                else _console.WriteLine(line);
            }
            if (_filePath != null)
            {
                try { File.AppendAllText(_filePath, $"{DateTime.UtcNow:O} {line}\n"); }
                catch (IOException) { /* the log must never take the game down */ }
            }
        }
    }

    /// <summary>
    /// Keeps console lines back until <see cref="ReleaseConsole"/> (the file gets them at once): a program
    /// whose window cannot open ends with one line of its own, not with what its start-up said beside it.
    /// </summary>
    public void HoldConsole()
    {
        lock (_fileLock) _held ??= new List<string>();
    }

    /// <summary>Writes the lines held back, in order, and lets the next ones through.</summary>
    public void ReleaseConsole()
    {
        lock (_fileLock)
        {
            if (_held == null) return;
            foreach (var line in _held) _console?.WriteLine(line);
            _held = null;
        }
    }

    public bool Contains(string fragment) => Lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public static string Escape(string message)
    {
        StringBuilder? sb = null;
        for (int i = 0; i < message.Length; i++)
        {
            char c = message[i];
            if (!char.IsControl(c)) { sb?.Append(c); continue; }
            sb ??= new StringBuilder(message, 0, i, message.Length + 8);
            sb.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => $"\\u{(int)c:X4}",
            });
        }
        return sb?.ToString() ?? message;
    }
}
