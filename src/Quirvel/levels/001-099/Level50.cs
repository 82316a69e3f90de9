using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Tic-tac-toe that the rules always lose: the 0 of the title, dragged onto the board, is the extra O.</summary>
public sealed class Level50 : LevelScript
{
    public Sprite Osprite = null!;
    public GameObject X1 = null!, X2 = null!;
    public GameObject alertArea = null!;
    public GameObject draggableOtext = null!;
    public GameObject levelOText = null!;
    public GameObject textOSpriteObj = null!;
    public GameObject target1 = null!, target2 = null!;

    private string clickedButtonName = "";
    private bool isLevelOSnapped;
    private bool isLevelFinished;
    // Once X has answered, the game is lost: no more moves and no win while the restart waits.
    private bool lost;

    public void PutO(GameObject clickedButton)
    {
        // After a win or a loss the board is closed: a late tap must neither draw nor let X answer.
        if (isLevelFinished || lost) return;
        var cell = clickedButton.GetComponent<Image>();
        if (cell != null)
        {
            cell.Sprite = Osprite;
            cell.Color = Color.White;
        }
        clickedButtonName = clickedButton.Name;
        if (isLevelOSnapped && clickedButtonName is "Target1" or "Target2") StartSequence(LevelSuccess());
    }

    public void WrongMove1()
    {
        if (isLevelOSnapped && clickedButtonName != "X (5)") return;
        Answer(X1);
    }

    public void WrongMove2()
    {
        if (isLevelOSnapped) return;
        Answer(X2);
    }

    private void Answer(GameObject x)
    {
        if (isLevelFinished || lost) return;
        var image = x.GetComponent<Image>();
        if (image != null) image.Color = Color.White;
        StartSequence(Fail());
    }

    public void SnapLvlTextOSpriteToTarget()
    {
        var c = draggableOtext.GetComponent<CollidableObject>()?.CollidedObject;
        if (c == null || (c != target1 && c != target2)) return;
        isLevelOSnapped = true;
        draggableOtext.Transform.Position = c.Transform.Position;
        textOSpriteObj.SetActive(true);
        var text = levelOText.GetComponent<TextLabel>();
        if (text != null) text.Enabled = false;
        var drag = draggableOtext.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = false;
    }

    private IEnumerator Fail()
    {
        lost = true;
        Cross(alertArea);
        yield return Wait.Seconds(0.5f);
        Hub.RestartLevel();
    }

    private IEnumerator LevelSuccess()
    {
        if (isLevelFinished) yield break;
        isLevelFinished = true;
        Hub.ShowCorrectionAlert(alertArea, true);
        yield return Wait.Seconds(0.5f);
        Finish();
    }
}
