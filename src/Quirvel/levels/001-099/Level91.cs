using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A cow asleep on its feet: ten taps on its head wake it, and it lowers its head to eat.</summary>
public sealed class Level91 : LevelScript
{
    public const int TapsToWake = 10;

    public AudioClip? cowSound;
    public Sprite? CowEating;
    public Image Cow = null!;
    public Transform TickArea = null!, Head = null!;
    public Transform? content;
    public int TapCount;

    private bool isLevelFinished;

    public void TapTheCow()
    {
        if (isLevelFinished) return;
        Cow.Transform.ShakePosition(0.3f, 10, 40, 90);
        TapCount += 1;
        if (TapCount < TapsToWake) return;
        Hub.PlaySoundEffect(cowSound);
        isLevelFinished = true;
        Head.GameObject.SetActive(false);
        Cow.Sprite = CowEating;
        Cow.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        TickAndFinish(TickArea.GameObject);
    }
}
