using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The ice and the valves with a move for each stone: close the way to the player, open the way to the dwarf,
/// then let the ice out. The level has its own hint picture, shown while hints are owned, at no cost.
/// </summary>
public sealed class Level176 : IceValveFlowPuzzle<Level176>
{
    public GameObject? OVERLAYS;
    public GameObject hintImage = null!;

    private LevelHintImage? _hint;

    protected override void OnStart()
    {
        OVERLAYS = FindInterface("OVERLAYS");
        _hint = new LevelHintImage(this, hintImage);
        _hint.FindOverlays();
        base.OnStart();
    }

    public void ShowHintImage() => _hint?.ShowHintImage();

    public void CloseHintImage() => _hint?.CloseHintImage();
}
