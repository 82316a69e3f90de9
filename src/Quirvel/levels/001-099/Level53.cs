using System.Globalization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Tap the mice that face the way the example does, the example included; a mouse facing the other way starts over.</summary>
public sealed class Level53 : LevelScript
{
    public GameObject tickArea = null!;
    public TextLabel Question = null!;
    public int SystemLanguage;
    public int MouseCount = 5;

    private bool isLevelFinished;

    protected override void OnStart() => SystemLanguage = (int)Hub.Language;

    public void LeftMouse(GameObject mouse)
    {
        if (isLevelFinished) return;
        Collect(mouse);
        MouseCount -= 1;
        UpdateText();
        if (MouseCount != 0) return;
        isLevelFinished = true;
        TickAndFinish(tickArea);
    }

    public void RightMouse(GameObject mouse)
    {
        // Won is won: a late wrong mouse does not take it back.
        if (isLevelFinished) return;
        Hub.RestartLevel();
        // The level being replaced still marks the mouse; nobody sees it.
        Collect(mouse);
        MouseCount += 1;
        UpdateText();
    }

    private static void Collect(GameObject mouse)
    {
        if (mouse.GetComponent<Button>() is { } button) button.Enabled = false;
        if (mouse.Transform.ChildCount > 0) mouse.Transform.GetChild(0).GameObject.SetActive(true);
    }

    public void UpdateText()
    {
        var count = MouseCount.ToString(CultureInfo.InvariantCulture);
        switch ((Engine.SystemLanguage)SystemLanguage)
        {
            case Engine.SystemLanguage.English: Question.Text = "Collect " + count + " mice like in the picture"; break;
            case Engine.SystemLanguage.Spanish: Question.Text = "Recoge " + count + " ratones como en la foto."; break;
            case Engine.SystemLanguage.Turkish: Question.Text = "Resimdeki gibi olan " + count + " fareyi topla"; break;
        }
    }
}
