/*
 * Pins down how the desktop program's arguments become DesktopOptions, or a refusal. Most tests
 * send one line through the Parse helper and read back the options, the exit code and the two
 * captured writers. A refusal gives null options and a message on the error writer; malformed
 * values are expected to exit with 1, while empty paths, levels that cannot be played and unknown
 * panels exit with 2. Expected level and panel names come from LevelCatalog and
 * DeveloperPanelOpener, so those tests follow what is built.
 */
using Quirvel.Desktop;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Splits at spaces and drops empty pieces, so "" means no arguments at all and a value cannot
    /// itself contain a space. Options is null both for a refused line and for --help; the exit
    /// code tells the two apart.
    /// </summary>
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
        // The default language is that of the machine running the test, so no fixed value can be
        // written here.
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
        // Zero is a valid --skip and must arrive as 0, not as null, which would mean the option
        // was not given.
        Assert.Equal((12, 3, 0), (o.Level!.Value, o.Hint!.Value, o.Skip!.Value));
        Assert.Equal(SystemLanguage.Russian, o.Language);
        Assert.Equal(300, o.Window.FrameLimit);
        Assert.Equal("/tmp/s.png", o.Window.ScreenshotPath);
        Assert.False(o.Window.Verbose);
        Assert.True(Parse("--verbose").Options!.Window.Verbose);
        // The line names no log file, so its path is derived from the --data folder.
        Assert.Equal(Path.Combine("/tmp/d", "quirvel.log"), o.Window.ResolvedLogPath);
    }

    /// <summary>
    /// The 120 frames apply only to a screenshot without --frames; a given count wins, with or
    /// without a screenshot. With neither option the limit stays null, as the test without
    /// arguments shows.
    /// </summary>
    [Theory]
    [InlineData("--screenshot a.png", 120)]
    [InlineData("--screenshot a.png --frames 7", 7)]
    [InlineData("--frames 7", 7)]
    public void A_screenshot_comes_after_the_frames_asked_for_or_after_120(string line, int frames) =>
        Assert.Equal(frames, Parse(line).Options!.Window.FrameLimit);

    /// <summary>
    /// Names match in any case, as "russian" does. A region after the code is ignored for "ko-KR",
    /// but for Chinese the part after "zh" decides: Hans gives the simplified script and TW the
    /// traditional one.
    /// </summary>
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

    /// <summary>
    /// Covers text that cannot be read as well as readable values out of range: levels and frames
    /// start at 1, hints at 0. A number as language has its own case because Enum.TryParse accepts
    /// digits, so a parser relying on it alone would let "12" through. The second column is the
    /// option or the bad value, whichever the message must mention.
    /// </summary>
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
        // The array is built by hand because the Parse helper drops empty pieces, which would turn
        // an empty path into a missing one.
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
        foreach (var name in new[] { "--screen", "--prefs", "--data", "--level", "--hint", "--skip", "--language", "--frames", "--screenshot", "--bench-draw", "--bench-start", "--bench-load" })
            Assert.Contains(name, output);
    }

    /// <summary>
    /// The list that refusals must end with, or contain, built from the catalog so that it grows
    /// with the levels. Second versions are added only if there are some. It uses the program's own
    /// Ranges, so a mistake there would not show in these tests; the last test of the class checks
    /// Ranges against written-out texts.
    /// </summary>
    private static readonly string Playable = DesktopCommandLine.Ranges(Quirvel.LevelCatalog.Numbers)
        + (Quirvel.LevelCatalog.SecondVersions.Any() ? "; second versions " + string.Join(", ", Quirvel.LevelCatalog.SecondVersions) : "");

    /// <summary>
    /// Levels run from 1 to 235, so "0" and "236" sit just outside either end and "9999" far
    /// beyond.
    /// </summary>
    public static TheoryData<string> LevelsWithoutATemplate()
    {
        var data = new TheoryData<string> { "0", "236", "9999" };
        // A level of the game's range that is not built yet, while there is one.
        var missing = Enumerable.Range(1, DesktopCommandLine.LastLevel).Except(Quirvel.LevelCatalog.Numbers).FirstOrDefault();
        // FirstOrDefault gives 0 when every level is built. No level has that number, so 0 can
        // stand for "none missing" and the extra case is left out.
        if (missing != 0) data.Add(missing.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsWithoutATemplate))]
    public void A_level_without_a_template_is_refused_in_one_line_naming_what_can_be_played(string level)
    {
        var (o, exit, _, err) = Parse("--level " + level);

        Assert.Null(o);
        Assert.Equal(2, exit);
        // Single fails on a second non-blank line, which is what holds the refusal to one line.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("--level " + level + ":", line);
        // The writer ends a line with the platform's newline, and splitting at '\n' leaves a '\r'
        // behind on Windows; without TrimEnd the ending would not match there.
        Assert.EndsWith("the levels that can be played are " + Playable + ".", line.TrimEnd());
    }

    [Fact]
    public void Every_built_level_and_every_panel_is_taken()
    {
        foreach (var n in Quirvel.LevelCatalog.Numbers) Assert.Equal(n, Parse("--level " + n).Options!.Level);
        foreach (var v in Quirvel.LevelCatalog.SecondVersions)
        {
            var o = Parse("--level " + v).Options!;
            // A second version is carried by its name in LevelName, and Level must stay null; a
            // plain number fills Level instead.
            Assert.Equal((v, (int?)null), (o.LevelName, o.Level));
        }
        foreach (var name in Quirvel.DeveloperPanelOpener.Names) Assert.Equal(name, Parse("--panel " + name).Options!.Panel);
    }

    [Fact]
    public void A_second_version_that_is_not_built_is_refused_in_one_line_naming_what_can_be_played()
    {
        // "5_9" is formed like a second version's name, so it is refused as unavailable with exit
        // code 2. "196_x" is not even formed like one and gets exit code 1 in the test of bad
        // values.
        var (o, exit, _, err) = Parse("--level 5_9");

        Assert.Null(o);
        Assert.Equal(2, exit);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("--level 5_9: there is no such second version; the levels that can be played are " + Playable, line);
    }

    [Fact]
    public void A_panel_that_does_not_exist_is_refused_in_one_line_naming_the_panels()
    {
        var (o, exit, _, err) = Parse("--panel sttings");

        Assert.Null(o);
        Assert.Equal(2, exit);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--panel sttings", line);
        Assert.Contains(string.Join(", ", Quirvel.DeveloperPanelOpener.Names), line);
    }

    /// <summary>
    /// The messages are compared word for word, so a change of wording in the parser has to be made
    /// here too. A square screen is refused like a wide one, because the height must be greater
    /// than the width: 1500x1500 fails.
    /// </summary>
    [Theory]
    [InlineData("--level abc", "--level takes a whole number from 1 to 235, or a second version's name such as 196_2 (got 'abc').")]
    [InlineData("--level 196_x", "--level takes a whole number from 1 to 235, or a second version's name such as 196_2 (got '196_x').")]
    [InlineData("--hint lots", "--hint takes a whole number of 0 or more (got 'lots').")]
    [InlineData("--skip 1.5", "--skip takes a whole number of 0 or more (got '1.5').")]
    [InlineData("--frames x", "--frames takes a whole number of 1 or more (got 'x').")]
    [InlineData("--screen 1920x1080", "--screen must be a portrait screen, taller than wide, like 1080x1920 (got 1920x1080, which lies on its side).")]
    [InlineData("--screen 1500x1500", "--screen must be a portrait screen, taller than wide, like 1080x1920 (got 1500x1500, which lies on its side).")]
    public void Bad_values_are_told_as_a_player_reads_them(string line, string message)
    {
        var (o, exit, output, err) = Parse(line);

        Assert.Null(o);
        Assert.Equal(1, exit);
        // Only the first line is held to the exact text; further lines may follow it, as long as
        // they pass the check below.
        Assert.Equal(message, err.Split('\n')[0].TrimEnd());
        // A "System." in the text would mean that a .NET type or exception name had reached the
        // player.
        Assert.DoesNotContain("System.", err);
        Assert.Equal("", output); // no page of help burying the line
    }

    [Fact]
    public void Help_writes_the_default_screen_as_the_option_takes_it()
    {
        var (_, _, output, _) = Parse("--help");
        Assert.Contains("[default: 1080x1920]", output);
        // This is how a tuple prints itself, a form that could not be typed back as a --screen
        // value.
        Assert.DoesNotContain("(1080, 1920)", output);
    }

    /// <summary>
    /// Three or more numbers in a row become "9 to 11", while two stay apart as "1, 2"; the last
    /// item is joined with "and". Input may be unsorted and repeated: 5, 1, 3, 2, 3 is read as 1,
    /// 2, 3, 5 and written "1 to 3 and 5".
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 50 }, "1 to 15 and 50")]
    [InlineData(new[] { 3 }, "3")]
    [InlineData(new[] { 1, 2, 7, 9, 10, 11 }, "1, 2, 7 and 9 to 11")]
    [InlineData(new[] { 5, 1, 3, 2, 3 }, "1 to 3 and 5")]
    public void Level_numbers_are_written_as_ranges(int[] numbers, string written) =>
        Assert.Equal(written, DesktopCommandLine.Ranges(numbers));
}
