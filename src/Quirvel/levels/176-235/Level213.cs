using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Two people who cannot understand each other: an earbud shaken out of each holder, one on each of them.</summary>
public sealed class Level213 : LevelScript
{
    private int count;
    public TextLabel Bubble1 = null!, Bubble2 = null!;
    public GameObject Guy1 = null!, Guy2 = null!;
    public GameObject TickArea = null!;
    public Sprite GuyWithAirpod1 = null!, GuyWithAirpod2 = null!;

    public void DropAirPod(GameObject Airpod)
    {
        var holder = Airpod.Transform.Parent!;
        // The shake fires every frame while the count stays high: gone, it drops its earbud once.
        World.Destroy(holder.GameObject.GetComponent<ShakableObject>());
        var mark = holder.GetChild(1);
        Airpod.Transform.SetParent(Transform, worldPositionStays: true);
        Airpod.SetActive(true);
        Airpod.Transform.MoveTo(mark.Position, 0.5f).OnComplete(() =>
        {
            mark.SetParent(Transform, worldPositionStays: true);
            Airpod.GetComponent<DraggableObject>()!.isDraggable = true;
        });
    }

    public void PutAirpod(GameObject Airpod)
    {
        var partner = Airpod.GetComponent<CollidableObject>()!.CollidedObject;
        // Only a person takes an earbud: the other earbud, or one already worn, would be read as a person.
        if (partner == null || !(partner.Name.Contains("Guy (1)", StringComparison.Ordinal)
                                 || partner.Name.Contains("Guy (2)", StringComparison.Ordinal))) return;

        partner.GetComponent<DraggableObject>()!.isDraggable = false;
        var drag = Airpod.GetComponent<DraggableObject>()!;
        drag.isDraggable = false;
        // Worn, it is no drop target any more: a later release on anything would count it twice.
        drag.HasTarget = false;

        var seat = partner.Transform.GetChild(0);
        Airpod.Transform.Position = seat.Position;
        Airpod.Transform.LocalRotation = seat.LocalRotation;
        Airpod.Transform.SetParent(partner.Transform, worldPositionStays: true);
        Airpod.Transform.SetAsLastSibling();
        partner.GetComponent<BoxCollider2D>()!.Enabled = false;
        count++;

        if (partner.Name.Contains("Guy (1)", StringComparison.Ordinal))
        {
            Guy1.GetComponent<Animator>()!.Enabled = false;
            partner.GetComponent<Image>()!.Sprite = GuyWithAirpod1;
        }
        else
        {
            Guy2.GetComponent<Animator>()!.Enabled = false;
            partner.GetComponent<Image>()!.Sprite = GuyWithAirpod2;
        }

        if (count == 2) Translate();
    }

    private void Translate()
    {
        bool arabic = Hub.Language == SystemLanguage.Arabic;
        // Arabic labels run right to left, so its smileys are written mirrored to read the same way round.
        Bubble1.IsRightToLeft = Bubble2.IsRightToLeft = arabic;
        Bubble1.TextTo(arabic ? "):" : ":)", 2f, scramble: true);
        Bubble2.TextTo(arabic ? ");" : ";)", 2f, scramble: true).OnComplete(() => Success(TickArea));
    }
}
