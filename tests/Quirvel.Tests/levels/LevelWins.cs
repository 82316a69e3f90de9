using System.Reflection;

namespace Quirvel.Tests.levels;

/// <summary>
/// The scripted wins of the levels' own tests: each <c>Level{N}Tests</c> class has
/// <c>internal static void PlayWin(GameHarness g)</c>, which wins level N from a freshly loaded level
/// through simulated input. Found by name, so a new level's tests bring theirs without an edit here.
/// </summary>
internal static class LevelWins
{
    private static readonly Dictionary<string, Type> TestClasses = typeof(LevelWins).Assembly.GetTypes()
        .Where(t => t.Name.StartsWith("Level", StringComparison.Ordinal) && t.Name.EndsWith("Tests", StringComparison.Ordinal))
        .GroupBy(t => t.Name)
        .ToDictionary(group => group.Key, group => group.First());

    /// <summary>The level's scripted win, or null when its tests have none.</summary>
    public static Action<GameHarness>? For(int level) => For(level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The scripted win of a template by its name: "196_2" is <c>Level196_2Tests</c>'s.</summary>
    public static Action<GameHarness>? For(string level)
    {
        if (!TestClasses.TryGetValue($"Level{level}Tests", out var type)) return null;
        var method = type.GetMethod("PlayWin", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public,
            [typeof(GameHarness)]);
        if (method == null || method.ReturnType != typeof(void)) return null;
        return method.CreateDelegate<Action<GameHarness>>();
    }
}
