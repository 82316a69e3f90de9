using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>The game with its real level templates, started at one level.</summary>
internal static class RealLevels
{
    public static GameHarness Start(int level, int width = 1080, int height = 1920,
        SystemLanguage language = SystemLanguage.English, IPreferenceStore? prefs = null)
    {
        var g = new GameHarness(width, height, prefs: prefs, language: language,
            options: new GameOptions { StartLevel = level });
        return g.Start();
    }

    public static List<GameObject> MarksBelow(GameObject parent, string name)
    {
        var found = new List<GameObject>();
        foreach (var c in parent.Transform.Children)
            if (c.GameObject.Name == name && !c.GameObject.IsDestroyed) found.Add(c.GameObject);
        return found;
    }

    /// <summary>Long enough for a success sequence to log its pass, short of anything else happening.</summary>
    public static void WaitPastFinish(GameHarness g) => g.StepSeconds(1.2);

    /// <summary>Whether the hub's success sequence has begun (the play area is covered).</summary>
    public static bool Finishing(GameHarness g) => g.Hub.succes.ActiveSelf;
}
