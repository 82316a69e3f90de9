using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A prisoner digs out with 20 taps on ESCAPE while a guard comes to look at random times; a tap while he is
/// coming, looking or leaving is caught. Unscrewing the lamp with three taps darkens the cell, and the guard
/// stops coming.
/// </summary>
public sealed class Level97 : LevelScript
{
    public const float ProgressPerTap = 0.05f;
    public const int TapsToDarken = 3;

    public Transform Guardian = null!, GonePos = null!, ControlPos = null!, Light = null!, Dark = null!;
    public Image Slider = null!, Boy = null!, Crack = null!;
    public Sprite? BoySit, BoyDig;
    public Sprite[] Cracks = [];
    public float MaxHideDuration = 5;
    public float FillAmount;
    public int TapLight;

    public bool isDark;
    public bool isLevelFinished;
    public bool isDigging;
    public bool isGuardControlling;

    protected override void OnStart() => StartSequence(GuardianControl());

    /// <summary>One visit of the guard; the next one starts as this one ends, until the cell is dark.</summary>
    private IEnumerator GuardianControl()
    {
        yield return Wait.Seconds(World.Random.Range(0f, MaxHideDuration));
        if (isDark) yield break;
        isGuardControlling = true;
        float d = World.Random.Range(0.5f, 3f);
        int k = World.Random.Range(3, 5);
        Guardian.MoveTo(ControlPos.Position, d).SetEase(Ease.Linear);
        yield return Wait.Seconds(d + k);
        Guardian.MoveTo(GonePos.Position, d).SetEase(Ease.Linear).OnComplete(() => isGuardControlling = false);
        yield return Wait.Seconds(d);
        StartSequence(GuardianControl());
    }

    public void EscapeButton()
    {
        if (isDigging || isLevelFinished) return;
        isDigging = true;
        Boy.Sprite = BoyDig;
        FillAmount += ProgressPerTap;

        Slider.KillTweens();
        Slider.FillTo(FillAmount, 0.2f).SetEase(Ease.Linear).OnUpdate(CaughtDigging).OnComplete(() =>
        {
            Boy.Sprite = BoySit;
            isDigging = false;
        });

        if (FillAmount >= 1)
        {
            isLevelFinished = true;
            TickAndFinish(Boy.GameObject);
        }

        double f = FillAmount;
        if (f > 0.99) Crack.Sprite = Cracks[3];
        else if (f > 0.6) Crack.Sprite = Cracks[2];
        else if (f > 0.3) Crack.Sprite = Cracks[1];
        else if (f > 0.1)
        {
            Crack.Enabled = true;
            Crack.Sprite = Cracks[0];
        }

        float percent = FillAmount * 100;
        if (percent > 80) MaxHideDuration = 0.1f;
        else if (percent > 70) MaxHideDuration = 1;
        else if (percent > 60) MaxHideDuration = 3;
        else if (percent > 50) MaxHideDuration = 5;
    }

    private void CaughtDigging()
    {
        if (!isGuardControlling || isLevelFinished) return;
        isLevelFinished = true;
        Cross(Guardian.GameObject);
        StartSequence(DelayedRestart());
    }

    public void PopLight()
    {
        // Caught or escaped, the verdict stands: a lamp tap after it neither crosses nor restarts again.
        if (isLevelFinished) return;
        if (!isDark)
        {
            Light.Position -= new Vector3(0, 1, 0);
            TapLight += 1;
            if (TapLight == TapsToDarken)
            {
                Guardian.KillTweens();
                Guardian.GameObject.SetActive(false);
                isDark = true;
                Light.GameObject.SetActive(false);
                Dark.GameObject.SetActive(true);
            }
        }
        if (!isGuardControlling) return;
        isLevelFinished = true;
        Cross(Guardian.GameObject);
        StartSequence(DelayedRestart());
    }

    private IEnumerator DelayedRestart()
    {
        yield return Wait.Seconds(0.6f);
        StopLevelMotion();
        Hub.RestartLevel();
    }
}
