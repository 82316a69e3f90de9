using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The settings panel ("SETTINGS", found by that name while it is open): the three switches, the language
/// list and the links. It covers the screen and slides in from the left edge.
/// </summary>
internal static class SettingsPanelBuilder
{
    private const float ListItemHeight = 90;

    public static void Build(Transform overlays, GameController hub, TextController texts)
    {
        var panel = UiKit.Stretch(overlays, "SETTINGS");
        var back = panel.AddComponent<Image>();
        back.Sprite = UiStyle.Plain;
        back.Color = UiStyle.Background;
        back.RaycastTarget = true;
        var settings = panel.AddComponent<Settings>();
        panel.AddComponent<ChangeFont>();

        // There is no translated word for the panel's name, so its title is the gear the settings button shows.
        var close = UiKit.ScreenHeader(panel.Transform, "gear", out _);
        close.OnClick.Add(hub, static h => h.CloseSettingsPanel());

        BuildLanguageList(panel.Transform, settings);
        BuildSwitches(panel.Transform, settings, texts);
        BuildLinks(panel.Transform, hub, texts);
        FitUnderHeader(panel.Transform, panel.World.Screen.Height, "LanguageDropdown", "Switches", "Links");

        settings.MusicSource = overlays.Parent?.GetComponent<AudioSource>();
        settings.MusicOnSprite = UiStyle.Emoji("music");
        settings.MusicOffSprite = UiStyle.Emoji("mute");
        settings.SoundOnSprite = UiStyle.Emoji("sound");
        settings.SoundOffSprite = UiStyle.Emoji("mute");
        settings.VibOnSprite = UiStyle.Emoji("vibration");
        settings.VibOffSprite = UiStyle.Emoji("noentry");

        hub.gameSettings = settings;
        hub.SettingsPanel = panel.Transform;
        panel.SetActive(false);
    }

    // From the language list's top to the links' bottom, as built for a phone.
    private const float RowsTop = 665, RowsBottom = -820, RowsMargin = 30;

