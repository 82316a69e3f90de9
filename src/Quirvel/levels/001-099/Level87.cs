using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A heap of soil stands between the cow and its hay: a shake spreads it flat, and the cow walks over to eat.</summary>
public sealed class Level87 : LevelScript
{
    public AudioClip? cowSound;
    public Transform Cow = null!, CowTarget = null!, Earth = null!;
    public Transform? content;
    public Sprite? CowEating;

    private bool isLevelFinished;

    public void ShakeEarth()
    {
        // One walk per load: the detector fires once, but a second call must not finish the level twice.
        if (isLevelFinished) return;
        isLevelFinished = true;
        var s = Earth.LocalScale;
        Earth.ScaleXTo(1.2f * s.X, 3);
        Earth.ScaleYTo(0, 3);
        Cow.MoveTo(CowTarget.Position, 1).SetEase(Ease.Linear).SetDelay(3.5f).OnComplete(CowEats);
    }

    private void CowEats()
    {
        Hub.PlaySoundEffect(cowSound);
        var picture = Cow.GameObject.GetComponent<Image>();
        if (picture != null) picture.Sprite = CowEating;
        TickAndFinish(Cow.GameObject);
    }
}
