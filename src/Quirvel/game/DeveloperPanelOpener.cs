using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Opens a named panel shortly after start, for screenshots of panels from the command line.</summary>
public sealed class DeveloperPanelOpener : Behaviour
{
    public string Panel = "";

    public static readonly string[] Names = ["settings", "language", "store", "menu", "skip", "hint", "promotion", "success", "video"];

    protected override void OnStart() => StartSequence(OpenSoon());

    private IEnumerator OpenSoon()
    {
        // After the hub's own first frame, so the panel opens over a settled screen.
        yield return Wait.Seconds(0.5f);
        var hub = GameController.Instance;
        if (hub == null) yield break;
        switch (Panel)
        {
            case "settings": hub.OpenSettingsPanel(); break;
            case "language":
                // The settings panel with its language list open, once the panel has slid in.
                hub.OpenSettingsPanel();
                yield return Wait.Seconds(0.6f);
                hub.gameSettings.langDropDown.Show();
                hub.gameSettings.UpdateDropDownFont();
                break;
            case "store": hub.OpenStorePanel(); break;
            case "menu": hub.ShowMenuPanel(); break;
            case "skip": hub.SkipCount = 0; hub.ShowSkipPanel(); break;
            case "hint": hub.GiveHintToUser(1); hub.GetHint(); break;
            case "promotion": hub.ShowPromotionPanel(); break;
            case "success": hub.LevelFinished(); break;
            case "video":
                // The stand-in video needs a moment to load after start.
                yield return Wait.Seconds(1.5f);
                hub.WatchVideoForHint();
                break;
            default: World.Log.Warning($"No panel named '{Panel}'; try one of: {string.Join(", ", Names)}."); break;
        }
    }
}
