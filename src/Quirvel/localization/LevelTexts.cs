namespace Quirvel;

/// <summary>Level texts whose English wording is our own rather than taken from a template.</summary>
internal static partial class LevelTexts
{
    /// <summary>Hint of the two-hero level; the template must show exactly this text for the lookup to find it.</summary>
    internal const string StrongerHeroHint =
        "Grab the emblem on the chest of Corvalen, the stronger hero, and drag it away to turn him into an ordinary man.";
}
