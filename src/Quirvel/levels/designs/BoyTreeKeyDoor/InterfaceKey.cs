using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A level key that starts on the game's own interface, lying exactly over one of its pictures, and is pulled
/// off it into the level. Until it is taken it hangs under the interface object beside that picture, so the bar
/// does not cover it, and carries the "DESTROY" tag, so any load clears it should the level not. While dragged
/// it is drawn over the bars, and let go under one it comes back into the play area.
/// </summary>
internal static class InterfaceKey
{
    /// <summary>Puts the key over <paramref name="picture"/>: same parent, same anchors, size, place and scale.</summary>
    public static void LayOver(Transform key, Transform picture)
    {
        key.SetParent(picture.Parent, worldPositionStays: true);
        key.AnchorMin = picture.AnchorMin;
        key.AnchorMax = picture.AnchorMax;
        key.Pivot = picture.Pivot;
        key.SizeDelta = picture.SizeDelta;
        key.AnchoredPosition = picture.AnchoredPosition;
        key.LocalScale = picture.LocalScale;
        key.LocalRotation = picture.LocalRotation;
        key.GameObject.Tag = "DESTROY";
    }

    /// <summary>The key leaves the interface for the level (world placement kept), drawn over the bars while dragged.</summary>
    public static void TakeIntoLevel(Transform key, Transform level)
    {
        if (key.Parent != level)
        {
            key.SetParent(level, worldPositionStays: true);
            key.GameObject.Tag = "Untagged";
        }
        SetOnTop(key, true);
    }

    /// <summary>The key is let go: drawn with the level again, and back where it can be seen.</summary>
    public static void Dropped(Transform key, LevelScript level)
    {
        SetOnTop(key, false);
        if (key.Parent == level.Transform) level.KeepInPlayArea(key);
    }

    /// <summary>On the level's end: the key goes with it, also while it still hangs on the interface.</summary>
    public static void Release(Transform key)
    {
        if (key.Exists()) key.World.Destroy(key.GameObject);
    }

    /// <summary>For the template: what lifts the key over the bars while it is dragged, switched off until then.</summary>
    public static void AddLift(GameObject key) => key.AddComponent<DrawOnTop>().Enabled = false;

    private static void SetOnTop(Transform key, bool on)
    {
        var lift = key.GameObject.GetComponent<DrawOnTop>();
        if (lift != null) lift.Enabled = on;
    }
}
