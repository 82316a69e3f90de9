using System.Collections;
using System.Globalization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A bomb counts down and goes quiet at 0:00, if nothing is dropped on it meanwhile: waiting wins.</summary>
public sealed class Level40 : LevelScript
{
    public AudioSource bomb = null!;
    public GameObject draggables = null!;
    public GameObject tickArea = null!, bombObj = null!;
    public TextLabel CounterScreen = null!;
    public float CountTime = 16;

    private bool LevelFinished;
    private DroppedItemFail fail = null!;

    protected override void OnCreate() => fail = new DroppedItemFail(this);

    protected override void OnUpdate()
    {
        // Mended: once an item has set the bomb off, the countdown no longer runs to a win.
        if (!LevelFinished && !fail.isLevelRestarted && CountTime > 0)
        {
            CountTime -= World.Time.DeltaTime;
            Show((int)CountTime);
        }
        if (!LevelFinished && !fail.isLevelRestarted && CountTime <= 0)
        {
            CountTime = 0;
            LevelFinished = true;
            Show(0);
            StartSequence(FinishLevel());
        }
        Hub.DynamicSoundControlForALevel(bomb);
    }

    // "0:" and the whole seconds left, at least two digits; the texts are made once, so a frame allocates nothing.
    private static readonly string[] s_counts = Enumerable.Range(0, 100)
        .Select(n => "0:" + n.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    private void Show(int seconds) =>
        CounterScreen.Text = seconds < s_counts.Length ? s_counts[seconds] : "0:" + seconds.ToString(CultureInfo.InvariantCulture);

    private IEnumerator FinishLevel()
    {
        bomb.Stop();
        yield return Wait.RealSeconds(1);
        TickAndFinish(tickArea);
    }

    public void ResetCounter()
    {
        // Mended: the bomb has gone quiet; nothing winds it up again.
        if (LevelFinished) return;
        CountTime = 31;
        CounterScreen.Text = "0:30";
    }

    public void ItemOnPointerUp(CollidableObject draggedObj)
    {
        // Mended: at 0:00 the bomb is harmless, and the wait has been won.
        if (LevelFinished || draggedObj.CollidedObject != bombObj) return;
        DisableDraggables();
        OnFailRoutine(draggedObj.GameObject);
    }

    private IEnumerable<DraggableObject> Items()
    {
        foreach (var child in draggables.Transform.Children)
            if (child.GameObject.GetComponent<DraggableObject>() is { } item) yield return item;
    }

    public void DisableDraggables()
    {
        foreach (var item in Items()) item.isDraggable = false;
    }

    public void OnFailRoutine(GameObject draggedObj) => fail.OnFail(draggedObj, Items());
}
