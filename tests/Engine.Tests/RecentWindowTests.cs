/*
 * Checks that a RecentWindow holds on to only the newest entries, and that Log likewise bounds the
 * lines it keeps in memory while its file receives every one.
 */
namespace Quirvel.Engine.Tests;

public sealed class RecentWindowTests
{
    /// <summary>
    /// With capacity 3, adding 0 to 3 pushes out 0 and leaves 1, 2, 3: Count is 3, while Total
    /// still counts all 4.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { 0, 1 })]
    [InlineData(3, 3, new[] { 0, 1, 2 })]
    [InlineData(3, 4, new[] { 1, 2, 3 })]
    [InlineData(3, 10, new[] { 7, 8, 9 })]
    public void Holds_the_newest_entries_oldest_first(int capacity, int added, int[] kept)
    {
        var w = new RecentWindow<int>(capacity);
        for (int i = 0; i < added; i++) w.Add(i);
        Assert.Equal(kept, w);
        Assert.Equal(kept.Length, w.Count);
        Assert.Equal(added, w.Total);
        Assert.Equal(kept[^1], w[w.Count - 1]);
        Assert.Equal(kept.Length - 1, w.FindIndex(v => v == kept[^1]));
        Assert.Equal(-1, w.FindIndex(v => v == -5));
    }

    [Fact]
    public void A_long_session_keeps_a_fixed_number_of_log_lines_and_the_file_keeps_them_all()
    {
        var file = Path.Combine(Path.GetTempPath(), "quirvel-log-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            var log = new Log(filePath: file);
            int written = Log.KeptLines + 500;
            for (int i = 0; i < written; i++) log.Info("line " + i);
            Assert.Equal(Log.KeptLines, log.Lines.Count);
            Assert.Equal("line 500", log.Lines[0].Message);
            Assert.True(log.Contains("line " + (written - 1)));
            Assert.DoesNotContain(log.Lines, l => l.Message == "line 499");
            // Read while the log is still in use, so lines must reach the file without it being
            // closed.
            Assert.Equal(written, File.ReadAllLines(file).Length);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
