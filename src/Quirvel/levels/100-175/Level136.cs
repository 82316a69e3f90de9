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

    protected override void OnUpdate() => hintImage.Transform.SetAsLastSibling();

    public void LevelCheck()
    {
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
        // In the card's own space: the card may be scaled to nothing by a close meanwhile, where a world
        // target has no local place.
        HintBall1.LocalMoveTo(HBTarget1.LocalPosition, HintMoveSeconds);
        HintBall2.LocalMoveTo(HBTarget2.LocalPosition, HintMoveSeconds);
    }

    public void OpenHint() => hint.BuyAndShow();
}
