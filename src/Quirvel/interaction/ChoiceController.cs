using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The choices of a question: a wrong one gets a cross and the player may choose again; the right one
/// wins the level once. The template binds each choice to <see cref="Wrong"/> or <see cref="Right"/> with its area.
/// </summary>
public sealed class ChoiceController : Behaviour
{
    public bool LevelFinished;

    public void Wrong(GameObject WrongArea) => GameController.Instance?.ShowCorrectionAlert(WrongArea, false);

    public void Right(GameObject RightArea)
    {
        // Before the guard: once answered, taps on the background must stop drawing crosses, repeat calls included.
        var checker = GetComponent<WrongClickChecker>();
        if (checker != null) checker.Enabled = false;

        if (LevelFinished) return;
        LevelFinished = true;
        var hub = GameController.Instance;
        if (hub == null) return;
        hub.ShowCorrectionAlert(RightArea, true);
        hub.LevelFinished();
    }
}
