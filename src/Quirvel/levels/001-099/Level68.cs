using Quirvel.Engine;

namespace Quirvel;

/// <summary>How many numbers hide in the picture: the picker judges; the level's own hint shows them in a row.</summary>
public sealed class Level68 : LevelScript
{
    public GameObject hintImage = null!;
    public Transform numberImage = null!;
    public GameObject? OVERLAYS;

    private LevelHintImage hint = null!;

    protected override void OnCreate()
    {
        hint = new LevelHintImage(this, hintImage);
        OptimizeRatiosForThisLevel();
    }

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(numberImage, 0.8f);
    }

    protected override void OnStart()
    {
        OVERLAYS = FindInterface("OVERLAYS");
        hint.FindOverlays();
        ReplaceHubHint();
    }

    public void ShowHintImage() => hint.ShowHintImage();

    public void CloseHintImage() => hint.CloseHintImage();

    /// <summary>The level's hint button: the picture costs a key, as the hub's hint would; with none the store opens.</summary>
    public void OpenHint()
    {
        // Open already: a second press would pay for the same picture.
        if (hintImage.ActiveSelf) return;
        if (Hub.HintCount <= 0)
        {
            Hub.OpenStorePanel();
            return;
        }
        // Shown first: the picture asks for a key in hand.
        ShowHintImage();
        Hub.HintCount -= 1;
        Hub.UpdateHintCounter();
    }
}
