using Quirvel.Engine;

namespace Quirvel;

/// <summary>Rate the game: the top rating wins, and when it is the rate-the-game button the store page opens first.</summary>
public sealed class Level7 : LevelScript
{
    public const string RateUsName = "RateUs";

    private bool LevelFinished;

    public void Wrong()
    {
        var selected = SelectedObject;
        if (selected != null) Cross(selected);
    }

    public void Right(Transform self)
    {
        if (LevelFinished) return;
        LevelFinished = true;
        var selected = SelectedObject;
        if (selected != null) Hub.ShowCorrectionAlert(selected, true);

        if (self.GameObject.Name == RateUsName)
        {
            // The store page comes up over the game; the success panel waits until the player is back.
            Invoke(nameof(RateApp), 0.5f);
            Invoke(nameof(ShowPanel), 1.5f);
        }
        else
        {
            ShowPanel();
        }
    }

    public void RateApp() => Hub.RateUs();

    public void ShowPanel() => Finish();
}
