/*
 * Carries random-play results between processes as tab-separated lines on standard output. Run
 * writes them in the worker, and the catalog's reading side passes each line to ParseStart and
 * then ParseResult, which give null for a line that is not theirs.
 */
using System.Globalization;

namespace Quirvel.Tests.levels;

/// <summary>
/// The test assembly run as a program (<c>dotnet exec Quirvel.Tests.dll random-play SEEDS FRAMES LEVELS</c>):
/// one worker of the catalog's random play, writing a line as each run starts and one with its result.
/// </summary>
internal static class RandomPlayWorker
{
    public const string Verb = "random-play";
    private const string StartTag = "random-play-start", ResultTag = "random-play-result";

    public static int Run(string[] args)
    {
        if (args.Length != 4 || args[0] != Verb)
        {
            Console.Error.WriteLine($"usage: dotnet exec Quirvel.Tests.dll {Verb} SEEDS FRAMES LEVEL,LEVEL,...");
            return 2;
        }
        int seeds = int.Parse(args[1], CultureInfo.InvariantCulture), frames = int.Parse(args[2], CultureInfo.InvariantCulture);
        var levels = args[3].Split(',');
        var output = Console.Out;
        // PlayHere is lazy, so each start line is out before its run begins and each result before
        // the next start. The flushes let the parent name the level a stuck worker was on.
        foreach (var r in RandomPlayCatalog.PlayHere(levels, seeds, frames,
                     (level, seed) => { output.WriteLine($"{StartTag}\t{level}\t{seed}"); output.Flush(); }))
        {
            output.WriteLine(string.Join('\t', ResultTag, r.Level, r.Seed, r.Frames, r.WinPlayed ? 1 : 0, Escape(r.Fault)));
            output.Flush();
        }
        return 0;
    }

    public static string? ParseStart(string line)
    {
        var f = line.Split('\t');
        return f.Length == 3 && f[0] == StartTag ? $"level {f[1]}, seed {f[2]}" : null;
    }

    public static RandomPlayResult? ParseResult(string line)
    {
        var f = line.Split('\t');
        // Six fields always, since Escape leaves no raw tab in the fault.
        if (f.Length != 6 || f[0] != ResultTag) return null;
        int N(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new RandomPlayResult(f[1], N(2), N(3), Unescape(f[5]), f[4] == "1");
    }

    /// <summary>
    /// Null becomes "-" and text gets a "+" in front, so a fault reading "-" travels as "+-".
    /// Backslashes are doubled first; later, the ones added for tabs and line ends would be doubled
    /// too.
    /// </summary>
    private static string Escape(string? s) => s == null ? "-" : "+" + s.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\r", "\\r").Replace("\n", "\\n");

    private static string? Unescape(string s)
    {
        if (s == "-") return null;
        var sb = new System.Text.StringBuilder();
        for (int i = 1; i < s.Length; i++)
        {
            if (s[i] != '\\' || i + 1 == s.Length) { sb.Append(s[i]); continue; }
            // Skips the backslash and decodes the character after it; any other character stands
            // for itself, which turns a doubled backslash back into one.
            sb.Append(s[++i] switch { 't' => '\t', 'r' => '\r', 'n' => '\n', var c => c });
        }
        return sb.ToString();
    }
}
