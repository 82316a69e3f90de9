using System.Globalization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>One numbered box of the level menu; its object's name carries its level number.</summary>
public sealed class LevelBox : Behaviour, IPointerDown
{
    public int levelNumber;
    public Button boxButton = null!;
    public Image lockImage = null!;
    public Image CheckMarkImage = null!;
    public TextLabel levelNumberText = null!;

    protected override void OnCreate()
    {
        // Scene data a builder can get wrong; the state pass would only trip over it later.
        boxButton = GetComponent<Button>()
            ?? throw new InvalidOperationException($"Level box '{Name}' needs a Button on its own object.");
        if (levelNumberText == null || lockImage == null || CheckMarkImage == null)
            throw new InvalidOperationException($"Level box '{Name}' needs its levelNumberText, lockImage and CheckMarkImage set.");

        var digits = FirstDigits(Name);
        if (digits.Length == 0)
            throw new InvalidOperationException($"Level box '{Name}' needs its level number in its object name.");
        levelNumberText.Text = digits;
        levelNumber = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    private SystemLanguage? _warmedIn;

    /// <summary>
    /// A pick is pressed a moment before it is let go: the level's pictures and texts are made meanwhile,
    /// so its first frame draws what is ready (a level from the menu has no success panel to warm up in).
    /// </summary>
    public void OnPointerDown(PointerEvent e)
    {
        var hub = GameController.Instance;
        if (hub == null || hub.UserLastLevel < levelNumber || _warmedIn == hub.Language) return;
        _warmedIn = hub.Language;
        hub.WarmUpLevel(levelNumber);
    }

    public void LoadThisLevel()
    {
        var hub = GameController.Instance;
        if (hub == null || hub.UserLastLevel < levelNumber) return;
        hub.LoadLevel(levelNumber);
        hub.CloseMenuPanel();
    }

    private static string FirstDigits(string name)
    {
        int start = 0;
        while (start < name.Length && !char.IsAsciiDigit(name[start])) start++;
        int end = start;
        while (end < name.Length && char.IsAsciiDigit(name[end])) end++;
        return name[start..end];
    }
}
