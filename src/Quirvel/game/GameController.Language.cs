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
        foreach (var text in World.FindAll<TextLabel>())
        {
            bool isLevelNumber = text.GameObject.Name == "Level Number";
            if (isLevelNumber)
            {
                text.Font = gameFontType;
                text.IsRightToLeft = false;
                text.OutlineWidth = 0.2f;
                continue;
            }
            switch (Language)
            {
                case SystemLanguage.Chinese: SetFont(text, ChineseFont); break;
                case SystemLanguage.Russian: SetFont(text, RussianFont); break;
                case SystemLanguage.Japanese: SetFont(text, JapaneseFont); break;
                case SystemLanguage.Korean: SetFont(text, KoreanFont); break;
                case SystemLanguage.Arabic:
                    text.Font = ArabicFont;
                    text.FontStyle = FontStyle.Normal;
                    if (text.GameObject.CompareTag("NO_RTL_TEXT")) text.Font = gameFontType;
                    else text.IsRightToLeft = true;
                    break;
                default:
                    text.Font = gameFontType;
                    text.IsRightToLeft = false;
                    break;
            }
        }
    }

    private static void SetFont(TextLabel text, Font font)
    {
        text.Font = font;
        text.FontStyle = FontStyle.Normal;
        text.IsRightToLeft = false;
    }
}
