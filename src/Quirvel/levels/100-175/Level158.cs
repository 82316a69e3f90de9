/*
 * Keeps the state of a password screen that can be solved in two ways, each ending in
 * TickAndFinish behind isLevelFinished. PutKey builds up the text on calScreen and Submit compares
 * it with Answer; PasswordDraggedIn instead looks at what the screen's own contact has met. The
 * zoom methods do not solve anything: they scale the bubble and swap its dots for the password,
 * which can then be typed.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A case's password screen: the password typed on the keys (read by zooming into a speech bubble), or the word
/// "password" itself dragged onto the screen. It unlocks once.
/// </summary>
public sealed class Level158 : LevelScript
{
    public TextLabel calScreen = null!;
    public string Answer = "";
    public Font? arabicFont;
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;
    public Transform ScalableArea = null!;
    public TextLabel[] EOF = [];
    public TextLabel[] Pass = [];
    public bool isLevelUseZoom;
    public Transform? content;

    private bool isLevelFinished;

    private GameObject?[] LanguageWords => [EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT];

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (isLevelUseZoom && content != null && IsWideScreen) ScaledTo(content, 0.8f);
    }

    protected override void OnStart() => ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);

    public void PutKey(string Key)
    {
        if (isLevelFinished) return;
        calScreen.Text += Key;
    }

    public void ResetScreen()
    {
        if (isLevelFinished) return;
        calScreen.Text = "";
    }

    public void Submit()
    {
        if (isLevelFinished) return;
        // Answer is trimmed, the typed text is not. A wrong try stays on the screen, so it must be
        // cleared before the next one.
        if (calScreen.Text == Answer.Trim())
        {
            isLevelFinished = true;
            if (SelectedObject?.GetComponent<Button>() is { } pressed) pressed.Interactable = false;
            TickAndFinish(calScreen.GameObject);
            return;
        }
        Cross(calScreen.GameObject);
    }

    public void PasswordDraggedIn()
    {
        if (isLevelFinished) return;
        var dropped = calScreen.GetComponent<CollidableObject>()?.CollidedObject;
        // Only the word "password" opens the case, not whatever else once touched the screen.
        if (dropped == null || Array.IndexOf(LanguageWords, dropped) < 0) return;
        isLevelFinished = true;
        if (Hub.Language == SystemLanguage.Arabic)
        {
            if (arabicFont != null) calScreen.Font = arabicFont;
            calScreen.IsRightToLeft = true;
        }
        else calScreen.IsRightToLeft = false;
        // The object's name is what gets shown, so each word object must be named with the very
        // word it displays.
        calScreen.Text = dropped.Name;
        dropped.SetActive(false);
        TickAndFinish(calScreen.GameObject);
    }

    public void ZoomInBubble()
    {
        // From a scale of 1 the steps are 1.5, 2, 2.5 and 3, so the password appears on the fourth
        // press; "739" reads "7 3 9".
        if (ScalableArea.LocalScale.X < 3) ScalableArea.LocalScale += new Vector3(0.5f, 0.5f, 0.5f);
        if (ScalableArea.LocalScale.X <= 2.5f) return;
        foreach (var t in EOF) t.GameObject.SetActive(false);
        // A short password shows what it has rather than failing.
        string shown = string.Join(" ", Answer.Take(3));
        foreach (var t in Pass) t.Text = shown;
    }

    public void ZoomOutBubble()
    {
        if (ScalableArea.LocalScale.X > 1) ScalableArea.LocalScale -= new Vector3(0.5f, 0.5f, 0.5f);
        // At exactly 2.5 neither zoom method touches the texts: zooming out from 3 leaves the
        // password readable there, and the next step to 2 hides it.
        if (ScalableArea.LocalScale.X >= 2.5f) return;
        foreach (var t in EOF) t.GameObject.SetActive(true);
        foreach (var t in Pass) t.Text = "";
    }
}
