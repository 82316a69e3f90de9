using Quirvel.Engine;

namespace Quirvel;

public sealed partial class GameController
{
    /// <summary>How long after the success panel opens the next level is warmed up.</summary>
    internal const float WarmUpDelay = 0.2f;

    /// <summary>
    /// Gets a level's pictures and texts rasterised before it loads, while the success panel of the level
    /// before it shows: a copy is laid out where the level will go, under an inactive holder so none of its
    /// behaviours wake, translated and given its fonts as a load would, noted by the renderer and removed at
    /// once. What its scripts change when it starts is made when first drawn, as before.
    /// </summary>
    internal void WarmUpLevel(int levelNo)
    {
        if (World.GetService<IDrawWarmup>() is not { } warmup) return;
        if (World.Resources.Load<GameObject>($"{LevelFolder}/{levelNo}") is not { } template) return;

        var holder = new GameObject(World, "Level warm-up", MID.Transform);
        holder.SetActive(false);
        holder.Transform.StretchOverParent();
        try
        {
            var copy = World.Instantiate(template, holder.Transform);
            LevelTextTranslator.Translate(copy, Language);
            var fonts = Fonts;
            foreach (var text in copy.GetComponentsInChildren<TextLabel>(includeInactive: true)) ApplyFont(text, fonts);
            // The bar's level number, which the load writes, is made with the level's own texts.
            var number = World.Instantiate(LevelBar.GameObject, holder.Transform).GetComponent<TextLabel>()!;
            number.Text = "Lvl." + levelNo;
            warmup.Warm(holder);
        }
        finally
        {
            World.DestroyImmediate(holder);
        }
    }
}
