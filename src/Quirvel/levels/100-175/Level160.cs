/*
 * Runs a puzzle whose state lives in the tiles themselves: an alpha of 0 means off, anything else
 * on. A click flips one tile and then checks the whole list against the object names, "Right"
 * having to be on and "Wrong" off. When they all fit, the buttons are disabled and the level
 * finishes. The hint picture is handled apart, by a LevelHintImage that must be created in
 * OnCreate before OnStart has it find its overlays.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Tiles switched on and off until they show the blocks as the child sees them; a hint picture of its own.</summary>
public sealed class Level160 : LevelScript
{
    public List<GameObject> allImages = new();
    public Transform content = null!;
    public GameObject tickArea = null!;
    public GameObject hintImage = null!;
    public Transform? OVERLAYS;
    public bool isAnswerRight;

    private LevelHintImage hint = null!;

    protected override void OnCreate()
    {
        hint = new LevelHintImage(this, hintImage);
        OptimizeRatiosForThisLevel();
    }

    public void OptimizeRatiosForThisLevel() => ScaledTo(content, IsWideScreen ? 0.8f : 1);

    protected override void OnStart()
    {
        OVERLAYS = FindInterface("OVERLAYS")?.Transform;
        hint.FindOverlays();
    }

    public void PerspectiveButtonOnClick(GameObject clickedButton)
    {
        var image = clickedButton.GetComponent<Image>();
        if (image == null) return;
        var c = image.Color;
        // The colour is kept and the object stays active, so a tile switched off can be switched
        // on again.
        image.Color = new Color(c.R, c.G, c.B, c.A != 0 ? 0 : 1);
        LevelFinishCheck();
    }

    public void LevelFinishCheck()
    {
        if (!IsAllImagesStatusRight()) return;
        DisableAllButtons();
        TickAndFinish(tickArea);
    }

    public bool IsAllImagesStatusRight()
    {
        isAnswerRight = true;
        foreach (var picture in allImages)
        {
            // A tile with no Image counts as off, which fails a "Right" and passes a "Wrong";
            // other names are not checked.
            float alpha = picture.GetComponent<Image>()?.Color.A ?? 0;
            if (picture.Name == "Right" && alpha == 0) isAnswerRight = false;
            else if (picture.Name == "Wrong" && alpha != 0) isAnswerRight = false;
        }
        return isAnswerRight;
    }

    public void DisableAllButtons()
    {
        foreach (var picture in allImages)
            if (picture.GetComponent<Button>() is { } b) b.Interactable = false;
    }

    public void ShowHintImage()
    {
        World.Log.Info("SHOWED CUSTOM HINT");
        hint.ShowHintImage();
    }

    public void CloseHintImage() => hint.CloseHintImage();
}
