using Quirvel.Engine;

namespace Quirvel;

/// <summary>Open the door: turn the boy upside down and shake him until the key falls out of his pocket.</summary>
public sealed class Level37 : BoyTreeKeyDoorLevel
{
    public bool isShaken;
    public Transform KeyTarget = null!;
    public GameObject BoyHead = null!;

    private ShakableObject? shaker;

    protected override void OnStart() => shaker = TheBoy.GameObject.GetComponent<ShakableObject>();

    protected override void OnUpdate() => PlaceUpsideDownArea();

    public void ShakeTheKid()
    {
        if (!isShaken && Hub.IsObjectInTheArea(BoyHead, UpsideDownArea.GameObject))
        {
            DropTheKey();
            isShaken = true;
        }
        shaker?.ResetShakeCounter();
    }

    public void DropTheKey()
    {
        var image = Key.GameObject.GetComponent<Image>();
        if (image != null) image.Enabled = true;
        DropTheKey(KeyTarget);
    }

    // The key opens the lock where it was let go.
    protected override void PutKeyInLock() { }
}
