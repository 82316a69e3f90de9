/*
 * Snaps balls to cells and decides when the marked square is full. LevelCheck runs at the start
 * and after a drop: it parents touching pieces to their cells, then looks for a child under the
 * cells of SquareGrid. BeginDrag undoes that parenting, so a ball in the hand fills no cell. The
 * hint card is run by a LevelHintImage, which calls back to slide its two balls.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Balls on a board: the level is won once every cell of the marked square holds a ball.</summary>
public sealed class Level136 : LevelScript
{
    public const float HintMoveSeconds = 0.5f;

    public GameObject hintImage = null!;
    public GameObject Grid = null!;
    public Transform HintBall1 = null!, HintBall2 = null!, HBTarget1 = null!, HBTarget2 = null!;
    public List<CollidableObject> TheGrid = new(), SquareGrid = new();
    public GameObject? OVERLAYS;

    private LevelHintImage hint = null!;
    private bool isFinished;

    protected override void OnCreate()
    {
        hint = new LevelHintImage(this, hintImage) { GrowsFromNothing = true, OnShown = MoveHintBalls };
    }

    protected override void OnStart()
    {
        LevelCheck();
        OVERLAYS = FindInterface("OVERLAYS");
        hint.FindOverlays();
        ReplaceHubHint();
    }

    /// <summary>
    /// A dragged ball becomes a child of this same root, so the card is put last again to stay
    /// drawn over it.
    /// </summary>
    protected override void OnUpdate() => hintImage.Transform.SetAsLastSibling();

    public void LevelCheck()
    {
        // Snapping must come before the count, which sees only children. A piece reported by two
        // cells ends up under the later one in the list.
        for (int i = 0; i < TheGrid.Count; i++)
        {
            var cell = TheGrid[i];
            if (cell.CollidedObject is not { } piece) continue;
            piece.Transform.SetParent(cell.Transform);
            piece.Transform.Position = cell.Transform.Position;
        }
        for (int i = 0; i < SquareGrid.Count; i++)
            if (SquareGrid[i].Transform.ChildCount == 0) return;
        // A drop that keeps the square full must not finish the level again.
        if (isFinished) return;
        isFinished = true;
        TickAndFinish(Grid);
    }

    public void BeginDrag(Transform piece) => piece.SetParent(Transform);

    public void ShowHintImage() => hint.ShowHintImage();

    public void CloseHintImage() => hint.CloseHintImage();

    private void MoveHintBalls()
    {
        HintBall1.MoveTo(HBTarget1.Position, HintMoveSeconds);
        HintBall2.MoveTo(HBTarget2.Position, HintMoveSeconds);
    }

    public void OpenHint() => hint.BuyAndShow();
}
