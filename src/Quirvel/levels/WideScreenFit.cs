using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Shrinks and moves a level's content once, at creation, on a wide screen (height below 1.5 times the
/// width), where the play area is short: a layout rule of the template, not of the level's script.
/// </summary>
public sealed class WideScreenFit : Behaviour
{
    public Transform? content;
    public float scale = 1;
    public float y;

    protected override void OnCreate()
    {
        if (content == null || (float)World.Screen.Height / World.Screen.Width >= 1.5f) return;
        content.LocalScale = new Vector3(scale, scale, scale);
        content.LocalPosition = new Vector3(content.LocalPosition.X, y, content.LocalPosition.Z);
    }

    /// <summary>The content's scale and height on a wide screen.</summary>
    public static WideScreenFit On(GameObject root, Transform content, float scale, float y)
    {
        var fit = root.AddComponent<WideScreenFit>();
        fit.content = content;
        fit.scale = scale;
        fit.y = y;
        return fit;
    }
}
