/*
 * Sorts the rows of NotificationTextTable into a title array and a text array for each language,
 * where the same index means the same message in all of them. OnCreate fills these through Column
 * and then points the selected pair at one of them; in the other order the selection would keep
 * the empty starting arrays. A doubled or missing row stops creation with an exception.
 * SetNotificationList can run again to follow a changed device language without rereading the
 * table.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The reminder texts in twelve languages, and the pair of arrays for the device's language. Reminders
/// are read outside the game, in the notification shade, so they follow the phone's language rather
/// than the interface language the player picked.
/// </summary>
public sealed class NotificationTexts : Behaviour
{
    public static NotificationTexts? instance;

    /// <summary>
    /// These refer to the chosen language's own arrays, not to copies, so writing an element here
    /// changes that language's field too.
    /// </summary>
    public string[] TITLE_SELECTED = [];
    public string[] TEXT_SELECTED = [];

    public string[] TITLE_ENG = [], TEXT_ENG = [];
    public string[] TITLE_TR = [], TEXT_TR = [];
    public string[] TITLE_ESP = [], TEXT_ESP = [];
    public string[] TITLE_DE = [], TEXT_DE = [];
    public string[] TITLE_RU = [], TEXT_RU = [];
    public string[] TITLE_POR = [], TEXT_POR = [];
    public string[] TITLE_CH = [], TEXT_CH = [];
    public string[] TITLE_FR = [], TEXT_FR = [];
    public string[] TITLE_JP = [], TEXT_JP = [];
    public string[] TITLE_AR = [], TEXT_AR = [];
    public string[] TITLE_KOR = [], TEXT_KOR = [];
    public string[] TITLE_IT = [], TEXT_IT = [];

    // Creation runs before any first frame, so the texts are ready when the notification manager starts.
    protected override void OnCreate()
    {
        instance = this;
        SetAllNotificationTexts();
        SetNotificationList();
    }

    protected override void OnDestroyed()
    {
        // A newer instance may already have taken over; its reference must survive this one's end.
        if (instance == this) instance = null;
    }

    public void SetNotificationList()
    {
        (TITLE_SELECTED, TEXT_SELECTED) = World.Input.Language switch
        {
            SystemLanguage.English => (TITLE_ENG, TEXT_ENG),
            SystemLanguage.Turkish => (TITLE_TR, TEXT_TR),
            SystemLanguage.Spanish => (TITLE_ESP, TEXT_ESP),
            SystemLanguage.German => (TITLE_DE, TEXT_DE),
            SystemLanguage.Russian => (TITLE_RU, TEXT_RU),
            SystemLanguage.Portuguese => (TITLE_POR, TEXT_POR),
            SystemLanguage.Chinese => (TITLE_CH, TEXT_CH),
            SystemLanguage.French => (TITLE_FR, TEXT_FR),
            SystemLanguage.Japanese => (TITLE_JP, TEXT_JP),
            SystemLanguage.Arabic => (TITLE_AR, TEXT_AR),
            SystemLanguage.Korean => (TITLE_KOR, TEXT_KOR),
            SystemLanguage.Italian => (TITLE_IT, TEXT_IT),
            // Simplified and Traditional Chinese included: only the plain Chinese code has texts.
            _ => (TITLE_ENG, TEXT_ENG),
        };
    }

    /// <summary>
    /// A further language needs its two fields, a line here, a case in SetNotificationList and a
    /// table row for every pair.
    /// </summary>
    private void SetAllNotificationTexts()
    {
        (TITLE_ENG, TEXT_ENG) = Column(SystemLanguage.English);
        (TITLE_TR, TEXT_TR) = Column(SystemLanguage.Turkish);
        (TITLE_ESP, TEXT_ESP) = Column(SystemLanguage.Spanish);
        (TITLE_DE, TEXT_DE) = Column(SystemLanguage.German);
        (TITLE_RU, TEXT_RU) = Column(SystemLanguage.Russian);
        (TITLE_POR, TEXT_POR) = Column(SystemLanguage.Portuguese);
        (TITLE_CH, TEXT_CH) = Column(SystemLanguage.Chinese);
        (TITLE_FR, TEXT_FR) = Column(SystemLanguage.French);
        (TITLE_JP, TEXT_JP) = Column(SystemLanguage.Japanese);
        (TITLE_AR, TEXT_AR) = Column(SystemLanguage.Arabic);
        (TITLE_KOR, TEXT_KOR) = Column(SystemLanguage.Korean);
        (TITLE_IT, TEXT_IT) = Column(SystemLanguage.Italian);
    }

    /// <summary>
    /// Places each matching row at index Pair, so the table's row order does not matter. A Pair
    /// below 0 or from PairCount up fails with an index exception.
    /// </summary>
    private static (string[] Titles, string[] Texts) Column(SystemLanguage language)
    {
        var titles = new string[NotificationTextTable.PairCount];
        var texts = new string[NotificationTextTable.PairCount];
        foreach (NotificationTextRow row in NotificationTextTable.Rows)
        {
            if (row.Language != language) continue;
            // A slot not yet filled is null. Without this check a second row would silently
            // replace the first.
            if (titles[row.Pair] != null)
                throw new InvalidOperationException($"NotificationTextTable has pair {row.Pair} twice for {language}; remove one.");
            titles[row.Pair] = row.Title;
            texts[row.Pair] = row.Text;
        }
        // Gives the lowest slot still null, or -1 for a full column: with pairs 0 and 2 filled out
        // of three it gives 1.
        int missing = Array.IndexOf(titles, null);
        if (missing >= 0)
            throw new InvalidOperationException($"NotificationTextTable has no pair {missing} for {language}; add its row.");
        return (titles, texts);
    }
}
