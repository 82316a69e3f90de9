using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// For levels of this range with no layout rule of their own: on a screen wider than 2:3 the play area is
/// shorter, so their scene shrinks to fit under the question.
/// </summary>
internal static class WideScreens
{
    public const float Scale = 0.75f;

    public static void Shrink(GameObject root, Transform content)
    {
        var fit = root.AddComponent<RatioOptimizer>();
        fit.content = content;
        fit.ipad = Scale;
    }
}
