using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Tic-tac-toe that the rules always lose: two fingers put two O marks down at once and win.</summary>
public sealed class Level15 : LevelScript
{
    public Sprite Osprite = null!;
    public HoldTouch A = null!, B = null!;
    public GameObject X1 = null!, X2 = null!;
    public GameObject board = null!;

    private bool finished;
    // Once X has answered, the game is lost: no more moves and no win while the restart waits.
    private bool lost;

    protected override void OnUpdate()
    {
        if (!A.isTouched || !B.isTouched || finished || lost) return;
        StartSequence(LevelSuccess());
        SwitchOff(A);
        SwitchOff(B);
    }

    private static void SwitchOff(HoldTouch cell)
    {
        var button = cell.GetComponent<Button>();
        if (button != null) button.Interactable = false;
    }

    public void PutO()
    {
        // The win is on the board already: a late tap must neither draw nor let X answer.
        if (finished || lost) return;
        var cell = SelectedObject?.GetComponent<Image>();
        if (cell == null) return;
        cell.Sprite = Osprite;
        cell.Color = Color.White;
    }

    public void WrongMove1() => Answer(X1);

    public void WrongMove2() => Answer(X2);

    private void Answer(GameObject x)
    {
        if (finished || lost) return;
        var image = x.GetComponent<Image>();
        if (image != null) image.Color = Color.White;
        StartSequence(Fail());
    }

    private IEnumerator Fail()
    {
        lost = true;
        Cross(board);
        yield return Wait.Seconds(0.5f);
        Hub.RestartLevel();
    }

    private IEnumerator LevelSuccess()
    {
        finished = true;
        Show(A);
        Show(B);
        Hub.ShowCorrectionAlert(board, true);
        yield return Wait.Seconds(1f);
        Finish();
    }

    private void Show(HoldTouch cell)
    {
        var image = cell.GetComponent<Image>();
        if (image != null) image.Color = Color.White;
    }
}
