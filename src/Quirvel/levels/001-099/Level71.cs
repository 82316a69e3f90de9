using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Charge the phone: slide the wide picture with two fingers to find the socket, plug in, then close the
/// gap in the cable by holding both of its ends at once.
/// </summary>
public sealed class Level71 : LevelScript
{
    public HoldTouch TouchA = null!, TouchB = null!;
    public GameObject Battery = null!, pluggedImage = null!, tickArea = null!;
    public GameObject plugMale = null!, plugFemale = null!, telPart2 = null!;
    public Transform content = null!, draggedImage = null!;

    // The once-guard keeps the design's name, which hides the base's Success(target) on purpose.
    private new bool Success;
    private bool isPluggedIn;
    private DraggableObject slide = null!;

    protected override void OnStart()
    {
        slide = draggedImage.GameObject.GetComponent<DraggableObject>()
            ?? throw new InvalidOperationException("Level 71's picture needs a DraggableObject; add one in the template.");
        SetPosOfPlugFemale();
    }

    public void SetPosOfPlugFemale() => TwoFingerSlide.PlaceBeyondRightEdge(plugFemale.Transform, Transform);

    protected override void OnUpdate()
    {
        TwoFingerSlide.Follow(slide, World.Input);
        // Unplugged, the sequence would end at once anyway; not starting it keeps a held frame free of it.
        if (TouchA.isTouched && TouchB.isTouched && !Success && isPluggedIn) StartSequence(PowerUp());
        TwoFingerSlide.ClampToWindow(draggedImage, content);
    }

    public IEnumerator PowerUp()
    {
        if (!isPluggedIn) yield break;
        Success = true;
        Battery.SetActive(true);
        var drag = telPart2.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = false;
        yield return Wait.RealSeconds(0.5f);
        TickAndFinish(tickArea);
    }

    public void PlugMalePointerUp()
    {
        bool plugged = plugMale.GetComponent<CollidableObject>()?.CollidedObject == plugFemale;
        pluggedImage.SetActive(plugged);
        SetImage(plugMale, !plugged);
        SetImage(plugFemale, !plugged);
        if (plugged) plugFemale.Transform.Position = plugMale.Transform.Position;
        isPluggedIn = plugged;
    }

    private static void SetImage(GameObject go, bool on)
    {
        var image = go.GetComponent<Image>();
        if (image != null) image.Enabled = on;
    }
}
