using Quirvel.Engine;

namespace Quirvel;

public sealed partial class GameController
{
    /// <summary>Start-up language choice: the stored one, else the device's when it has a table, else English.</summary>
    public void ChangeLanguage()
    {
        if (World.Prefs.HasKey("PlayerLanguage"))
        {
            if (LanguageTable.ByStoredName(World.Prefs.GetString("PlayerLanguage")) is { } row) Language = row.Code;
        }
        else
        {
            var device = World.Input.Language;
            if (LanguageTable.HasTable(device))
            {
                Language = device;
                World.Prefs.SetString("PlayerLanguage", LanguageTable.ByCode(device)!.Value.StoredName);
            }
            else
            {
                Language = SystemLanguage.English;
                World.Prefs.SetString("PlayerLanguage", "English");
            }
        }
        UpdateAllTextFontTypes();
    }

    /// <summary>Applies the stored language: texts back to English and on, fonts, and a restart.</summary>
    public void UpdateLanguage()
    {
        if (LanguageTable.ByStoredName(World.Prefs.GetString("PlayerLanguage")) is { } row) Language = row.Code;
        GetComponent<TextController>()?.UpdateLanguage();
        UpdateAllTextFontTypes();
        RestartLevel();
    }

    /// <summary>The hub's font pass over every active text of the scene.</summary>
    private void UpdateAllTextFontTypes()
    {
        var fonts = Fonts;
        foreach (var text in World.FindAll<TextLabel>()) ApplyFont(text, fonts);
    }

    private LanguageFonts Fonts => new(gameFontType, RussianFont, ChineseFont, JapaneseFont, ArabicFont, KoreanFont);

    private void ApplyFont(TextLabel text, in LanguageFonts fonts)
    {
        // The level label reads the same in every language: the base font, left to right, outlined.
        if (text.GameObject.Name == "Level Number")
        {
            text.Font = gameFontType;
            text.IsRightToLeft = false;
            text.OutlineWidth = 0.2f;
            return;
        }
        ChangeFont.Apply(text, Language, fonts, normalStyle: true);
    }
}
