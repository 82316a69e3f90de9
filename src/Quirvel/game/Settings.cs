using Quirvel.Engine;

namespace Quirvel;

/// <summary>The settings panel: music, sound and vibration switches and the language list.</summary>
public sealed partial class Settings : Behaviour
{
    internal AudioSource? MusicSource;
    internal Image MusicBut = null!, SoundBut = null!, VibratoBut = null!;
    internal Dropdown langDropDown = null!;
    internal Font RussianFont = UiStyle.RussianFont, ChineseFont = UiStyle.ChineseFont, JapaneseFont = UiStyle.JapaneseFont,
        ArabicFont = UiStyle.ArabicFont, KoreanFont = UiStyle.KoreanFont;
    internal Sprite MusicOnSprite = null!, MusicOffSprite = null!, SoundOnSprite = null!, SoundOffSprite = null!,
        VibOnSprite = null!, VibOffSprite = null!;
    // Beside the pictures, each row's sliding switch.
    internal SwitchLook? MusicLook, SoundLook, VibrationLook;

    private static GameController? Hub => GameController.Instance;

    protected override void OnEnabled()
    {
        UpdateSetting();
        UpdateLanguageButton();
    }

    private void UpdateSetting()
    {
        var hub = Hub;
        if (hub == null) return;
        if (hub.isMusicOn)
        {
            MusicBut.Sprite = MusicOnSprite;
            if (MusicSource != null)
            {
                if (!MusicSource.IsPlaying) MusicSource.Play();
                MusicSource.UnPause();
            }
        }
        else
        {
            MusicBut.Sprite = MusicOffSprite;
            MusicSource?.Pause();
        }
        SoundBut.Sprite = hub.isSoundOn ? SoundOnSprite : SoundOffSprite;
        VibratoBut.Sprite = hub.isVibrationOn ? VibOnSprite : VibOffSprite;
        MusicLook?.Show(hub.isMusicOn);
        SoundLook?.Show(hub.isSoundOn);
        VibrationLook?.Show(hub.isVibrationOn);
    }

    private void UpdateLanguageButton()
    {
        // Without notice: the entries call ChangeLanguage themselves, and showing the choice changes nothing.
        if (Hub is { } hub && LanguageTable.ByCode(hub.Language) is { } row) langDropDown.SetValueWithoutNotify(row.Index);
    }

    /// <summary>Gives the open list's entries in other scripts their fonts; with the list closed there are none.</summary>
    public void UpdateDropDownFont()
    {
        var list = langDropDown.OpenList;
        if (list == null) return;
        foreach (var row in LanguageTable.Rows)
        {
            var font = FontOf(row.Font);
            if (font == null) continue;
            var label = FindBelow(list.Transform, $"Item {row.Index}: {row.ListText}")?.GetComponentInChildren<TextLabel>();
            if (label == null) continue;
            label.Font = font;
            // Shaped left to right, the Arabic name would read backwards.
            if (row.Font == LanguageTable.FontKind.Arabic) label.IsRightToLeft = true;
        }
    }

    private Font? FontOf(LanguageTable.FontKind kind) => kind switch
    {
        LanguageTable.FontKind.Russian => RussianFont,
        LanguageTable.FontKind.Chinese => ChineseFont,
        LanguageTable.FontKind.Japanese => JapaneseFont,
        LanguageTable.FontKind.Arabic => ArabicFont,
        LanguageTable.FontKind.Korean => KoreanFont,
        _ => null,
    };

    private static GameObject? FindBelow(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            var found = FindBelow(child, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A list entry was clicked: a known name is stored, and the level restarts in any case.</summary>
    public void ChangeLanguage(TextLabel clickedText)
    {
        if (LanguageTable.ByListText(clickedText.Text) is { } row) World.Prefs.SetString("PlayerLanguage", row.StoredName);
        Hub?.UpdateLanguage();
    }

    // ---- switches: the flags change at once and are stored when the panel closes ----------------

    public void ToggleMusic()
    {
        if (Hub is not { } hub) return;
        hub.isMusicOn = !hub.isMusicOn;
        UpdateSetting();
    }

    public void ToggleSound()
    {
        if (Hub is not { } hub) return;
        hub.isSoundOn = !hub.isSoundOn;
        UpdateSetting();
    }

    public void ToggleVibration()
    {
        if (Hub is not { } hub) return;
        hub.isVibrationOn = !hub.isVibrationOn;
        UpdateSetting();
    }

    // The advert controller mutes and restores through these; a switch already in place is left alone.

    public void TurnOffMusic()
    {
        if (Hub is not { isMusicOn: true } hub) return;
        hub.isMusicOn = false;
        UpdateSetting();
    }

    public void TurnOnMusic()
    {
        if (Hub is not { isMusicOn: false } hub) return;
        hub.isMusicOn = true;
        UpdateSetting();
    }

    public void TurnOffSound()
    {
        if (Hub is not { isSoundOn: true } hub) return;
        hub.isSoundOn = false;
        UpdateSetting();
    }

    public void TurnOnSound()
    {
        if (Hub is not { isSoundOn: false } hub) return;
        hub.isSoundOn = true;
        UpdateSetting();
    }
}
