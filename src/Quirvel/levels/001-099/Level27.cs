using Quirvel.Engine;

namespace Quirvel;

/// <summary>A count whose right answer depends on the interface language; the picker submits and reports it.</summary>
public sealed class Level27 : LevelScript
{
    public NumberPicker thisNumberPicker = null!;

    protected override void OnStart()
    {
        switch (Hub.Language)
        {
            case SystemLanguage.English or SystemLanguage.Spanish or SystemLanguage.German or SystemLanguage.Russian
                or SystemLanguage.Portuguese or SystemLanguage.Chinese:
                thisNumberPicker.Answer = 6;
                break;
            case SystemLanguage.Turkish or SystemLanguage.French:
                thisNumberPicker.Answer = 7;
                break;
        }
    }
}
