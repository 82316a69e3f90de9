using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The settings panel ("SETTINGS"): it slides in from the left edge.</summary>
internal static class SettingsPanelBuilder
{
    public static void Build(Transform overlays, GameController hub, TextController texts)
    {
        var panel = UiKit.Stretch(overlays, "SETTINGS");
        var back = panel.AddComponent<Image>();
        back.Sprite = UiStyle.Plain;
        back.Color = UiStyle.Background;
        back.RaycastTarget = true;
        var title = UiKit.Text(panel.Transform, "Title", "Settings", new Vector2(0, 700), new Vector2(800, 140), UiStyle.TitleSize);
        _ = title;
        var close = UiKit.IconButton(panel.Transform, "CloseButton", "arrowleft", new Vector2(-420, 700), 120, UiStyle.Secondary);
        close.OnClick.Add(hub, static h => h.CloseSettingsPanel());
        hub.gameSettings = panel.AddComponent<Settings>();
        hub.SettingsPanel = panel.Transform;
        panel.SetActive(false);
    }
}
