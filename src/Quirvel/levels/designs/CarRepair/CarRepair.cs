using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A broken-down car short of a wheel and with a smoking engine, and its worried driver. The loose wheel dropped
/// on the wheel slot fits it; the engine's repair is the level's own. With both done the car is whole, the man
/// happy and the level won. The wheel cannot leave the level's frame.
/// </summary>
public abstract class CarRepair : LevelScript
{
    public Image man = null!;
    public Transform wheel = null!;
    public GameObject happyMan = null!;
    public GameObject smokeAnim = null!;
    public GameObject car = null!;
    public GameObject carWheelCol = null!;
    public GameObject carEngineCol = null!;
    public Sprite wheelRepaired = null!, engineRepaired = null!, allRepaired = null!;

    public bool isWheelRepaired, isEngineRepaired;

    // Both repairs finish the level once, whichever comes last.
    private bool _isLevelFinished;

    protected override void OnUpdate() => ClampToWindow();

    private void ClampToWindow() => LevelKit.ClampInParent(wheel);

    public void WheelOnPointerUp(CollidableObject wheel)
    {
        if (wheel.CollidedObject == null) return;
        if (Touches(wheel, carWheelCol) && !isWheelRepaired)
        {
            isWheelRepaired = true;
            wheel.GameObject.SetActive(false);
            CarImage.Sprite = wheelRepaired;
        }
        LevelSuccessCheck();
    }

    /// <summary>The engine is mended: smoke gone, the car still, its picture without the smoke's damage.</summary>
    protected void RepairEngine(GameObject item)
    {
        isEngineRepaired = true;
        smokeAnim.SetActive(false);
        item.SetActive(false);
        StopShaking();
        CarImage.Sprite = engineRepaired;
    }

    /// <summary>The car stops shaking, upright again.</summary>
    protected void StopShaking()
    {
        var shake = car.GetComponent<Animator>();
        if (shake != null) shake.Enabled = false;
        car.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
    }

    protected void LevelSuccessCheck()
    {
        if (!isWheelRepaired || !isEngineRepaired || _isLevelFinished) return;
        _isLevelFinished = true;
        man.Enabled = false;
        happyMan.SetActive(true);
        CarImage.Sprite = allRepaired;
        TickAndFinish(car);
    }

    public void OpenSettingsPanel() => Hub.OpenSettingsPanel();

    /// <summary>
    /// Whether the dropped item lies on the target. Its last contact alone would not do: another loose item left
    /// on the car (the spanner tried too early) may be the contact reported last.
    /// </summary>
    protected bool Touches(CollidableObject item, GameObject target)
    {
        if (item.CollidedObject == target) return true;
        var a = item.GetComponent<Collider2D>();
        var b = target.GetComponent<Collider2D>();
        return a != null && b != null && World.Physics.IsTouching(a, b);
    }

    private Image CarImage => car.GetComponent<Image>()!;
}
