using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Shows the reminders that came due while the game was closed, one after the other, when the game scene
/// starts. A phone shows them itself; the desktop stand-in keeps them for the game instead. A tap on the
/// card moves on to the next one.
/// </summary>
public sealed class ReminderNotice : Behaviour
{
    public const float SecondsEach = 4f;

    internal GameObject card = null!;
    internal TextLabel title = null!, text = null!;

    private readonly Queue<LocalNotification> _due = new();
    private Font _font = UiStyle.BaseFont;
    private bool _rightToLeft;

    protected override void OnCreate()
    {
        // Taken before any first frame, so before the notification manager replaces the schedule.
        if (World.GetService<ILocalNotifications>() is FileLocalNotifications file)
            foreach (var due in file.TakeDueReminders(World.Clock.Now)) _due.Enqueue(due.Notification);
    }

    protected override void OnStart()
    {
        // The reminders were written in the device's language, which need not be the interface's.
        SystemLanguage device = World.Input.Language;
        _rightToLeft = device == SystemLanguage.Arabic;
        _font = UiStyle.FontFor(device);
        ShowNext();
    }

    protected override void OnLateUpdate()
    {
        // The hub's font pass on a level load follows the interface language.
        if (card.ActiveSelf && title.Font != _font) ApplyFont();
    }

    /// <summary>The next due reminder, or none: then the card goes.</summary>
    public void ShowNext()
    {
        CancelInvoke(nameof(ShowNext));
        if (!_due.TryDequeue(out var next))
        {
            card.SetActive(false);
            return;
        }
        title.Text = next.Title;
        text.Text = next.Text;
        card.SetActive(true);
        ApplyFont();
        Invoke(nameof(ShowNext), SecondsEach);
    }

    private void ApplyFont()
    {
        title.Font = text.Font = _font;
        title.IsRightToLeft = text.IsRightToLeft = _rightToLeft;
    }
}
