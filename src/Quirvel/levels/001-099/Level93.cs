using Quirvel.Engine;

namespace Quirvel;

/// <summary>Open the door: shake the tree twelve times and the key hidden in it falls down.</summary>
public sealed class Level93 : BoyTreeKeyDoorLevel
{
    public const int ShakesToDrop = 12;

    public Transform KeyTarget = null!;
    public int shakeTreeCount;

    protected override void OnUpdate() => PlaceUpsideDownArea();

    public override void ShakeTheTree()
    {
        shakeTreeCount += 1;
        base.ShakeTheTree();
        if (shakeTreeCount == ShakesToDrop) DropTheKey();
    }

    public void DropTheKey()
    {
        Key.GameObject.SetActive(true);
        DropTheKey(KeyTarget);
    }

    // The key opens the lock where it was let go.
    protected override void PutKeyInLock() { }
}
