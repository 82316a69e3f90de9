using System.Globalization;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Ten number buttons to tap from 10 down to 1. Each tap shrinks its button away; the tenth decides: the right
/// order lights the rocket's fires, any other loses. What lights the way up is the level's own
/// (<see cref="OnFiresLit"/>); <see cref="Rise"/> flies the rocket off and wins.
/// </summary>
public abstract class RocketCountdown : LevelScript
{
    public const float RiseHeight = 2000;
    public const float RiseSeconds = 2;
    public const float ShrinkSeconds = 0.25f;
    public const float FireFadeSeconds = 0.75f;

    public GameObject tickArea = null!;
    public GameObject fires = null!;
    public GameObject rocketParent = null!;

    public bool isClickSeqTrue;
    public int clickedBefore = 11;
    public int totalNumberCount = 10;

    protected override void OnStart() => isClickSeqTrue = true;

    public void NumberOnClick(GameObject clicked)
    {
        int n = int.Parse(clicked.Name, NumberStyles.None, CultureInfo.InvariantCulture);
        if (n + 1 != clickedBefore) isClickSeqTrue = false;
        bool tenth = totalNumberCount == 1;
        totalNumberCount -= 1;
        if (!tenth) clickedBefore = n;

        var button = clicked.GetComponent<Button>();
        if (button != null) button.Interactable = false;
        clicked.Transform.ScaleTo(Vector3.Zero, ShrinkSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            clicked.SetActive(false);
            if (!tenth) return;
            if (isClickSeqTrue) LightTheFires();
            else Fail(tickArea);
        });
    }

    private void LightTheFires()
    {
        foreach (var fire in fires.Transform.Children)
            fire.GameObject.GetComponent<Image>()?.FadeTo(1, FireFadeSeconds);
        OnFiresLit();
    }

    /// <summary>The fires have just begun to light after the right countdown.</summary>
    protected abstract void OnFiresLit();

    /// <summary>The rocket flies up out of sight; the level is won when it is gone.</summary>
    protected void Rise()
    {
        var p = rocketParent.Transform.LocalPosition;
        rocketParent.Transform.LocalMoveTo(new Vector3(p.X, p.Y + RiseHeight, p.Z), RiseSeconds).SetEase(Ease.InExpo)
            .OnComplete(() => Success(tickArea));
    }
}
