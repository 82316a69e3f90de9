using Quirvel.Engine;

namespace Quirvel;

/// <summary>The boy cannot hear you for his music: the headset taken off him and put down on its own wins.</summary>
public sealed class Level219 : LevelScript
{
    public Image boy = null!;
    public GameObject boyClickArea = null!;
    public Sprite musicTurnOffSprite = null!;
    public DraggableObject[] draggables = [];
    private bool isLevelFinished;

    public void HeadSetOnPointerUp(CollidableObject self)
    {
        if (self.CollidedObject != null) return;
        self.GameObject.GetComponent<DraggableObject>()!.isDraggable = false;
        Win();
    }

    private void Win()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        foreach (var d in draggables)
        {
            d.isDraggable = false;
            d.Enabled = false;
        }
        boy.Sprite = musicTurnOffSprite;
        Success(boyClickArea);
    }

    public void BoyOnClick()
    {
        if (!isLevelFinished) Cross(boyClickArea);
    }
}
