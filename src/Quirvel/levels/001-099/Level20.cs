using Quirvel.Engine;

namespace Quirvel;

/// <summary>Which bottle is the soda? They all look alike until the phone is shaken: then one fizzes.</summary>
public sealed class Level20 : LevelScript
{
    public GameObject tickArea = null!;
    public Image glukGlukSoda = null!;
    public Sprite afterShakeSprite = null!;
    public Transform content = null!;
    public GameObject boomSoda = null!;
    public bool isDeviceShaken;

    private bool isLevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(content, 0.8f);
    }

    public void ShakeSodaAndBoom()
    {
        isDeviceShaken = true;
        glukGlukSoda.Sprite = afterShakeSprite;
        // The fizz waits unseen over the bottle until now.
        glukGlukSoda.Color = Color.White;
    }

    public void BottleOnClick(GameObject bottle)
    {
        if (bottle == boomSoda && isDeviceShaken) LevelFinished();
        else Cross(bottle);
    }

    public void LevelFinished()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        TickAndFinish(tickArea);
        foreach (var child in content.Children)
        {
            var button = child.GameObject.GetComponent<Button>();
            if (button != null) button.Interactable = false;
        }
    }
}
