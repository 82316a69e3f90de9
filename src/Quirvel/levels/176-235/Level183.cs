using Quirvel.Engine;

namespace Quirvel;

/// <summary>The wheel never gives 10000: the "10.000" of the question, dropped on the sector it stopped at, does.</summary>
public sealed class Level183 : TenThousandWheel
{
    private bool _won;

    public void OnTenThousandPointerUp(CollidableObject self)
    {
        if (_won || returnedText == null || self.CollidedObject != returnedText.GameObject) return;
        _won = true;
        self.GameObject.SetActive(false);
        returnedText.Text = "10000";
        TickAndFinish(tickArea);
    }
}
