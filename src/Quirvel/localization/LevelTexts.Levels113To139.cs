namespace Quirvel;

internal static partial class LevelTexts
{
    /// <summary>Hint of the three flickering bulbs, whose own texts give none.</summary>
    internal const string TapEachBulbHint = "Tap each bulb 5 times, even while it is dark.";

    /// <summary>Question, hint and success text of the thief whose right leg is on the player's left.</summary>
    internal const string CuffQuestion = "Cuff the thief's right leg";
    internal const string CuffHint = "He is facing you, so his right leg is on your left. Slide the cuff under it up to his ankle.";
    internal const string CuffSuccess = "Gotcha! His right, not yours.";

    /// <summary>Question, hint and success text of the clock to read.</summary>
    internal const string WhatTimeQuestion = "What time is it?";
    internal const string ClockHint = "The short hand is just past 12 and the long hand points at 4. Write 12:20.";
    internal const string ClockSuccess = "Right on time!";
}
