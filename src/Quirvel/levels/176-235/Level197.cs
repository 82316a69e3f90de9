/*
 * Runs a two-step puzzle in which the second step is locked until the first is done. Letting go of
 * the moon over an out target starts the night-to-day swap, whose callback, Daybreak, unlocks the
 * coffee. Dropping the coffee on the gamer plays a short animation and then checks both flags
 * before the win.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The gamer is sleepy: take the question's moon off the screen for the sun, then give him the coffee.</summary>
public sealed class Level197 : LevelScript
{
    public Transform sun = null!, sunTarget = null!;
    public Transform moon = null!;
    public Transform[] moonOutTargets = [];
    public Sprite wakeUpGamer = null!;
    public DraggableObject coffee = null!;
    public GameObject tickArea = null!;
    public GameObject zzz = null!;
    public Image wheatherCoverPanel = null!;
    public Image gamer = null!;

    private bool isMoonGone;
    private bool isCoffeGaved;
    // The moon is still draggable on its way out; caught and let go off screen again, it would be sent twice.
    private bool isMoonOut;

    /// <summary>
    /// Called while the moon is dragged: it may slide sideways without limit, but its top and
    /// bottom stay within the cover. With a cover from -960 to 960 and a moon from -60 to 60, Y is
    /// held between -900 and 900.
    /// </summary>
    public void ClampMoonPos()
    {
        var cover = wheatherCoverPanel.Transform.LocalRect;
        var own = moon.LocalRect;
        var p = moon.LocalPosition;
        float low = cover.YMin - own.YMin, high = cover.YMax - own.YMax;
        // A moon taller than the cover would make low greater than high, and Math.Clamp throws
        // when its minimum exceeds its maximum; hence the Min and Max.
        moon.LocalPosition = new System.Numerics.Vector3(p.X, Math.Clamp(p.Y, MathF.Min(low, high), MathF.Max(low, high)), p.Z);
    }

    public void CheckMoonIsInAnyOfAreas(GameObject draggedObject)
    {
        if (isMoonOut) return;
        var target = NightToDaySwap.OutTarget(this, draggedObject, moonOutTargets);
        if (target == null) return;
        isMoonOut = true;
        if (draggedObject.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        MoonOutSunIn(draggedObject, target);
    }

    public void MoonOutSunIn(GameObject moon, Transform target) =>
        NightToDaySwap.MoonOutSunIn(moon.Transform, target, sun, sunTarget, wheatherCoverPanel, Daybreak);

    /// <summary>
    /// Runs as the swap's callback, not at the drop, so the cup stays fixed until the swap reports
    /// back.
    /// </summary>
    private void Daybreak()
    {
        isMoonGone = true;
        coffee.isDraggable = true;
    }

    public void OnCoffeePointerUp(CollidableObject coffee)
    {
        if (coffee.CollidedObject != gamer.GameObject)
        {
            KeepInPlayArea(coffee.Transform);
            return;
        }
        isCoffeGaved = true;
        // Dragging ends before the tweens start; otherwise the player could pull the cup away or
        // drop it a second time during its one-second flight.
        var drag = coffee.GetComponent<DraggableObject>()!;
        drag.isDraggable = false;
        drag.Enabled = false;
        var cup = coffee.Transform;
        cup.ScaleTo(0, 1);
        // Scale and move both last one second, so the move's completion serves for both, and the
        // gamer wakes only once the cup has shrunk away.
        cup.MoveTo(gamer.Transform.Position, 1).OnComplete(() =>
        {
            zzz.SetActive(false);
            cup.GameObject.SetActive(false);
            LevelSuccessCheck();
        });
    }

    private void LevelSuccessCheck()
    {
        if (isMoonGone && isCoffeGaved) OnLevelSuccess();
    }

    private void OnLevelSuccess()
    {
        gamer.Sprite = wakeUpGamer;
        TickAndFinish(tickArea);
    }
}
