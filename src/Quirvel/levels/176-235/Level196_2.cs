using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The wooden bridge that holds when it is built right: the man walks across to the woman and the heart
/// shows. The level's own hint picture shows where the planks go, while hints are owned, at no cost.
/// </summary>
public sealed class Level196_2 : WoodenBridgePuzzle
{
    public static Level196_2? instance;

    public GameObject? OVERLAYS;

    private LevelHintImage? _hint;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        base.OnStart();
        OVERLAYS = FindInterface("OVERLAYS");
        _hint = new LevelHintImage(this, hintImage);
        _hint.FindOverlays();
    }

    protected override void OnLastStop() => WinWithLove(hideCouple: true);

    /// <summary>An animation event's way in; the walk itself wins at the last stop.</summary>
    public void LevelSuccess() => WinWithLove(hideCouple: false);

    public override void ShowHintImage() => _hint?.ShowHintImage();

    public override void CloseHintImage() => _hint?.CloseHintImage();
}
