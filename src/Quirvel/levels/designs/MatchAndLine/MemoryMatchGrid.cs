using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A pairs game: two cells turned up are judged after half a second; equal pictures leave the grid,
/// different ones turn back down. A second tap on a turned-up cell turns it down again. Levels add their
/// own rule after the pair rule (<see cref="AfterPairRule"/>); <see cref="MemoryMatchCards"/> builds the cells.
/// </summary>
public abstract class MemoryMatchGrid : LevelScript
{
    public const float JudgeSeconds = 0.5f;

    /// <summary>Covers the grid while a pair is judged, so a third tap reaches no cell.</summary>
    public GameObject clickLockPanel = null!;

    /// <summary>The faces up now, in the order they were tapped.</summary>
    public List<Image> matchSprites = new();

    /// <summary>The cells still in play.</summary>
    public List<GameObject> allCells = new();

    public int clickCount;
    public bool isMatchControlled;

    public void CellOnClick(Image imgToClick)
    {
        if (clickCount > 1) return;
        if (!imgToClick.GameObject.ActiveSelf)
        {
            if (matchSprites.Count >= 2) return;
            clickCount += 1;
            SetFaceUp(imgToClick, true);
            matchSprites.Add(imgToClick);
        }
        else
        {
            clickCount -= 1;
            SetFaceUp(imgToClick, false);
            matchSprites.Remove(imgToClick);
        }
    }

    protected sealed override void OnUpdate()
    {
        if (matchSprites.Count == 2)
        {
            clickLockPanel.SetActive(true);
            if (!isMatchControlled)
                StartSequence(SamePicture(matchSprites[0], matchSprites[1]) ? CorrectMatch() : MissedMatch());
        }
        AfterPairRule();
    }

    /// <summary>A level's own per-frame rule, after the pair rule.</summary>
    protected virtual void AfterPairRule() { }

    private IEnumerator CorrectMatch()
    {
        isMatchControlled = true;
        yield return Wait.Seconds(JudgeSeconds);
        foreach (var face in matchSprites)
        {
            var cell = face.Transform.Parent!.GameObject;
            allCells.Remove(cell);
            cell.SetActive(false);
        }
        EndJudging();
    }

    private IEnumerator MissedMatch()
    {
        isMatchControlled = true;
        yield return Wait.Seconds(JudgeSeconds);
        foreach (var face in matchSprites) SetFaceUp(face, false);
        EndJudging();
    }

    private void EndJudging()
    {
        clickCount = 0;
        matchSprites.Clear();
        clickLockPanel.SetActive(false);
        isMatchControlled = false;
    }

    private static bool SamePicture(Image a, Image b) =>
        a.Sprite != null && b.Sprite != null && (a.Sprite == b.Sprite || (a.Sprite.Path != null && a.Sprite.Path == b.Sprite.Path));

    /// <summary>The face shows or hides; the card's back shows while it is down.</summary>
    protected static void SetFaceUp(Image face, bool up)
    {
        face.GameObject.SetActive(up);
        face.Transform.Parent?.Find(MemoryMatchCards.BackName)?.GameObject.SetActive(!up);
    }
}
