using Quirvel.Engine;

namespace Quirvel;

/// <summary>Every level template, registered as the resource named by its number ("Levels/12").</summary>
public static partial class LevelCatalog
{
    public static void Register(Resources resources)
    {
        foreach (var (number, build) in Templates())
            resources.Register($"{GameController.LevelFolder}/{number}", w => build(w));
    }

    /// <summary>The numbers of the levels that have a template, in order (second versions not among them).</summary>
    public static IEnumerable<int> Numbers => Templates().Where(t => IsNumber(t.number))
        .Select(t => int.Parse(t.number, System.Globalization.CultureInfo.InvariantCulture)).Order();

    /// <summary>
    /// Every template's name in level order: "196", then its second version "196_2". A second version plays as
    /// its level's number in another form; it is opened by its name only, never by Next or the level menu.
    /// </summary>
    public static IEnumerable<string> Names => InLevelOrder(Templates().Select(t => t.number));

    /// <summary>Template names by level number, each level before its versions.</summary>
    public static IEnumerable<string> InLevelOrder(IEnumerable<string> names) =>
        names.OrderBy(NumberOf).ThenBy(n => n.Length).ThenBy(n => n, StringComparer.Ordinal);

    /// <summary>The names of the second versions ("196_2"), in level order.</summary>
    public static IEnumerable<string> SecondVersions => Names.Where(n => !IsNumber(n));

    /// <summary>
    /// The level number of a template name: "196" and "196_2" are both level 196. False for anything that is
    /// not a level number, optionally followed by "_" and a version number.
    /// </summary>
    public static bool TryNumberOf(string name, out int number)
    {
        number = 0;
        var parts = name.Split('_');
        if (parts.Length > 2 || !IsNumber(parts[0]) || (parts.Length == 2 && !IsNumber(parts[1]))) return false;
        return int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number);
    }

    private static int NumberOf(string name) => TryNumberOf(name, out int n) ? n : int.MaxValue;

    private static bool IsNumber(string s) => s.Length > 0 && s.All(char.IsAsciiDigit);

    /// <summary>Removes every level template, for tests that bring fixture levels of their own.</summary>
    public static void Clear(Resources resources)
    {
        foreach (var path in resources.Paths.Where(p => p.StartsWith(GameController.LevelFolder + "/", StringComparison.Ordinal)).ToList())
            resources.Unregister(path);
    }

    private static IEnumerable<(string number, Func<World, GameObject> build)> Templates()
    {
        yield return ("1", w => Level1Template.Build(w));
        yield return ("2", w => Level2Template.Build(w));
        yield return ("3", w => Level3Template.Build(w));
        yield return ("4", w => Level4Template.Build(w));
        yield return ("5", w => Level5Template.Build(w));
        yield return ("6", w => Level6Template.Build(w));
        yield return ("7", w => Level7Template.Build(w));
        yield return ("8", w => Level8Template.Build(w));
        yield return ("9", w => Level9Template.Build(w));
        yield return ("10", w => Level10Template.Build(w));
        yield return ("11", w => Level11Template.Build(w));
        yield return ("12", w => Level12Template.Build(w));
        yield return ("13", w => Level13Template.Build(w));
        yield return ("14", w => Level14Template.Build(w));
        yield return ("15", w => Level15Template.Build(w));
        yield return ("50", w => Level50Template.Build(w));
        yield return ("42", w => Level42Template.Build(w));
        yield return ("43", w => Level43Template.Build(w));
        yield return ("44", w => Level44Template.Build(w));
        yield return ("45", w => Level45Template.Build(w));
        yield return ("46", w => Level46Template.Build(w));
        yield return ("47", w => Level47Template.Build(w));
        yield return ("48", w => Level48Template.Build(w));
        yield return ("49", w => Level49Template.Build(w));
        yield return ("51", w => Level51Template.Build(w));
        yield return ("52", w => Level52Template.Build(w));
        yield return ("53", w => Level53Template.Build(w));
        yield return ("54", w => Level54Template.Build(w));
        yield return ("55", w => Level55Template.Build(w));
        yield return ("56", w => Level56Template.Build(w));
        yield return ("57", w => Level57Template.Build(w));
        yield return ("58", w => Level58Template.Build(w));
        yield return ("59", w => Level59Template.Build(w));
        yield return ("60", w => Level60Template.Build(w));
        yield return ("61", w => Level61Template.Build(w));
        yield return ("62", w => Level62Template.Build(w));
        yield return ("90", w => Level90Template.Build(w));
        yield return ("176", w => Level176Template.Build(w));
        yield return ("214", w => Level214Template.Build(w));
        yield return ("192", w => Level192Template.Build(w));
        yield return ("198_2", w => Level198_2Template.Build(w));
        yield return ("196_2", w => Level196_2Template.Build(w));
        yield return ("228", w => Level228Template.Build(w));
    }
}
