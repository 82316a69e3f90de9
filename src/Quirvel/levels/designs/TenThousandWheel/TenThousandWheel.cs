using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The prize wheel of levels 183 and 212, which never stops with its 10000 sector under the pointer: each
/// spin turns it four to five times to a random angle outside that sector's window. The level finds the
/// 10000 another way (<see cref="Level183"/>, <see cref="Level212"/>). Templates are built with
/// <see cref="TenThousandWheelBoard"/>; a level's script derives from this one and hooks its own rules into the
/// set-up and the spin's start and end.
/// </summary>
public abstract class TenThousandWheel : LevelScript
{
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;
    public Transform content = null!;
    public CollidableObject triangle = null!;
    public Transform rotateParent = null!;
    public TextLabel? returnedText;
    public GameObject tickArea = null!;
    public GameObject spinButton = null!;
    public DraggableObject? activatedDraggable;

    /// <summary>The 10000 sector lies under the pointer for stop angles strictly between these (mod 360).</summary>
    public const int WindowFrom = 291, WindowTo = 339;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    private void OptimizeRatiosForThisLevel()
    {
        float r = ScreenRatio;
        float s = r < 1.5f ? 0.8f : r > 1.5f && r < 1.7f ? 0.9f : 1f;
        ScaledTo(content, s);
    }

    protected override void OnStart()
    {
        BeforeLanguage();
        ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);
        activatedDraggable = FindActivatedDraggable();
        if (activatedDraggable != null) activatedDraggable.isDraggable = false;
        AfterSetUp();
    }

    protected virtual void BeforeLanguage() { }

    /// <summary>
    /// The piece held still until the first spin: the level's first active one. Searched in the level only,
    /// so that nothing of the hub's is ever locked.
    /// </summary>
    protected virtual DraggableObject? FindActivatedDraggable() => GameObject.GetComponentInChildren<DraggableObject>();

    protected virtual void AfterSetUp() { }

    // ---- the spin ------------------------------------------------------------------------

    private Button? SpinButton => spinButton.GetComponent<Button>();

    public void SpinRandomly()
    {
        int angle;
        do
        {
            if (SpinButton is { } b) b.Interactable = false;
            spinButton.Transform.ScaleTo(Vector3.Zero, 0.25f).SetEase(Ease.InBack);
            angle = World.Random.Range(1440, 1800);
        }
        while (angle % 360 > WindowFrom && angle % 360 < WindowTo);

        if (activatedDraggable != null) activatedDraggable.isDraggable = false;
        OnSpinStarts();
        rotateParent.LocalRotateTo(new Vector3(0, 0, angle), 4f, RotateMode.FastBeyond360).OnComplete(() =>
        {
            SetReturnedText();
            if (SpinButton is { } b) b.Interactable = CanSpinAgain;
            spinButton.Transform.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack);
            OnSpinEnds();
            if (activatedDraggable != null) activatedDraggable.isDraggable = true;
        });
    }

    protected virtual void OnSpinStarts() { }

    protected virtual void OnSpinEnds() { }

    /// <summary>Whether the spin button takes taps again after a spin.</summary>
    protected virtual bool CanSpinAgain => true;

    public void SetReturnedText()
    {
        var sector = triangle.CollidedObject;
        if (sector == null || sector.Name == "10000!") return;
        returnedText = sector.GetComponent<TextLabel>();
        if (returnedText == null) return;
        var t = returnedText.Transform;
        t.PunchScale(t.LocalScale * 0.2f, 0.5f, 0, 0f);
    }
}
