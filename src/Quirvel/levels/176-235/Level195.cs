/*
 * Moves the level's restart icon over the game's restart button at the start, then waits for its
 * release. A plain click on the icon restarts the level; a drop on the watch locks the controls,
 * slides the icon into the watch, turns the hand back and ends in OnLevelSuccess. Dragging the
 * hand only moves it and never leads to the win.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The vase broke ten minutes ago, and turning the watch's hand changes nothing. The level's own restart icon,
/// laid over the game's restart button, dropped on the watch turns time back a whole day: the vase is whole.
/// </summary>
public sealed class Level195 : LevelScript
{
    public const float RewindSeconds = 0.5f;

    public Image Boy = null!;
    public Sprite Happy = null!;
    public Button[] buttons = [];
    public Transform Arrow = null!;
    public Transform ArrowTarget = null!;
    public Transform restartLevelParent = null!;
    public GameObject Vase = null!, BrokenVase = null!;
    public GameObject Watch = null!;

    public bool isLevelFinished;

    // A locked icon still reports its drops: time turns back once.
    private bool _isRewinding;

    protected override void OnStart()
    {
        var restart = FindInterface("Restart");
        if (restart == null) return;
        restartLevelParent.SetParent(restart.Transform, worldPositionStays: true);
        // Reparenting kept the world position and size, so both are reset afterwards to centre the
        // icon on the button.
        restartLevelParent.AnchoredPosition = Vector2.Zero;
        restartLevelParent.LocalScale = Vector3.One;
    }

    public void RotateArrow() => ClockHandDrag.RotateArrow(Arrow, ArrowTarget);

    public void SnapTarget() => ClockHandDrag.SnapToHand(ArrowTarget, Arrow);

    public void OnRestartButtonPointerUp(GameObject restartButton)
    {
        var touched = restartButton.GetComponent<CollidableObject>()?.CollidedObject;
        if (touched == null || touched != Watch || _isRewinding) return;
        _isRewinding = true;

        foreach (var b in buttons) b.Interactable = false;
        var handle = ArrowTarget.GameObject.GetComponent<DraggableObject>();
        if (handle != null) handle.isDraggable = false;
        var drag = restartButton.GetComponent<DraggableObject>();
        if (drag != null)
        {
            // A click on the icon restarts the level, which would cut off the rewind.
            drag.isClickable = false;
            drag.isDraggable = false;
        }

        var icon = restartButton.Transform;
        // Under the watch, local zero is the watch's own origin, so the slide below ends there
        // from wherever the icon was dropped.
        icon.SetParent(Watch.Transform, worldPositionStays: true);
        foreach (var g in restartButton.GetComponentsInChildren<Graphic>()) g.FadeTo(0, 0.5f);
        icon.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(() =>
        {
            restartButton.SetActive(false);
            float z = Arrow.LocalEulerAngles.Z;
            // A full turn backwards that ends at the same angle: from 300 the hand goes to 660.
            // FastBeyond360 is needed, as the shortest way between the two would be no turn.
            var back = new Vector3(0, 0, z + 360);
            World.Log.Info(back.ToString());
            Arrow.LocalRotateTo(back, RewindSeconds, RotateMode.FastBeyond360).OnComplete(OnLevelSuccess);
        });
    }

    public void OnLevelSuccess()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        Vase.SetActive(true);
        BrokenVase.SetActive(false);
        Boy.Sprite = Happy;
        TickAndFinish(Vase);
    }

    public void RestartLevel() => Hub.RestartLevel();
}
