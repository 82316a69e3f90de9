/*
 * Translates the listed labels in place: each label's own text is the lookup key, so Language has
 * to match what the labels show.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Keeps the scene's listed interface texts in the hub's language.</summary>
public sealed class TextController : Behaviour
{
    public List<TextLabel> InterfaceTexts = new();
    private SystemLanguage Language;

    protected override void OnStart()
    {
        Language = GameController.Instance?.Language ?? SystemLanguage.English;
        foreach (var t in InterfaceTexts) t.Text = Localization.GetEquivalent(t.Text.Trim(), Language);
    }

    public void UpdateLanguage()
    {
        // The old Language turns the shown texts back into keys, so this must run before the field
        // is overwritten.
        foreach (var t in InterfaceTexts) t.Text = Localization.GetReversedEquivalent(t.Text.Trim(), Language);
        Language = GameController.Instance?.Language ?? SystemLanguage.English;
        foreach (var t in InterfaceTexts) t.Text = Localization.GetEquivalent(t.Text.Trim(), Language);
    }
}
