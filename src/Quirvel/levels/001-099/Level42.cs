using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A heap of earth stands between the cow and the hay; the shovel that clears it hides behind the hay.</summary>
public sealed class Level42 : LevelScript
{
    public Image earth = null!;
    public Sprite CowEating = null!;
    public AudioClip? cowSound;
    public Transform Cow = null!, CowTarget = null!;

    private bool isLevelFinished;

    public void OnShovelPointerUp(CollidableObject shovel)
    {
        if (shovel.CollidedObject != earth.GameObject) return;
        shovel.GameObject.SetActive(false);
        earth.FadeTo(0, 0.5f).OnComplete(MakeCowWalk);
    }

    public void MakeCowWalk()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        Cow.MoveTo(CowTarget.Position, 1f).SetDelay(0.5f).OnComplete(() =>
        {
            Hub.PlaySoundEffect(cowSound);
            var image = Cow.GameObject.GetComponent<Image>();
            if (image != null) image.Sprite = CowEating;
            TickAndFinish(Cow.GameObject);
        });
    }
}
