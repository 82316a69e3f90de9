using Quirvel.Desktop;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class CommandLineTests
{
    private static (DesktopOptions? Options, int Exit, string Out, string Err) Parse(string line)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var options = DesktopCommandLine.Parse(args, out int exit, output, error);
        return (options, exit, output.ToString(), error.ToString());
    }

    [Fact]
    public void Without_arguments_the_phone_is_1080_by_1920_and_runs_until_closed()
    {
        var (o, exit, _, _) = Parse("");

        Assert.Equal(0, exit);
        Assert.NotNull(o);
        Assert.Equal((1080, 1920), (o.Window.ScreenWidth, o.Window.ScreenHeight));
        Assert.Null(o.Window.FrameLimit);
        Assert.Null(o.Level);
        Assert.False(o.BenchDraw);
        Assert.Equal(DeviceLanguage.OfThisMachine(), o.Language);
    }

    [Fact]
    public void Every_option_lands_in_the_options()
    {
        var (o, _, _, _) = Parse("--screen 1080x2340 --prefs /tmp/p.db --data /tmp/d --level 12 --hint 3 --skip 0 " +
                                 "--language Russian --frames 300 --screenshot /tmp/s.png");

        Assert.NotNull(o);
        Assert.Equal((1080, 2340), (o.Window.ScreenWidth, o.Window.ScreenHeight));
        Assert.Equal("/tmp/p.db", o.Window.PrefsPath);
        Assert.Equal("/tmp/d", o.Window.DataFolder);
        Assert.Equal((12, 3, 0), (o.Level!.Value, o.Hint!.Value, o.Skip!.Value));
        Assert.Equal(SystemLanguage.Russian, o.Language);
        Assert.Equal(300, o.Window.FrameLimit);
        Assert.Equal("/tmp/s.png", o.Window.ScreenshotPath);
    }

    [Theory]
    [InlineData("--screenshot a.png", 120)]
    [InlineData("--screenshot a.png --frames 7", 7)]
    [InlineData("--frames 7", 7)]
    public void A_screenshot_comes_after_the_frames_asked_for_or_after_120(string line, int frames) =>
        Assert.Equal(frames, Parse(line).Options!.Window.FrameLimit);

    [Theory]
    [InlineData("russian", SystemLanguage.Russian)]
    [InlineData("Arabic", SystemLanguage.Arabic)]
    [InlineData("ar", SystemLanguage.Arabic)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("ChineseSimplified", SystemLanguage.ChineseSimplified)]
    [InlineData("nb", SystemLanguage.Norwegian)]
    public void Languages_go_by_name_or_code(string text, SystemLanguage expected) =>
        Assert.Equal(expected, Parse("--language " + text).Options!.Language);

    [Fact]
    public void The_data_folder_holds_the_preferences_unless_a_file_is_given()
    {
        Assert.Equal(Path.Combine("/tmp/d", "preferences.db"), Parse("--data /tmp/d").Options!.Window.ResolvedPrefsPath);
        Assert.Equal("/x/p.db", Parse("--data /tmp/d --prefs /x/p.db").Options!.Window.ResolvedPrefsPath);
    }

    [Theory]
    [InlineData("--screen 1080", "--screen")]
    [InlineData("--screen 1080xtall", "--screen")]
    [InlineData("--screen 10x10", "--screen")]
    [InlineData("--level 0", "--level")]
    [InlineData("--hint -1", "--hint")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--language Klingon", "Klingon")]
    [InlineData("--language 12", "12")]
    [InlineData("--level many", "many")]
    [InlineData("--nonsense", "--nonsense")]
    public void Bad_arguments_stop_with_a_message_naming_them(string line, string named)
    {
        var (o, exit, _, err) = Parse(line);

        Assert.Null(o);
        Assert.NotEqual(0, exit);
        Assert.Contains(named, err);
    }

    [Theory]
    [InlineData("--prefs")]
    [InlineData("--data")]
    [InlineData("--screenshot")]
    public void An_empty_path_stops_in_one_line_with_exit_code_2(string option)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = DesktopCommandLine.Parse([option, ""], out int exit, output, error);

        Assert.Null(options);
        Assert.Equal(2, exit);
        Assert.Equal($"{option} takes a path, and it was empty.", error.ToString().Trim());
    }

    [Fact]
    public void Help_lists_every_option_and_ends_the_program()
    {
        var (o, exit, output, _) = Parse("--help");

        Assert.Null(o);
        Assert.Equal(0, exit);
        foreach (var name in new[] { "--screen", "--prefs", "--data", "--level", "--hint", "--skip", "--language", "--frames", "--screenshot", "--bench-draw" })
            Assert.Contains(name, output);
    }
}
