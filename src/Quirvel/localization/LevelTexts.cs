namespace Quirvel;

/// <summary>Level texts whose English wording is our own rather than taken from a template.</summary>
internal static partial class LevelTexts
{
    /// <summary>Hint of the two-hero level; the template must show exactly this text for the lookup to find it.</summary>
    internal const string StrongerHeroHint =
        "Grab the emblem on the chest of Corvalen, the stronger hero, and drag it away to turn him into an ordinary man.";

    /// <summary>
    /// Hint of the phone-charging level, whose cable ends are both on screen: the level has no swipe and
    /// nothing to plug in, so of the two texts it could take, it takes neither but the last sentence they share.
    /// </summary>
    internal const string TouchTheCablesHint = "Touch the cables at the same time.";

    /// <summary>
    /// Hint of the snowfall level, which stops when the phone lies face down: the first sentence of the
    /// lights-out level's hint, whose second sentence is about a light this level does not have.
    /// </summary>
    internal const string FaceDownHint =
        "You should try putting your phone upside down on the table, with the screen facing down.";
}
