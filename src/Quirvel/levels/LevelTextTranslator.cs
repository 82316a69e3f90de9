using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Shows a level's own texts (question, labels) in the player's language. The hub puts it on every level it
/// loads; it translates before the level's first frame, when the language has been chosen even on the very
/// first load. Texts tagged untranslated (words already in a language, sums) are left as they are.
/// </summary>
public sealed class LevelTextTranslator : Behaviour
{
    protected override void OnStart()
    {
        Translate(GameObject, GameController.Instance?.Language ?? SystemLanguage.English);
        // What the level shows later (its inactive parts) is made ready now, not on its first draw.
        World.GetService<IDrawWarmup>()?.Warm(GameObject);
    }

    internal static void Translate(GameObject level, SystemLanguage language)
    {
        if (!LanguageTable.HasTable(language)) return;
        foreach (var text in level.GetComponentsInChildren<TextLabel>(includeInactive: true))
        {
            if (text.GameObject.CompareTag(UiKit.UntranslatedTag)) continue;
            text.Text = Localization.GetEquivalent(text.Text.Trim(), language);
        }
    }
}
