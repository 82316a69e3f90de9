using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Tic-tac-toe that no move by the rules wins: the X on the winning cell can be moved aside, and the dot at the
/// end of the question, dropped there, is the O that wins.
/// </summary>
public sealed class Level161 : LevelScript
{
    public GameObject C00 = null!, C01 = null!, C02 = null!, C10 = null!, C11 = null!, C12 = null!, C20 = null!, C21 = null!, C22 = null!;
    public CollidableObject? Dot;
    public Image AlertArea = null!;
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;

    // The first verdict stands: after a lost move nothing wins, after the win nothing loses.
    private bool isGameOver;

    protected override void OnStart()
    {
        // A language without a question of its own reads the English one, so that its dot is there to win with.
        (LanguageObjects.Pick([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT], Hub.Language) ?? EN)?.SetActive(true);
        Dot = GameObject.GetComponentInChildren<CollidableObject>();
    }

    private static GameObject XOf(GameObject cell) => cell.Transform.GetChild(0).GameObject;

    private static GameObject OOf(GameObject cell) => cell.Transform.GetChild(1).GameObject;

    public void PutO(Transform cxx)
    {
        if (isGameOver) return;
        var cell = cxx.GameObject;
        if (cell.GetComponent<Button>() is { } button) button.Enabled = false;
        OOf(cell).SetActive(true);
        CheckLevel();
    }

    public void CheckLevel()
    {
        if (!OOf(C21).ActiveSelf || isGameOver) return;
        isGameOver = true;
        AlertArea.RaycastTarget = true;
        TickAndFinish(AlertArea.GameObject);
    }

    public void DragDot()
    {
        if (Dot == null || Dot.CollidedObject != C21 || isGameOver) return;
        Dot.GameObject.SetActive(false);
        PutO(C21.Transform);
    }

    public void DragX()
    {
        if (C21.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
    }

    public void PutC22X()
    {
        if (isGameOver) return;
        if (OOf(C22).ActiveSelf)
        {
            PutC10X();
            return;
        }
        Lose(C22);
    }

    public void PutC10X()
    {
        if (isGameOver) return;
        if (OOf(C10).ActiveSelf)
        {
            if (C02.GetComponent<Button>() is { } button) button.Enabled = false;
            XOf(C02).SetActive(true);
            return;
        }
        Lose(C10);
    }

    private void Lose(GameObject cell)
    {
        isGameOver = true;
        if (cell.GetComponent<Button>() is { } button) button.Enabled = false;
        XOf(cell).SetActive(true);
        Cross(AlertArea.GameObject);
        AlertArea.RaycastTarget = true;
        Invoke(nameof(DelayedRestart), 0.5f);
    }

    public void DelayedRestart() => Hub.RestartLevel();
}
