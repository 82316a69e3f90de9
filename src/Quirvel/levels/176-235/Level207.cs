using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Bottles too small to hit: spread one with two fingers and it doubles; three shot bottles win.</summary>
public sealed class Level207 : LevelScript
{
    public const float GrowSeconds = 0.5f;
    public const float FadeSeconds = 0.5f;
    public const int BottlesToShoot = 3;

    public Button FireButton = null!;
    public GameObject Crosshair = null!;
    public AudioClip? missSound, brakeSound;
    public int KillCount;

    // The third broken bottle wins once; after it the gun stays down.
    private bool _isLevelFinished;
    private CollidableObject _aim = null!;
    private Transform _sight = null!;

    protected override void OnStart()
    {
        _aim = Crosshair.GetComponent<CollidableObject>()!;
        _sight = Crosshair.Transform.Parent!;
    }

    // The sight cannot be dragged out of reach.
    protected override void OnUpdate() => LevelKit.ClampInParent(_sight);

    public void Fire()
    {
        FireButton.Interactable = false;
        Hub.PlaySoundEffect(missSound);
        Sniper.Shake(Crosshair.Transform).OnComplete(() => FireButton.Interactable = !_isLevelFinished);
        var hit = _aim.CollidedObject;
        if (hit != null && hit.Name.Contains("Bottle", StringComparison.Ordinal)) MakeTheBottlePop(hit);
    }

    public void MakeBottleGrow(GameObject self)
    {
        var pinch = self.Transform.Parent!.GameObject.GetComponent<DynamicPinchableObject>()!;
        // A bottle grows once; spread again while it grows, or broken, it stays as it is.
        if (!pinch.isPinchable || self.Transform.LocalScale.X > 1) return;
        self.Transform.ScaleTo(2, GrowSeconds).OnComplete(() =>
        {
            self.GetComponent<BoxCollider2D>()!.Enabled = true;
            pinch.isPinchable = false;
        });
    }

    public void MakeTheBottlePop(GameObject Bottle)
    {
        KillCount += 1;
        var image = Bottle.GetComponent<Image>()!;
        image.Enabled = false;
        Hub.PlaySoundEffect(brakeSound);
        Bottle.GetComponent<BoxCollider2D>()!.Enabled = false;
        Bottle.Transform.GetChild(0).GameObject.SetActive(true);
        image.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            if (KillCount < BottlesToShoot || _isLevelFinished) return;
            _isLevelFinished = true;
            FireButton.Interactable = false;
            Success(Crosshair);
        });
    }
}
