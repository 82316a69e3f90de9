using Quirvel.Engine;

namespace Quirvel;

/// <summary>Three hands out of the water, and only one can be saved, unless all three are held at once.</summary>
public sealed class Level101 : LevelScript
{
    public HoldTouch[] Hands = [];
    public bool isLevelFinished, isTriple;

    protected override void OnUpdate()
    {
        if (isLevelFinished || Hands.Length < 3) return;
        if (!Hands[0].isTouched || !Hands[1].isTouched || !Hands[2].isTouched) return;
        isLevelFinished = true;
        isTriple = true;
        for (int i = 0; i < 3; i++) Hub.ShowCorrectionAlert(Hands[i].GameObject, true);
        Finish();
    }

    public void LevelCheck(HoldTouch hand)
    {
        if (!isTriple) Cross(hand.GameObject);
    }
}
