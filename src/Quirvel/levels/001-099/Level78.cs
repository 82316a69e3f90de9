/*
 * Runs level 78 by polling the lamp's touch sensor each frame. A touch hides the halo, raises the
 * dark panel and adds to a timer; letting go undoes the first two and clears the timer. Once the
 * timer passes the limit the baby falls asleep and the level is won, a step that happens a single
 * time.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The lamp keeps the baby awake: a finger over it darkens the room, and after 1.5 s the baby sleeps.</summary>
public sealed class Level78 : LevelScript
{
    public const float SleepSeconds = 1.5f;

    public GameObject baby = null!, lamp = null!, darkPanel = null!;
    public AudioSource babyAudioSource = null!;
    /// <summary>
    /// Lamp is the halo image that gets switched off, while the lower-case lamp is the object that
    /// senses the finger.
    /// </summary>
    public Image Zzz = null!, Lamp = null!;
    public Sprite sleepBabySprite = null!;

    private HoldTouch hold = null!;
    private float timer;
    private bool isBabySleeped;

    protected override void OnStart() => hold = lamp.GetComponent<HoldTouch>()
        ?? throw new InvalidOperationException("Level 78's lamp needs a HoldTouch; add one in the template.");

    protected override void OnUpdate()
    {
        if (hold.isTouched)
        {
            // The panel's own active state records whether the room is dark, so the switch is made
            // only on a change.
            if (!darkPanel.ActiveSelf)
            {
                Lamp.Enabled = false;
                darkPanel.SetActive(true);
            }
            timer += World.Time.DeltaTime;
            if (timer > SleepSeconds && !isBabySleeped)
            {
                GameObject.GetComponent<AudioSource>()?.Stop();
                Zzz.Enabled = true;
                var face = baby.GetComponent<Image>();
                if (face != null) face.Sprite = sleepBabySprite;
                TickAndFinish(baby);
                // Never cleared, so holding on or covering the lamp again cannot win twice.
                isBabySleeped = true;
            }
        }
        else
        {
            timer = 0;
            if (darkPanel.ActiveSelf)
            {
                Lamp.Enabled = true;
                darkPanel.SetActive(false);
            }
        }
        Hub.DynamicSoundControlForALevel(babyAudioSource);
    }
}
