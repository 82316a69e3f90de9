using Quirvel.Engine;

namespace Quirvel;

/// <summary>Five apples alike. The worm shows on one of them once the phone has lain face down, and stays.</summary>
public sealed class Level187 : LevelScript
{
    public GameObject wormApple = null!;
    public Sprite wormAppleSprite = null!;
    public bool isWormAppeared;

    private ChoiceController _choice = null!;

    protected override void OnStart() => _choice = GetComponent<ChoiceController>()!;

    protected override void OnUpdate()
    {
        if (isWormAppeared || World.Input.Orientation != DeviceOrientation.FaceDown) return;
        isWormAppeared = true;
        wormApple.GetComponent<Image>()!.Sprite = wormAppleSprite;
    }

    public void AppleOnClick(GameObject clicked)
    {
        if (clicked != wormApple || !isWormAppeared)
        {
            _choice.Wrong(clicked);
            return;
        }
        _choice.Right(clicked);
        var checker = GetComponent<WrongClickChecker>();
        if (checker != null) checker.Enabled = false;
    }
}
