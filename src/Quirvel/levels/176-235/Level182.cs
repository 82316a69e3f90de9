using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The boy hears only his music. Tapped, the watch lights up; turning its hand forward lets time pass and drains
/// the player's battery, turning it back fills it. With the first bar empty the music stops and he listens.
/// Dropping anything else that can be dragged loses; a tap on the boy only gives a cross.
/// </summary>
public sealed class Level182 : LevelScript
{
    public const float SecondsPerBar = 3;
    public const float WinDelay = 0.75f;

    public static readonly Color Full = new(0, 1, 0, 1);
    public static readonly Color Half = new(1, 0.9215686f, 0.0156863f, 1);
    public static readonly Color Low = new(1, 0, 0, 1);

    public Transform content = null!;
    public Image[] batteryFills = [];
    public GameObject boyClickArea = null!;
    public Image boy = null!;
    public Image batteryLowImage = null!;
    public Sprite musicTurnOffSprite = null!;
    public GameObject? musicNotes;
    public DraggableObject[] draggables = [];
    public Image watch = null!;
    public Image arrow = null!;
    public Transform arrRotateTarget = null!;
    public Color watchColor, arrowColor;

    public float rotateAmount;
    public bool isWatchClicked;
    public bool isLevelFinished;

    private double _lastDrag = -1;
    private DroppedItemFail _fail = null!;

    protected override void OnCreate()
    {
        _fail = new DroppedItemFail(this);
        float r = ScreenRatio;
        ScaledTo(content, r < 1.5f ? 0.8f : r > 1.5f && r < 1.7f ? 0.9f : 1);
    }

    public void WatchOnClick()
    {
        if (isWatchClicked) return;
        isWatchClicked = true;
        var t = watch.Transform;
        var before = t.LocalScale;
        t.ScaleTo(before * 1.2f, 0.2f).OnComplete(() => t.ScaleTo(before, 0.2f));
        watch.Color = watchColor;
        arrow.Color = arrowColor;
        var drag = arrRotateTarget.GameObject.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = true;
    }

    public void OnTimeFluid()
    {
        rotateAmount = 0;
        float seconds = ClockHandDrag.DragEventSeconds(World, ref _lastDrag);
        float change = RotateArrow();
        if (change < 0) rotateAmount = seconds;
        else if (change > 0) rotateAmount = -seconds;
        Drain();
    }

    /// <summary>Turns the hand towards the handle once the watch is on; returns the change of its angle.</summary>
    public float RotateArrow() => isWatchClicked ? ClockHandDrag.RotateArrow(arrow.Transform, arrRotateTarget) : 0;

    private void Drain()
    {
        foreach (var bar in batteryFills)
        {
            bar.FillAmount = Math.Clamp(bar.FillAmount - rotateAmount / SecondsPerBar, 0, 1);
            float fill = bar.FillAmount;
            if (fill > 0.5f) bar.Color = Full;
            else if (fill > 0.25f && fill < 0.5f) bar.Color = Half;
            else if (fill > 0 && fill < 0.25f) bar.Color = Low;
        }
        if (batteryFills.Length == 0 || batteryFills[0].FillAmount != 0 || isLevelFinished || _fail.isLevelRestarted) return;
        isLevelFinished = true;
        batteryLowImage.GameObject.SetActive(true);
        boy.Sprite = musicTurnOffSprite;
        musicNotes?.SetActive(false);
        Invoke(nameof(LevelFinished), WinDelay);
    }

    public void LevelFinished()
    {
        LockDraggables();
        TickAndFinish(boy.GameObject);
    }

    public void SnapTarget()
    {
        ClockHandDrag.SnapToHand(arrRotateTarget, arrow.Transform);
        rotateAmount = 0;
        _lastDrag = -1;
    }

    public void BoyOnClick()
    {
        if (!isLevelFinished) Cross(boyClickArea);
    }

    public void OnDraggablePointerUp(GameObject dragged)
    {
        // Once the music has stopped the level is won: a late drop takes nothing back.
        if (isLevelFinished) return;
        LockDraggables();
        _fail.OnFail(dragged, draggables);
    }

    private void LockDraggables()
    {
        foreach (var d in draggables)
        {
            d.isDraggable = false;
            d.Enabled = false;
        }
    }
}
