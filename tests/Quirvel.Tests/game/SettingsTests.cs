/*
 * Drives the settings panel in a simulated game and checks the language choice, the entry fonts
 * and the sound, music and vibration switches. A test builds a harness, opens the panel with
 * OpenSettings, acts by tapping named objects or calling the settings object, then compares the
 * hub's flags, the preference store and the panel's pictures. Expected texts come largely from
 * LanguageTable and Localization, so the panel is checked against those tables. A store handed to
 * Game outlives that game, which lets a test play the next start of the app.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class SettingsTests
{
    /// <summary>
    /// Registers fixture levels 1 and 2 unless addLevels brings its own set, and does so before
    /// Start. A null prefs gives a fresh, empty store, so a test meets stored values only when it
    /// passes them in.
    /// </summary>
    internal static GameHarness Game(MemoryPreferenceStore? prefs = null, SystemLanguage device = SystemLanguage.English,
        Action<GameHarness>? addLevels = null)
    {
        var g = new GameHarness(prefs: prefs ?? new MemoryPreferenceStore(), language: device, realLevels: false);
        if (addLevels != null) addLevels(g);
        else for (int i = 1; i <= 2; i++) g.AddFixtureLevel(i);
        return g.Start();
    }

    /// <summary>
    /// Writes the name without checking it against the language table, so a test can also plant a
    /// name that no row has.
    /// </summary>
    internal static MemoryPreferenceStore Stored(string language)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("PlayerLanguage", language);
        return prefs;
    }

    /// <summary>
    /// Lets 0.6 seconds of game time pass after the tap, so callers can go straight on to tapping
    /// inside the panel.
    /// </summary>
    internal static void OpenSettings(GameHarness g)
    {
        g.Tap("SettingsButton");
        g.StepSeconds(0.6);
    }

    /// <summary>
    /// Must match the names the dropdown gives its entry objects, because the tests find entries by
    /// it. Row 0 gives "Item 0: English".
    /// </summary>
    internal static string EntryName(LanguageTable.Row row) => $"Item {row.Index}: {row.ListText}";

    internal static void OpenList(GameHarness g) => g.TapIn(g.Hub.SettingsPanel, "LanguageDropdown");

    /// <summary>Picks a language in the open settings panel's list, as a player does.</summary>
    internal static void Choose(GameHarness g, SystemLanguage language)
    {
        OpenList(g);
        // A language without a table row throws here on Value, so callers may pass only listed
        // languages.
        g.Tap(EntryName(LanguageTable.ByCode(language)!.Value));
    }

    private static Settings SettingsOf(GameHarness g) => g.Hub.gameSettings;

    // ---- the language at start -------------------------------------------------------------

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1200, 1600)]
    public void The_rows_fit_between_the_header_and_the_bottom_and_keep_their_size_on_a_phone(int width, int height)
    {
        // Built without the Game helper, which has no parameter for the screen size.
        var g = new GameHarness(width, height, realLevels: false);
        g.AddFixtureLevel(1);
        g.Start();
        OpenSettings(g);
        foreach (var name in new[] { "LanguageDropdown", "Switches", "Links" })
        {
            var row = g.Hub.SettingsPanel.Find(name)!;
            var r = row.WorldRect;
            // World Y grows upwards from 0 at the bottom of the screen, so the header's lower edge
            // lies at height minus TopBarHeight.
            Assert.True(r.YMin >= 0 && r.YMax <= height - UiStyle.TopBarHeight,
                $"{name} spans {r.YMin} to {r.YMax} on a screen {height} high under a header of {UiStyle.TopBarHeight}");
            // 1080 x 1920 has a ratio of about 1.78 and 1080 x 2340 one of about 2.17, so both
            // must keep scale 1. 1200 x 1600, at 1.33, falls below 1.5 and may be shrunk.
            if (height >= 1.5f * width) Assert.Equal(1, row.LocalScale.X);
        }
        // Shrunk, the switches still take a tap.
        bool music = g.Hub.isMusicOn;
        g.TapIn(g.Hub.SettingsPanel, "MusicButton");
        Assert.NotEqual(music, g.Hub.isMusicOn);
    }

    /// <summary>
    /// The columns are the stored name, the device language, the language expected and the name
    /// stored afterwards. A stored name wins over the device even when it is unknown; the game then
    /// uses English but keeps the stored text. With nothing stored, the language chosen is written:
    /// a Dutch device has no table, so English is both used and stored.
    /// </summary>
    [Theory]
    [InlineData(null, SystemLanguage.French, SystemLanguage.French, "French")]
    [InlineData(null, SystemLanguage.Chinese, SystemLanguage.Chinese, "Chinese")]
    [InlineData(null, SystemLanguage.Dutch, SystemLanguage.English, "English")]
    [InlineData(null, SystemLanguage.English, SystemLanguage.English, "English")]
    [InlineData(null, SystemLanguage.ChineseSimplified, SystemLanguage.English, "English")]   // no table of their own
    [InlineData(null, SystemLanguage.ChineseTraditional, SystemLanguage.English, "English")]
    [InlineData("Japanese", SystemLanguage.French, SystemLanguage.Japanese, "Japanese")]
    [InlineData("English", SystemLanguage.Turkish, SystemLanguage.English, "English")]
    [InlineData("Klingon", SystemLanguage.French, SystemLanguage.English, "Klingon")]       // unknown: left as it was
    [InlineData("Français", SystemLanguage.Dutch, SystemLanguage.English, "Français")]       // a list text is not a stored name
    public void The_language_at_start_is_the_stored_one_else_the_devices_with_a_table_else_english(
        string? stored, SystemLanguage device, SystemLanguage language, string storedAfter)
    {
        var prefs = stored == null ? new MemoryPreferenceStore() : Stored(stored);
        var g = Game(prefs, device);
        Assert.Equal(language, g.Hub.Language);
        Assert.Equal(storedAfter, prefs.GetString("PlayerLanguage"));
        // The store panel's title shows that the start language reached the interface texts and
        // not just the hub's own value.
        var storeTitle = GameHarness.FindBelow(g.Hub.StorePanel, "Title")!.GetComponent<TextLabel>()!;
        Assert.Equal(Localization.GetEquivalent("Store", language), storeTitle.Text);
    }

    [Fact]
    public void A_french_device_shows_french_at_once()
    {
        var g = Game(device: SystemLanguage.French);
        g.Tap("Skip");
        var skipText = GameHarness.FindBelow(g.Hub.panelSkipButton.Transform, "Text")!.GetComponent<TextLabel>()!;
        Assert.Equal(Localization.FR["Skip"], skipText.Text);
        // The comparison with the table would also pass if the French entry equalled the English
        // word, so this proves that the text changed.
        Assert.NotEqual("Skip", skipText.Text);
    }

    // ---- changing it --------------------------------------------------------------------

    [Fact]
    public void Changing_the_language_in_the_list_turns_every_listed_text_into_the_new_one_and_back()
    {
        var g = Game();
        var listed = g.Hub.GetComponent<TextController>()!.InterfaceTexts;
        // ToList fixes the English words now. A lazy Select would read the labels again after each
        // change, and the expected texts would then be looked up from translated words.
        var english = listed.Select(t => t.Text).ToList();
        Assert.Contains("Music", english);
        Assert.Contains("Store", english);
        OpenSettings(g);

        // Visits each listed language and passes through English in the middle and at the end, so
        // texts have to return from a translation as well as leave English. Steps between two
        // other languages, such as Turkish to German, catch a lookup that works only when the
        // label still holds English.
        var sequence = new[]
        {
            SystemLanguage.Turkish, SystemLanguage.German, SystemLanguage.Arabic, SystemLanguage.Japanese,
            SystemLanguage.English, SystemLanguage.Korean, SystemLanguage.Russian, SystemLanguage.Chinese,
            SystemLanguage.French, SystemLanguage.Italian, SystemLanguage.Spanish, SystemLanguage.Portuguese,
            SystemLanguage.English,
        };
        foreach (var language in sequence)
        {
            // Read anew in each round, because a choice restarts the level: the object held here
            // must be destroyed and the restart count must grow by exactly one.
            var level = g.Level;
            int restarts = g.Events.Count("LEVEL_1_RESTARTED");
            Choose(g, language);
            var row = LanguageTable.ByCode(language)!.Value;
            Assert.Equal(row.StoredName, g.World.Prefs.GetString("PlayerLanguage"));
            Assert.Equal(language, g.Hub.Language);
            Assert.Equal(english.Select(e => Localization.GetEquivalent(e, language)), listed.Select(t => t.Text));
            // Guards the comparison above, which a lookup that handed back its key unchanged would
            // also pass.
            if (language != SystemLanguage.English) Assert.NotEqual(english, listed.Select(t => t.Text));
            Assert.Equal(row.ListText, SettingsOf(g).langDropDown.CaptionText!.Text);
            Assert.Equal(restarts + 1, g.Events.Count("LEVEL_1_RESTARTED"));
            Assert.True(level.IsDestroyed);
            Assert.Null(SettingsOf(g).langDropDown.OpenList);
        }
    }

    /// <summary>
    /// Gives one case per table row. The tests use the row's Index as its position in Rows, so the
    /// two must agree.
    /// </summary>
    public static TheoryData<int> ListIndexes => new(LanguageTable.Rows.Select(r => r.Index));

    [Theory]
    [MemberData(nameof(ListIndexes))]
    public void Each_list_entry_stores_its_language_under_the_stored_name(int index)
    {
        var g = Game();
        OpenSettings(g);
        var row = LanguageTable.Rows[index];
        // Opened here rather than through Choose, so that the entry's label can be read before the
        // tap closes the list.
        OpenList(g);
        var entry = g.Find(EntryName(row));
        Assert.Equal(row.ListText, entry.GetComponentInChildren<TextLabel>()!.Text);
        g.Pointer.Tap(entry);
        Assert.Equal(row.StoredName, g.World.Prefs.GetString("PlayerLanguage"));
        Assert.Equal(row.Code, g.Hub.Language);
    }

    [Fact]
    public void The_list_shows_the_languages_by_their_own_names()
    {
        var g = Game();
        // The texts are written out instead of read from the table, so a changed or reordered
        // table fails here; tests that derive their expectation from the table would simply follow
        // it.
        Assert.Equal(
            ["English", "Türkçe", "Español", "Deutsch", "Русский", "Português", "中文", "Français", "日本語", "عربي", "한국어", "Italiano"],
            SettingsOf(g).langDropDown.Options);
    }

    [Fact]
    public void An_entry_text_outside_the_table_stores_nothing_and_still_restarts()
    {
        var g = Game(Stored("German"));
        OpenSettings(g);
        var label = GameHarness.FindBelow(g.Hub.SettingsPanel, "Item Label")!.GetComponent<TextLabel>()!;
        // ChangeLanguage works from the text of the label it is given. The list's template label
        // is borrowed for that and given a text no row has.
        label.Text = "Klingon";
        SettingsOf(g).ChangeLanguage(label);
        Assert.Equal("German", g.World.Prefs.GetString("PlayerLanguage"));
        Assert.Equal(SystemLanguage.German, g.Hub.Language);
        Assert.Equal(1, g.Events.Count("LEVEL_1_RESTARTED"));
    }

    /// <summary>
    /// The index counts rows from 0 in list order, so Korean, the eleventh entry, is 10.
    /// </summary>
    [Theory]
    [InlineData("Korean", 10)]
    [InlineData("Arabic", 9)]
    [InlineData("English", 0)]
    public void The_open_panel_shows_the_current_language_as_chosen(string stored, int index)
    {
        var g = Game(Stored(stored));
        OpenSettings(g);
        Assert.Equal(index, SettingsOf(g).langDropDown.Value);
        Assert.Equal(LanguageTable.Rows[index].ListText, SettingsOf(g).langDropDown.CaptionText!.Text);
    }

    [Theory]
    [MemberData(nameof(ListIndexes))]
    public void Opening_the_list_gives_the_entries_in_other_scripts_their_fonts(int index)
    {
        var g = Game();
        OpenSettings(g);
        OpenList(g);
        var row = LanguageTable.Rows[index];
        var label = g.Find(EntryName(row)).GetComponentInChildren<TextLabel>()!;
        // Rows of a font kind not named here fall to the last arm and must keep the base font.
        var expected = row.Font switch
        {
            LanguageTable.FontKind.Russian => UiStyle.RussianFont,
            LanguageTable.FontKind.Chinese => UiStyle.ChineseFont,
            LanguageTable.FontKind.Japanese => UiStyle.JapaneseFont,
            LanguageTable.FontKind.Arabic => UiStyle.ArabicFont,
            LanguageTable.FontKind.Korean => UiStyle.KoreanFont,
            _ => UiStyle.BaseFont,
        };
        Assert.Same(expected, label.Font);
        // Comparing the two flags checks both directions: Arabic entries must run right to left
        // and the others must not.
        Assert.Equal(row.Font == LanguageTable.FontKind.Arabic, label.IsRightToLeft);
    }

    [Fact]
    public void A_click_on_a_card_under_the_open_list_picks_the_entry_drawn_there_and_one_outside_only_closes_it()
    {
        var g = Game();
        OpenSettings(g);
        var sounds = GameHarness.FindBelow(g.Hub.SettingsPanel, "SoundButton")!;
        OpenList(g);
        // A screen point is used rather than the button, since the tap must go to whatever lies on
        // top there. Single then fails the test if no entry, or more than one, covers that point.
        var at = GameHarness.Center(sounds);
        // The entry the list draws over the Sounds row: the one whose rect holds that point.
        var entry = LanguageTable.Rows.Select(r => g.Find(EntryName(r)))
            .Single(e => e.Transform.WorldRect.Contains(at));

        g.Pointer.Tap(at);
        // Sound is on in a new game, so a click that fell through to the row would have turned it
        // off.
        Assert.True(g.Hub.isSoundOn, "the Sounds row under the list took the click");
        Assert.Null(SettingsOf(g).langDropDown.OpenList);
        Assert.Equal(entry.Name, EntryName(LanguageTable.ByCode(g.Hub.Language)!.Value));

        // Below the list's end: the click only closes the list.
        var share = GameHarness.FindBelow(g.Hub.SettingsPanel, "ShareButton")!;
        OpenList(g);
        // Read only now, because the first click has already changed the language from English.
        var language = g.Hub.Language;
        g.Pointer.Tap(share);
        Assert.Null(SettingsOf(g).langDropDown.OpenList);
        Assert.Equal(language, g.Hub.Language);
        // A click that reached the share button would show up as a recorded copy.
        Assert.False(g.World.GetService<IClipboard>() is RecordingClipboard { Copied.Count: > 0 }, "the share button under the closing click took it");
    }

    [Fact]
    public void The_entry_fonts_are_set_only_while_the_list_is_open()
    {
        var g = Game();
        OpenSettings(g);
        // With the list closed there are no entries to dress, so the call must open nothing and
        // leave the template label in its base font.
        SettingsOf(g).UpdateDropDownFont();
        Assert.Null(SettingsOf(g).langDropDown.OpenList);
        var template = GameHarness.FindBelow(g.Hub.SettingsPanel, "Item Label")!.GetComponent<TextLabel>()!;
        Assert.Same(UiStyle.BaseFont, template.Font);
    }

    // ---- the switches ------------------------------------------------------------------------

    [Theory]
    [InlineData(false, false, false, 1, 1, 1)]
    [InlineData(true, false, false, 0, 1, 1)]
    [InlineData(false, true, false, 1, 0, 1)]
    [InlineData(false, false, true, 1, 1, 0)]
    [InlineData(true, true, true, 0, 0, 0)]
    public void The_switches_change_at_once_and_are_stored_when_the_panel_closes(bool music, bool sound, bool vibration,
        int storedMusic, int storedSound, int storedVibration)
    {
        var prefs = new MemoryPreferenceStore();
        var g = Game(prefs);
        OpenSettings(g);
        var s = SettingsOf(g);
        // True in the first three columns means that the switch is tapped. All three start on with
        // an empty store, so a tap means off and a stored 0: tapping sound alone gives 1, 0, 1.
        if (music) g.TapIn(g.Hub.SettingsPanel, "MusicButton");
        if (sound) g.TapIn(g.Hub.SettingsPanel, "SoundButton");
        if (vibration) g.TapIn(g.Hub.SettingsPanel, "VibrationButton");

        Assert.Equal(!music, g.Hub.isMusicOn);
        Assert.Equal(!sound, g.Hub.isSoundOn);
        Assert.Equal(!vibration, g.Hub.isVibrationOn);
        Assert.Same(music ? s.MusicOffSprite : s.MusicOnSprite, s.MusicBut.Sprite);
        Assert.Same(sound ? s.SoundOffSprite : s.SoundOnSprite, s.SoundBut.Sprite);
        Assert.Same(vibration ? s.VibOffSprite : s.VibOnSprite, s.VibratoBut.Sprite);
        AssertLooks(!music, s.MusicLook!, "MusicButton");
        AssertLooks(!sound, s.SoundLook!, "SoundButton");
        AssertLooks(!vibration, s.VibrationLook!, "VibrationButton");
        // Nothing may be written while the panel is open. Closing it writes all three keys,
        // including those of switches that were not touched.
        Assert.False(prefs.HasKey("PlayerMusic") || prefs.HasKey("PlayerSound") || prefs.HasKey("PlayerVibration"));

        g.TapIn(g.Hub.SettingsPanel, "CloseButton");
        // The default of -1 tells a missing key apart from a stored 0.
        Assert.Equal(storedMusic, prefs.GetInt("PlayerMusic", -1));
        Assert.Equal(storedSound, prefs.GetInt("PlayerSound", -1));
        Assert.Equal(storedVibration, prefs.GetInt("PlayerVibration", -1));
    }

    /// <summary>On and off differ at a glance: the switch's colour and knob side, and the picture's badge.</summary>
    private static void AssertLooks(bool on, SwitchLook look, string row)
    {
        // True with a message is used instead of Equal so that a failure names the row and what it
        // shows.
        Assert.True(on == look.ShowsOn, $"{row} shows {(look.ShowsOn ? "on" : "off")}");
        Assert.Equal(on ? UiStyle.Positive : UiStyle.Locked, look.Track.Color);
        Assert.Equal(on ? UiStyle.Secondary : UiStyle.Locked, look.Badge.Color);
        // The knob's two places mirror each other about zero, so on and off differ only in the
        // sign of KnobTravel.
        Assert.Equal(on ? SwitchLook.KnobTravel : -SwitchLook.KnobTravel, look.Knob.Transform.LocalPosition.X);
    }

    [Fact]
    public void Music_off_pauses_the_music_at_once_and_the_next_start_leaves_it_silent()
    {
        var prefs = new MemoryPreferenceStore();
        var g = Game(prefs);
        var music = g.Hub.MusicSource!;
        // The music has to be playing first, or the pause below would prove nothing.
        Assert.True(music.IsPlaying);
        OpenSettings(g);
        g.TapIn(g.Hub.SettingsPanel, "MusicButton");
        Assert.True(music.IsPaused);
        g.TapIn(g.Hub.SettingsPanel, "CloseButton");
        Assert.Equal(0, prefs.GetInt("PlayerMusic", -1));

        // A second game on the same store plays the next start and reads the 0 written when the
        // panel closed.
        var next = Game(prefs);
        Assert.False(next.Hub.isMusicOn);
        Assert.False(next.Hub.MusicSource!.IsPlaying);
        OpenSettings(next);
        Assert.Same(next.Hub.gameSettings.MusicOffSprite, next.Hub.gameSettings.MusicBut.Sprite);
        // The source is not playing in this game, so the tap has to start playback and not just
        // flip the flag.
        next.TapIn(next.Hub.SettingsPanel, "MusicButton");
        Assert.True(next.Hub.MusicSource.IsPlaying);
    }

    /// <summary>
    /// Has to be public, because a public test method takes it as a parameter.
    /// </summary>
    public enum Turn { OnMusic, OffMusic, OnSound, OffSound }

    [Theory]
    [InlineData(Turn.OnSound, true, true, false)]    // already on: nothing at all
    [InlineData(Turn.OnSound, false, true, true)]
    [InlineData(Turn.OffSound, true, false, true)]
    [InlineData(Turn.OffSound, false, false, false)]
    [InlineData(Turn.OnMusic, true, true, false)]
    [InlineData(Turn.OnMusic, false, true, true)]
    [InlineData(Turn.OffMusic, true, false, true)]
    [InlineData(Turn.OffMusic, false, false, false)]
    public void Turning_a_switch_acts_only_when_it_is_not_already_in_place(Turn turn, bool before, bool after, bool redrawn)
    {
        var prefs = new MemoryPreferenceStore();
        bool music = turn is Turn.OnMusic or Turn.OffMusic;
        // The state before the call is planted in the store, so the game starts in it and no
        // earlier switch call is needed to reach it.
        prefs.SetInt(music ? "PlayerMusic" : "PlayerSound", before ? 1 : 0);
        var g = Game(prefs);
        var s = SettingsOf(g);
        var picture = music ? s.MusicBut : s.SoundBut;
        // A marker sprite that stays in place only if the call does not draw the picture. Turning
        // sound on when it is already on must leave it; turning it on from off must replace it.
        picture.Sprite = UiStyle.Plain;

        // The advert controller mutes and restores the game through these.
        switch (turn)
        {
            case Turn.OnMusic: s.TurnOnMusic(); break;
            case Turn.OffMusic: s.TurnOffMusic(); break;
            case Turn.OnSound: s.TurnOnSound(); break;
            case Turn.OffSound: s.TurnOffSound(); break;
        }
        Assert.Equal(after, music ? g.Hub.isMusicOn : g.Hub.isSoundOn);
        Assert.Equal(redrawn, !ReferenceEquals(UiStyle.Plain, picture.Sprite));
    }
}
