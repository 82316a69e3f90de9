namespace Quirvel;

internal static partial class LevelTexts
{
    /// <summary>Success text of the level where the player taps the lights until the bulbs burst.</summary>
    internal const string BulbsExplodedSuccess = "Pop! Those bulbs never stood a chance.";

    /// <summary>Short success text: the level tried to trick the player and failed.</summary>
    internal const string NotFooledSuccess = "We couldn’t fool you!";
}
