using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Tap the colours in the question's order; green is blue and yellow mixed, white is the question's own word
/// dropped on a piece.
/// </summary>
public sealed class Level194 : LevelScript
{
    public GameObject tickArea = null!;
    public DraggableObject[] draggables = [];
    public GameObject red = null!, blue = null!, yellow = null!;
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;
    public string[] solutionSequence = [];

    private int clickColorIndex;
    private bool isLevelFinished;
    // A tap that ends the sequence while a wrong tap's restart waits would win, and then be restarted.
    private bool isFailing;

    protected override void OnStart() => ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);

    public void OnClick(GameObject clicked)
    {
        if (isLevelFinished || isFailing) return;
        clicked.Transform.PunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.1f, 10, 1);
        LevelFailSuccessControl(clicked.Name);
    }

    private void LevelFailSuccessControl(string clickedName)
    {
        if (clickedName == solutionSequence[clickColorIndex]) clickColorIndex++;
        else StartSequence(OnFailClick());

        if (clickColorIndex == solutionSequence.Length && !isLevelFinished)
        {
            isLevelFinished = true;
            DisableAllDraggables();
            TickAndFinish(tickArea);
        }
    }

    private IEnumerator OnFailClick()
    {
        isFailing = true;
        Cross(tickArea);
        yield return Wait.Seconds(0.5f);
        Hub.RestartLevel();
    }

    public void ColorOnPointerDown(GameObject color) => color.Transform.SetAsLastSibling();

    public void OnColorPointerUp(GameObject dragged)
    {
        if (dragged.Name == "White") return;
        GameObject? partner = dragged == blue ? yellow : dragged == yellow ? blue : null;
        if (partner == null) return;
        if (dragged.GetComponent<CollidableObject>()?.CollidedObject != partner) return;
        // Mixing takes away both colours: while one of them is still to be tapped, the order could no longer be finished.
        if (StillNeeded(dragged.Name) || StillNeeded(partner.Name)) return;

        DisableAllDraggables();
        dragged.Transform.LocalMoveTo(partner.Transform.LocalPosition, 0.5f).OnComplete(() =>
        {
            dragged.Name = "Green";
            partner.SetActive(false);
            ColourTo(dragged, new Color(0, 1, 0, 1));
        });
    }

    public void WhiteWordOnPointerUp(GameObject word)
    {
        var other = word.GetComponent<CollidableObject>()?.CollidedObject;
        if (other == null) return;
        // The same for a colour whitened before its own taps.
        if (StillNeeded(other.Name)) return;

        DisableAllDraggables();
        word.Transform.MoveTo(other.Transform.Position, 0.5f).OnComplete(() =>
        {
            other.Name = "White";
            word.SetActive(false);
            ColourTo(other, Color.White);
        });
    }

    private void ColourTo(GameObject piece, Color colour)
    {
        var image = piece.GetComponent<Image>();
        if (image == null)
        {
            EnableAllDraggables();
            return;
        }
        image.ColorTo(colour, 0.5f).OnComplete(EnableAllDraggables);
    }

    private bool StillNeeded(string name)
    {
        for (int i = clickColorIndex; i < solutionSequence.Length; i++)
            if (solutionSequence[i] == name) return true;
        return false;
    }

    private void DisableAllDraggables() => SetDraggables(false);

    private void EnableAllDraggables() => SetDraggables(true);

    private void SetDraggables(bool on)
    {
        foreach (var d in draggables)
        {
            if (!d.GameObject.ActiveSelf) continue;
            d.isDraggable = on;
            if (d.GetComponent<Image>() is { } image) image.RaycastTarget = on;
        }
    }
}
