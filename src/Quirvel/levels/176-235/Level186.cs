using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A boy who cannot read the board: both lenses of his glasses are smudged, and the board is small and blurred.
/// Wiped clean with the tissue and spread big, in any order, it is read at last.
/// </summary>
public sealed class Level186 : LevelScript
{
    public const float GrowSeconds = 1;

    public Image boy = null!;
    public Sprite happyBoy = null!;
    public Image blurBoard = null!;
    public Transform content = null!;
    public Transform board = null!;
    public GameObject tickArea = null!;
    public DraggableObject handkerchief = null!;

    public bool isBoardBig, isLeftClean, isRightClean;
    public bool isLevelFinished;

    protected override void OnCreate() => ScaledTo(content, IsWideScreen ? 0.9f : 1);

    public void MakeTheBoardBig()
    {
        if (isBoardBig) return;
        // Set at once: a side wiped clean while the board still grows wins there and then.
        isBoardBig = true;
        blurBoard.FadeTo(0, GrowSeconds);
        board.ScaleTo(new System.Numerics.Vector3(2, 2, 2), GrowSeconds).OnComplete(CheckWin);
    }

    public void OnLeftClean()
    {
        isLeftClean = true;
        CheckWin();
    }

    public void OnRightClean()
    {
        isRightClean = true;
        CheckWin();
    }

    private void CheckWin()
    {
        if (isLevelFinished || !isRightClean || !isLeftClean || !isBoardBig) return;
        isLevelFinished = true;
        handkerchief.isDraggable = false;
        boy.Sprite = happyBoy;
        TickAndFinish(tickArea);
    }
}
