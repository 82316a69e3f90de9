using Quirvel.Engine;

namespace Quirvel;

/// <summary>Hold the sleeping cow's nose for more than three seconds: it reddens, runs out of breath and wakes.</summary>
public sealed class Level30 : LevelScript
{
    public HoldTouch nose = null!;
    public Image head = null!, body = null!;
    public AudioClip? cowSound;
    public GameObject SleepingCow = null!, AwakeCow = null!;
    public float Timer;
    public float TimerTreshold = 5;

    private bool LevelFinished;
    // Whether the colour is fading back already, so a release starts one fade, not one a frame.
    private bool fadingBack = true;

    public const float WakeAfter = 3;

    protected override void OnUpdate()
    {
        if (LevelFinished) return;
        if (!nose.isTouched)
        {
            if (!fadingBack)
            {
                head.ColorTo(Color.White, 0.3f);
                body.ColorTo(Color.White, 0.3f);
                fadingBack = true;
            }
            Timer = 0;
            return;
        }

        if (fadingBack)
        {
            World.Tweens.Kill(head);
            World.Tweens.Kill(body);
            fadingBack = false;
        }
        Timer += World.Time.DeltaTime;
        float pale = 1 - Timer / TimerTreshold;
        head.Color = body.Color = new Color(1, pale, pale, 1);

        if (Timer <= WakeAfter) return;
        Hub.PlaySoundEffect(cowSound);
        LevelFinished = true;
        SleepingCow.SetActive(false);
        AwakeCow.SetActive(true);
        Finish();
    }
}
