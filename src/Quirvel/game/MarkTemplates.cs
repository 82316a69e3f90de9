/*
 * Registers a builder for each mark under its resource path, so a new object is made in the world
 * that asks for it. Both marks share Build and differ in name, picture and tag.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The tick and cross mark templates: a rect with a picture and a sound source, starting small.</summary>
public static class MarkTemplates
{
    public const string TickPath = "Marks/Tick";
    public const string CrossPath = "Marks/Cross";

    public static void Register(Resources resources)
    {
        resources.Register(TickPath, w => Build(w, "Tick", "check", "Untagged"));
        resources.Register(CrossPath, w => Build(w, "Cross", "cross", "Cross"));
    }

    private static GameObject Build(World world, string name, string emoji, string tag)
    {
        var go = new GameObject(world, name) { Tag = tag };
        go.Transform.SizeDelta = new Vector2(200, 200);
        // The 200-unit rect shows at 40 units until something scales it up.
        go.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        var img = go.AddComponent<Image>();
        img.Sprite = UiStyle.Emoji(emoji);
        img.PreserveAspect = true;
        // A mark lets the pointer through to what lies under it.
        img.RaycastTarget = false;
        go.AddComponent<AudioSource>();
        return go;
    }
}
