/*
 * Start fetches the picture's DraggableObject, which each update hands to TwoFingerSlide, and
 * places the shadow. The template wires a tap on that shadow to FinishLevel, which ends the level.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The bird's real shadow lies beyond the right edge: slide the picture with two fingers and tap it.</summary>
public sealed class Level80 : LevelScript
{
    public GameObject realShadow = null!;
    public Transform content = null!, draggedImage = null!;

    private DraggableObject slide = null!;
    private bool isLevelFinished;

    protected override void OnStart()
    {
        slide = draggedImage.GameObject.GetComponent<DraggableObject>()
            ?? throw new InvalidOperationException("Level 80's picture needs a DraggableObject; add one in the template.");
        SetPosOfRealShadow();
    }

    public void SetPosOfRealShadow() => TwoFingerSlide.PlaceBeyondRightEdge(realShadow.Transform, Transform);

    protected override void OnUpdate()
    {
        TwoFingerSlide.Follow(slide, World.Input);
        // Comes after Follow, so the limit applies to whatever this frame's input did.
        TwoFingerSlide.ClampToWindow(draggedImage, content);
    }

    public void FinishLevel()
    {
        // A repeated tap stops here, so TickAndFinish runs once.
        if (isLevelFinished) return;
        isLevelFinished = true;
        TickAndFinish(realShadow);
    }
}
