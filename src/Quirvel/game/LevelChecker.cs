/*
 * Brings the level menu's boxes in line with the player's progress. CheckLevels reads the newest
 * level from the hub and walks the tree under LevelBoxes, and Mark sets each box it meets. It runs
 * once at the start and again whenever it is called.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Marks the level menu's boxes done, current or locked against the newest level reached.</summary>
public sealed class LevelChecker : Behaviour
{
    public static LevelChecker? instance;

    public Color levelYellow = UiStyle.Gold;
    public GameObject LevelBoxes = null!;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => CheckLevels();

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void CheckLevels()
    {
        var hub = GameController.Instance;
        if (hub == null || LevelBoxes == null) return;
        CheckBelow(LevelBoxes.Transform, hub.UserLastLevel);
    }

    // A walk rather than a component search: nothing is allocated when the menu opens.
    private void CheckBelow(Transform parent, int last)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            // An inactive child is skipped with all that lies under it, so a pass made while the
            // menu is switched off marks nothing.
            if (!child.ActiveInHierarchy) continue;
            if (child.GetComponent<LevelBox>() is { } box) Mark(box, last);
            CheckBelow(child.Transform, last);
        }
    }

    private void Mark(LevelBox box, int last)
    {
        int n = box.levelNumber;
        // With 5 as the newest level, box 4 gets the check mark, box 5 neither mark, and box 6 the
        // lock, a white number and a dead button.
        bool locked = n > last;
        box.lockImage.GameObject.SetActive(locked);
        box.CheckMarkImage.GameObject.SetActive(n < last);
        box.boxButton.Interactable = !locked;
        var number = box.GetComponentInChildren<TextLabel>();
        if (number != null) number.Color = locked ? Color.White : levelYellow;
    }
}
