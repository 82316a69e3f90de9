using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Kept for the levels that still call it; new code calls <see cref="LevelPieces.ScaledOnWideScreens"/>,
/// which this forwards to, so both shrink alike.
/// </summary>
internal static class WideScreens
{
    public const float Scale = 0.75f;

    public static void Shrink(GameObject root, Transform content) => LevelPieces.ScaledOnWideScreens(root, content, Scale);
}
