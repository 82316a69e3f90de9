using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Read the clock and type the time; in French "12h20" is written as the time too.</summary>
public sealed class Level125 : LevelScript
{
    public const string FrenchTime = "12h20";

    public Transform watch = null!;
    public ValueSubmit ValueSubmit = null!;
    public Transform OriginalOK = null!, OurOK = null!;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(watch, 0.8f);
    }

    protected override void OnStart()
    {
        // Over the box's own OK, so a tap on OK is the level's.
        OurOK.SetParent(OriginalOK, worldPositionStays: false);
        OurOK.LocalPosition = Vector3.Zero;
    }

    public void SubmitFR()
    {
        if (Hub.Language == SystemLanguage.French && ValueSubmit.strField.Text == FrenchTime) ValueSubmit.Answer = FrenchTime;
        ValueSubmit.Submit();
    }
}
