using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// What the two erasers share: a surface that fades step by step, by fingers sliding across it or by an eraser
/// object rubbing on it, and fires its action once when it is gone. The two differ only in what they fade.
/// </summary>
public abstract class ErasableBase : Behaviour, IPointerEnter, IPointerExit, IPointerClick
{
    private const float FadeSeconds = 0.3f;
    private const float LeftOver = 1e-5f;

    /// <summary>Fired once, when the object is fully erased.</summary>
    public GameEvent FunctionAfterErase = new();

    /// <summary>Fired each time a finger has crossed the object (on leaving it, despite the name).</summary>
    public GameEvent FunctionOnPointerEnter = new();

    /// <summary>Erase steps that make the object disappear.</summary>
    public float NumberOfSwipes;

    /// <summary>Every draggable of the scene at the start; erasing by hand waits while one is dragged.</summary>
    public DraggableObject[] draggableObjects = Array.Empty<DraggableObject>();

    /// <summary>What overlaps the eraser's collider now.</summary>
    public GameObject? CollidedObject;

    public float AmountOfPercentage;
    public float Transparency = 1;
    public bool isErased;
    public bool Erasable;

    protected override void OnStart()
    {
        draggableObjects = World.FindAll<DraggableObject>().ToArray();
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Size = Transform.Size;
        // 0 steps gives an infinite step: the first one erases everything.
        AmountOfPercentage = 1 / NumberOfSwipes;
    }

    public void OnPointerEnter(PointerEvent e) => Erasable = true;

    // A tap on the object is no stroke across it.
    public void OnPointerClick(PointerEvent e) => Erasable = false;

    public void OnPointerExit(PointerEvent e)
    {
        if (Erasable) FunctionOnPointerEnter.Invoke();
    }

    protected override void OnTriggerEnter(Collider2D other) => CollidedObject = other.GameObject;

    protected override void OnTriggerExit(Collider2D other) => CollidedObject = null;

    public void EraseByHand()
    {
        // One destroyed mid-drag never hears its drag end; it must not hold erasing off for the rest of the level.
        foreach (var d in draggableObjects)
            if (d.isDragging && !d.IsDestroyed) return;
        EraseStep();
    }

    public void EraseWithObject(GameObject? Eraser)
    {
        if (Eraser != null && CollidedObject == Eraser) EraseStep();
    }

    /// <summary>A tick on this object, then the level's success.</summary>
    public void FinishLevel()
    {
        var hub = GameController.Instance;
        if (hub == null)
        {
            World.Log.Error($"{GetType().Name} on '{Name}' finished with no game controller in the scene.");
            return;
        }
        hub.NormalLevelSuccess(GameObject);
    }

    private void EraseStep()
    {
        Transparency -= AmountOfPercentage;
        // Float steps of 1/5, 1/7... leave a few hundred-millionths after the last one: that is nothing left.
        if (Transparency > LeftOver && !isErased)
        {
            Fade(Transparency);
            return;
        }
        Fade(FinalAlpha);
        if (!isErased) FunctionAfterErase.Invoke();
        isErased = true;
    }

    private void Fade(float alpha)
    {
        var g = FadedElement;
        if (g == null)
        {
            World.Log.Error($"{GetType().Name} on '{Name}' has nothing to fade; add the {FadedKind} to the template.");
            return;
        }
        g.FadeTo(alpha, FadeSeconds);
    }

    /// <summary>The element whose opacity shows how much is left.</summary>
    protected abstract Graphic? FadedElement { get; }

    protected abstract string FadedKind { get; }

    /// <summary>The opacity of the last fade.</summary>
    protected abstract float FinalAlpha { get; }
}
