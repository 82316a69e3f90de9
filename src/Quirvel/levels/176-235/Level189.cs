using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The child shivers because the phone vibrates: the level switches vibration on, and the child calms once the
/// player has switched it off in the game's settings and closed them. Anything dropped on the child fails.
/// </summary>
public sealed class Level189 : LevelScript
{
    public const string SettingsPanelName = "SETTINGS";
    public const float RestartSeconds = 0.5f;

    public Animator childAnimator = null!;
    public GameObject child = null!;
    public GameObject happyChild = null!;
    public DraggableObject[] allDraggables = [];
    public bool isLevelFinished;

    /// <summary>
    /// The player had vibration off before the level switched it on: it is put back when the player leaves
    /// without winning (a win means the player switched it off again). A restart hands this on to the next copy.
    /// </summary>
    public bool vibrationWasOff;

    private bool _isFailing;
    private CollidableObject _childContact = null!;

    protected override void OnCreate()
    {
        var hub = GameController.Instance;
        if (hub == null || hub.isVibrationOn) return;
        hub.isVibrationOn = true;
        World.Prefs.SetInt("PlayerVibration", 1);
        vibrationWasOff = true;
    }

    protected override void OnStart() => _childContact = child.GetComponent<CollidableObject>()!;

    protected override void OnLateUpdate()
    {
        if (isLevelFinished || _isFailing || World.Find(SettingsPanelName) != null || Hub.isVibrationOn) return;
        isLevelFinished = true;
        childAnimator.Enabled = false;
        child.SetActive(false);
        happyChild.SetActive(true);
        TickAndFinish(happyChild);
    }

    public void ItemOnPointerUp(GameObject dragged)
    {
        // The first verdict stands: a calm child is not failed, nor is a failing level failed again.
        if (isLevelFinished || _isFailing || _childContact.CollidedObject == null) return;
        _isFailing = true;
        foreach (var d in allDraggables)
        {
            d.isDraggable = false;
            d.Enabled = false;
        }
        StartSequence(FailAndRestart(dragged));
    }

    private IEnumerator FailAndRestart(GameObject dragged)
    {
        Cross(dragged);
        yield return Wait.Seconds(RestartSeconds);
        Hub.RestartLevel();
    }

    protected override void OnDestroyed()
    {
        if (!vibrationWasOff || GameController.Instance is not { } hub) return;
        // The level loaded in this one's place is its own restart: that copy found vibration on, and takes the duty over.
        if (hub.CurrentLevelObject is { } next && next != GameObject && next.GetComponent<Level189>() is { } again)
        {
            again.vibrationWasOff = true;
            return;
        }
        if (!hub.isVibrationOn) return;
        if (hub.gameSettings.Exists()) hub.gameSettings.ToggleVibration();
        else hub.isVibrationOn = false;
        World.Prefs.SetInt("PlayerVibration", 0);
    }
}
