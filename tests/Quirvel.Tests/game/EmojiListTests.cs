/*
 * Guards tools/emoji-list.txt, found by walking up from the test folder, against a name listed
 * twice.
 */
namespace Quirvel.Tests.game;

public class EmojiListTests
{
    // Branches append to the list side by side, so a merge can bring a name in twice.
    [Fact]
    public void Every_emoji_name_is_listed_once()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "tools", "emoji-list.txt"))) dir = dir.Parent;
        Assert.True(dir != null, "No tools/emoji-list.txt above the test folder.");
        // The name is the first word of a line, compared by exact case; blank lines and those
        // starting with # do not count. Lines that share a name but differ after it are still
        // reported.
        var twice = File.ReadLines(Path.Combine(dir!.FullName, "tools", "emoji-list.txt"))
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0])
            .GroupBy(name => name, StringComparer.Ordinal)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key)
            .ToArray();
        Assert.True(twice.Length == 0, "Listed more than once (keep the first line): " + string.Join(", ", twice));
    }
}
