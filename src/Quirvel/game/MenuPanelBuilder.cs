using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The level menu: one box per level in a scrolling grid.</summary>
internal static class MenuPanelBuilder
{
    public static void Build(Transform overlays, GameController hub, TextController texts)
    {
        var panel = UiKit.Stretch(overlays, "LevelsBG");
        var back = panel.AddComponent<Image>();
        back.Sprite = UiStyle.Plain;
        back.Color = UiStyle.Background;
        back.RaycastTarget = true;
        var title = UiKit.Text(panel.Transform, "Title", "All Levels", new Vector2(0, 700), new Vector2(800, 140), UiStyle.TitleSize);
        texts.InterfaceTexts.Add(title);
        var content = UiKit.Node(panel.Transform, "AllLevelBoxes", Vector2.Zero, new Vector2(1000, 1200));
        var close = UiKit.IconButton(panel.Transform, "CloseButton", "cross", new Vector2(420, 700), 120, UiStyle.Secondary);
        close.OnClick.Add(hub, static h => h.CloseMenuPanel());
        hub.LevelsBG = panel;
        hub.MenuPanel = panel;
        hub.AllLevelBoxes = content.Transform;
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
    }
}
