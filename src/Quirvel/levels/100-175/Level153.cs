/*
 * Follows the socks and the feather until the baby laughs. Letting go of a sock records whether
 * its foot still touches it, then IsAllSocksWearsOff shows either the two feet or the giggle area.
 * Giggle, run by the feather's shakes, finishes the level only if that area is in contact with the
 * feather.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Both socks off the baby's feet, then a feather rubbed on the bare soles makes the baby laugh.</summary>
public sealed class Level153 : LevelScript
{
    public Image Baby = null!;
    public Sprite? LaughingBaby;
    public GameObject RightFoot = null!, LeftFoot = null!;
    public GameObject RightSock = null!, LeftSock = null!;
    public CollidableObject GiggleArea = null!;
    public GameObject Feather = null!;

    public bool isRightSockWearOff, isLeftSockWearOff, isLevelFinished;

    public void RightSockOnPointerUp()
    {
        // Worked out afresh at each drop: touching nothing, or something other than this sock,
        // counts as off.
        isRightSockWearOff = RightFoot.GetComponent<CollidableObject>()?.CollidedObject != RightSock;
        IsAllSocksWearsOff();
    }

    public void LeftSockOnpPointerUp()
    {
        isLeftSockWearOff = LeftFoot.GetComponent<CollidableObject>()?.CollidedObject != LeftSock;
        IsAllSocksWearsOff();
    }

    public void IsAllSocksWearsOff()
    {
        bool bare = isRightSockWearOff && isLeftSockWearOff;
        GiggleArea.GameObject.SetActive(bare);
        RightFoot.SetActive(!bare);
        LeftFoot.SetActive(!bare);
    }

    public void Giggle()
    {
        if (isLevelFinished) return;
        if (GiggleArea.CollidedObject == Feather)
        {
            isLevelFinished = true;
            Baby.Sprite = LaughingBaby;
            TickAndFinish(Baby.GameObject);
            return;
        }
        Feather.GetComponent<ShakableObject>()?.ResetShakeCounter();
    }
}
