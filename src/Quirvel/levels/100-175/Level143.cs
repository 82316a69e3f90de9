using Quirvel.Engine;

namespace Quirvel;

/// <summary>Spot the ten differences between two pictures; the level's own hint picture rings them all.</summary>
public sealed class Level143 : LevelScript
{
    public const int Differences = 10;
    private static readonly Color Found = new(1, 0, 0, 1);

    public GameObject hintImage = null!;
    public List<GameObject> Foundables = new();
    public GameObject? OVERLAYS;
    public int FoundCount;

    private LevelHintImage hint = null!;
    private bool isFinished;

    protected override void OnCreate() => hint = new LevelHintImage(this, hintImage) { ShownLog = "SHOWED CUSTOM HINT" };

    protected override void OnStart()
    {
        OVERLAYS = FindInterface("OVERLAYS");
        hint.FindOverlays();
        ReplaceHubHint();
    }

    public void Find(Image Pair)
    {
        // Only a press on a difference's own button counts; a stale selection must not count twice.
        if (SelectedObject?.GetComponent<Button>() is not { Enabled: true } pressed) return;
        if (pressed.GetComponent<Image>() is { } own) own.Color = Found;
        Pair.Color = Found;
        pressed.Enabled = false;
        if (Pair.GetComponent<Button>() is { } other) other.Enabled = false;
        FoundCount++;
        if (FoundCount < Differences || isFinished) return;
        isFinished = true;
        for (int i = 0; i < Foundables.Count; i++) Hub.ShowCorrectionAlert(Foundables[i], true);
        Finish();
    }

    public void ShowHintImage() => hint.ShowHintImage();

    public void CloseHintImage() => hint.CloseHintImage();

    public void OpenHint() => hint.BuyAndShow();
}
