using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Rub a hole in the thief's sack: the stolen things fall back to their places and he runs off.</summary>
public sealed class Level204 : LevelScript
{
    public Image Thief = null!, Kid = null!;
    public GameObject TickArea = null!;
    public ErasableObject TearArea = null!;
    public Sprite RelaxedKid = null!, TearedThief = null!;
    public List<GameObject> DroppedItems = new();
    public List<GameObject> DropTargets = new();

    public void TearTheSack()
    {
        TearArea.Enabled = false;
        for (int i = 0; i < DroppedItems.Count; i++)
        {
            var item = DroppedItems[i];
            int index = DroppedItems.IndexOf(item);
            // An item without a place of its own stays in the sack rather than stopping the others.
            if (index >= DropTargets.Count) continue;
            item.SetActive(true);
            item.Transform.MoveTo(DropTargets[index].Transform.Position, 1).SetEase(Ease.OutBounce);
        }
        StartSequence(ThiefEscape());
    }

    private IEnumerator ThiefEscape()
    {
        Thief.Sprite = TearedThief;
        yield return Wait.Seconds(0.5f);
        var thief = Thief.Transform;
        thief.MoveTo(new Vector3(-0.5f * thief.Width, thief.Position.Y, 0), 0.5f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.5f);
        Kid.Sprite = RelaxedKid;
        yield return Wait.Seconds(0.5f);
        Success(TickArea);
    }
}