    /// <summary>
    /// On a short screen (4:3) the rows would run under the header and off the bottom: they shrink together
    /// about the middle of the room under the header. A phone's screen leaves them as they are.
    /// </summary>
    internal static void FitUnderHeader(Transform panel, float screenHeight, params string[] rows)
    {
        float top = screenHeight / 2 - UiStyle.TopBarHeight - RowsMargin, bottom = -screenHeight / 2 + RowsMargin;
        float scale = MathF.Min(1, (top - bottom) / (RowsTop - RowsBottom));
        if (scale >= 1) return;
        float from = (RowsTop + RowsBottom) / 2, to = (top + bottom) / 2;
        foreach (var name in rows)
        {
            var row = panel.Find(name)!;
            var at = row.LocalPosition;
            row.LocalPosition = new Vector3(at.X * scale, to + (at.Y - from) * scale, at.Z);
            row.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    private static void BuildLanguageList(Transform panel, Settings settings)
    {
        var size = new Vector2(880, 130);
        var box = UiKit.Picture(panel, "LanguageDropdown", UiStyle.RoundedButton, new Vector2(0, 600), size, UiStyle.Panel, raycast: true);
        var list = box.GameObject.AddComponent<Dropdown>();
        // Opening the list is a click on it; the fonts go to the entries it has just made.
        box.GameObject.AddComponent<EventTrigger>().Add(TriggerKind.PointerClick).Add(settings, static s => s.UpdateDropDownFont());

        UiKit.Emoji(box.Transform, "Globe", "globe", new Vector2(-size.X / 2 + 80, 0), 90, raycast: false);
        var caption = UiKit.Text(box.Transform, "Label", "", new Vector2(0, 0), new Vector2(560, 100), UiStyle.ButtonTextSize);
        caption.GameObject.Tag = UiKit.UntranslatedTag;
        UiKit.Emoji(box.Transform, "Arrow", "arrowdown", new Vector2(size.X / 2 - 70, 0), 60, raycast: false);

        // Each entry passes its own label to the settings: the copy re-points the template's binding.
        var item = UiKit.Node(box.Transform, "Item", Vector2.Zero, new Vector2(size.X, ListItemHeight));
        var itemBack = item.AddComponent<Image>();
        itemBack.Sprite = UiStyle.Plain;
        itemBack.Color = UiStyle.Panel;
        var itemButton = item.AddComponent<Button>();
        itemButton.TargetGraphic = itemBack;
        var itemLabel = UiKit.Text(item.Transform, "Item Label", "", Vector2.Zero, new Vector2(size.X - 80, ListItemHeight - 10),
            UiStyle.BodySize);
        itemLabel.GameObject.Tag = UiKit.UntranslatedTag;
        itemButton.OnClick.Add(settings, static (s, label) => s.ChangeLanguage(label), itemLabel);
        item.SetActive(false);

        list.ItemTemplate = item;
        // The open list is white like the cards it lies over: dimming them shows where it ends.
        list.BlockerColor = UiStyle.Dim;
        list.ItemHeight = ListItemHeight;
        // Tall enough for every language at once: no entry is ever scrolled out of reach.
        list.MaxListHeight = ListItemHeight * LanguageTable.Rows.Length;
        list.CaptionText = caption;
        list.AddOptions(LanguageTable.Rows.Select(r => r.ListText));
        settings.langDropDown = list;
    }

    private static void BuildSwitches(Transform panel, Settings settings, TextController texts)
    {
        var card = UiKit.Panel(panel, "Switches", new Vector2(920, 640), null, out _);
        card.Transform.LocalPosition = new Vector3(0, 170, 0);

        var music = Switch(card.Transform, "MusicButton", "MusicBut", "Music", 205, texts, out settings.MusicBut, out settings.MusicLook);
        music.OnClick.Add(settings, static s => s.ToggleMusic());
        var sound = Switch(card.Transform, "SoundButton", "SoundBut", "Sounds", 0, texts, out settings.SoundBut, out settings.SoundLook);
        sound.OnClick.Add(settings, static s => s.ToggleSound());
        var vibration = Switch(card.Transform, "VibrationButton", "VibratoBut", "Vibration", -205, texts, out settings.VibratoBut,
            out settings.VibrationLook);
        vibration.OnClick.Add(settings, static s => s.ToggleVibration());
    }

    /// <summary>A whole row is the switch: its picture and its sliding switch show the state, its label names it.</summary>
    private static Button Switch(Transform card, string name, string pictureName, string text, float y, TextController texts,
        out Image picture, out SwitchLook look)
    {
        var row = UiKit.Button(card, name, new Vector2(0, y), new Vector2(840, 180), UiStyle.Background, null, out _);
        var badge = UiKit.Picture(row.Transform, name + "Badge", UiStyle.Round, new Vector2(-320, 0), new Vector2(140, 140), UiStyle.Secondary);
        picture = UiKit.Emoji(badge.Transform, pictureName, "music", Vector2.Zero, 96, raycast: false);
        texts.InterfaceTexts.Add(UiKit.Text(row.Transform, "Text", text, new Vector2(30, 0), new Vector2(460, 120),
            UiStyle.ButtonTextSize, UiStyle.Ink, TextAlignment.Left));
        var track = UiKit.Picture(row.Transform, name + "Switch", UiStyle.RoundedButton, new Vector2(320, 0), new Vector2(150, 84), UiStyle.Positive);
        var knob = UiKit.Picture(track.Transform, "Knob", UiStyle.Round, Vector2.Zero, new Vector2(66, 66), UiStyle.Panel);
        look = new SwitchLook { Badge = badge, Track = track, Knob = knob };
        return row;
    }

    private static void BuildLinks(Transform panel, GameController hub, TextController texts)
    {
        var card = UiKit.Panel(panel, "Links", new Vector2(920, 560), null, out _);
        card.Transform.LocalPosition = new Vector3(0, -540, 0);
        // The policies and the feedback link are long in many languages ("Politique de confidentialité",
        // "Nutzungsbedingungen", "Обратная связь"): each takes a whole row; the two short ones share the last.
        var wide = new Vector2(840, 110);
        var half = new Vector2(410, 110);

        Link(card.Transform, "PrivacyPolicyButton", "shield", "Privacy Policy", new Vector2(0, 192), wide, UiStyle.Secondary, texts)
            .OnClick.Add(hub, static h => h.GoToPrivacyPage());
        Link(card.Transform, "TermsOfUseButton", "pencil", "Terms of Use", new Vector2(0, 64), wide, UiStyle.Secondary, texts)
            .OnClick.Add(hub, static h => h.GoToTermsPage());
        Link(card.Transform, "FeedbackButton", "envelope", "Feedback", new Vector2(0, -64), wide, UiStyle.Bar, texts)
            .OnClick.Add(hub, static h => h.SendEmail());
        Link(card.Transform, "RateButton", "star", "Rate", new Vector2(-215, -192), half, UiStyle.Gold, texts)
            .OnClick.Add(hub, static h => h.RateUs());
        Link(card.Transform, "ShareButton", "heart", "Share", new Vector2(215, -192), half, UiStyle.Accent, texts)
            .OnClick.Add(hub, static h => h.Share());
    }

    private static Button Link(Transform card, string name, string emoji, string text, Vector2 at, Vector2 size, Color color,
        TextController texts)
    {
        var dark = color == UiStyle.Secondary || color == UiStyle.Gold;
        var b = UiKit.IconTextButton(card, name, emoji, text, at, size, color, out var label, dark ? UiStyle.Ink : UiStyle.BarText);
        label.FontSize = UiStyle.SmallSize + 4;
        texts.InterfaceTexts.Add(label);
        return b;
    }
}
