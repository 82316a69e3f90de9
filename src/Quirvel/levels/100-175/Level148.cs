using System.Globalization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A three-digit lock under five clue rows; each digit counts up when tapped, and ENTER opens it at 0-4-2.</summary>
public sealed class Level148 : LevelScript
{
    public TextLabel D1 = null!, D2 = null!, D3 = null!;
    public GameObject LockImage = null!;

    private bool isLevelFinished;

    public void IncreaseDigit(TextLabel Digit)
    {
        if (isLevelFinished) return;
        int d = int.TryParse(Digit.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        Digit.Text = ((d + 1) % 10).ToString(CultureInfo.InvariantCulture);
    }

    public void LevelCheck()
    {
        if (isLevelFinished) return;
        if (D1.Text == "0" && D2.Text == "4" && D3.Text == "2")
        {
            isLevelFinished = true;
            TickAndFinish(LockImage);
        }
        else Cross(LockImage);
    }
}
