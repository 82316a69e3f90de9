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

    public void OpenHint() => hint.BuyAndShow();
}
