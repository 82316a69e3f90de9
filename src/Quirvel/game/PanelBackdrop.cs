using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Dims the screen behind a card panel while it shows, as the success panel's blur does, so a white card
/// on the pale level keeps its edges. It follows the panel's own opening and closing scale. It takes no
/// pointer: the bars stay pressable under these cards (the skip button while its own panel is open, the
/// video button while the promotion shows, which its reward then closes).
/// </summary>
public sealed class PanelBackdrop : Behaviour
{
    internal GameObject Panel = null!;
    internal Image Shade = null!;

    protected override void OnUpdate()
    {
        float shown = Panel.ActiveInHierarchy ? Math.Clamp(Panel.Transform.LocalScale.X, 0f, 1f) : 0f;
        var c = UiStyle.Blur;
        Shade.Color = new Color(c.R, c.G, c.B, c.A * shown);
    }

    /// <summary>A backdrop laid under the overlays just before <paramref name="panel"/> is built there.</summary>
    internal static PanelBackdrop Before(Transform overlays, string panelName)
    {
        var go = UiKit.Stretch(overlays, panelName + "Backdrop");
        var shade = go.AddComponent<Image>();
        shade.Sprite = UiStyle.Plain;
        shade.Color = Color.Clear;
        shade.RaycastTarget = false;
        var backdrop = go.AddComponent<PanelBackdrop>();
        backdrop.Shade = shade;
        return backdrop;
    }
}
