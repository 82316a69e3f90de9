using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The shark leaves its aquarium once three pieces of meat have made it big enough to jump out.</summary>
public sealed class Level223 : LevelScript
{
    public const float Growth = 0.45f;

    public GameObject Meat = null!;
    public GameObject Aquarium = null!;
    public GameObject Shark = null!;
    public Animator aquariumAnimator = null!;
    private int FeedCount;
    private bool isLevelFinished;
    private Vector3 WrongObjectPosition;
    private Vector3 MeatPosition;

    protected override void OnStart() => MeatPosition = Meat.Transform.Position;

    public void GetInitialPosition(Transform DraggedObject) => WrongObjectPosition = DraggedObject.Position;

    public void ReleaseObject(Transform DraggedObject)
    {
        var item = DraggedObject.GameObject;
        if (item.Name != "Meat")
        {
            Cross(item);
            DraggedObject.Position = WrongObjectPosition;
            return;
        }
        if (item.GetComponent<CollidableObject>()!.CollidedObject != Aquarium) return;

        var drag = item.GetComponent<DraggableObject>()!;
        drag.isDraggable = false;
        drag.HasTarget = false;
        // Eaten, it lies on unseen: out of every contact, so the next piece finds the aquarium and not it.
        item.GetComponent<BoxCollider2D>()!.Enabled = false;
        item.GetComponent<Image>()!.FadeTo(0, 0.5f).OnComplete(Feed);
    }

    private void Feed()
    {
        FeedCount++;
        var s = Shark.Transform.LocalScale;
        int fed = FeedCount;
        Shark.Transform.ScaleTo(s + new Vector3(Growth, Growth, Growth), 0.5f).OnComplete(() =>
        {
            if (fed == 3) aquariumAnimator.SetTrigger("sharkJump");
        });
        NewMeat();
    }

    private void NewMeat()
    {
        // Beside the first piece, so it is laid out with it on every screen.
        var piece = World.Instantiate(Meat, Meat.Transform.Parent!);
        piece.Name = "Meat";
        piece.GetComponent<CollidableObject>()!.CollidedObject = null;
        piece.GetComponent<BoxCollider2D>()!.Enabled = true;
        var drag = piece.GetComponent<DraggableObject>()!;
        drag.isDraggable = true;
        drag.HasTarget = true;
        var image = piece.GetComponent<Image>()!;
        var c = image.Color;
        image.Color = new Color(c.R, c.G, c.B, 1);
        piece.Transform.LocalScale = Vector3.Zero;
        piece.Transform.Position = MeatPosition;
        piece.Transform.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
    }

    public void LevelFinish()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        Success(Aquarium);
    }
}
