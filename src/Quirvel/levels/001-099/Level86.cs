using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>How tall is the table? The answer box judges it; the hint is a picture of the sum, in the player's language.</summary>
public sealed class Level86 : LevelScript
{
    public GameObject Hint = null!;
    public GameObject[] HintImages = [];
    public Transform? OVERLAYS;

    private LevelHintImage hintImage = null!;

    protected override void OnCreate() => hintImage = new LevelHintImage(this, Hint);

    protected override void OnStart()
    {
        hintImage.FindOverlays();
        OVERLAYS = FindInterface("OVERLAYS")?.Transform;
        LanguageObjects.Pick(HintImages, Hub.Language)?.SetActive(true);
    }

    public void ShowHintImage()
    {
        Hint.Transform.LocalScale = Vector3.Zero;
        hintImage.ShowHintImage();
    }

    public void CloseHintImage() => hintImage.CloseHintImage();
}
