using System.Globalization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Today's day of the month, typed: the answer is the phone's date when the level starts.</summary>
public sealed class Level92 : LevelScript
{
    public Transform calender = null!;
    public ValueSubmit ValueSubmit = null!;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(calender, 0.8f);
    }

    protected override void OnStart() =>
        ValueSubmit.Answer = World.Clock.Now.Day.ToString(CultureInfo.InvariantCulture);
}
