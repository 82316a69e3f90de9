/*
 * Keeps the crying under the hub's sound control each frame until MakeBabyFart, which runs once,
 * plays the puff and then puts the baby to sleep.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A rubbed belly lets the crying baby's gas out, and the baby falls asleep.</summary>
public sealed class Level57 : LevelScript
{
    public AudioSource babyAudioSource = null!;
    public Image Baby = null!, Fart = null!, Zzz = null!;
    public Sprite SleepingBaby = null!;

    private bool isLevelFinished;

    protected override void OnUpdate() => Hub.DynamicSoundControlForALevel(babyAudioSource);

    public void MakeBabyFart()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        Fart.FadeTo(1, 1f);
        Fart.Transform.ScaleTo(System.Numerics.Vector3.One, 0.5f);
        // The delay equals the fade-in's length, so the two fades don't overlap; sleep and the
        // finish come after 2 s.
        Fart.FadeTo(0, 1f).SetDelay(1f).OnComplete(() =>
        {
            babyAudioSource.Stop();
            Baby.Sprite = SleepingBaby;
            Zzz.Enabled = true;
            TickAndFinish(Baby.GameObject);
        });
    }
}
