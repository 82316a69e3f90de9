/*
 * Maps template names to the functions that build the levels and offers them in two ways: Register
 * hands them to a Resources as entries to load, while Numbers, Names and SecondVersions list them
 * for callers. Both draw on the private Templates iterator, so one entry added there feeds
 * registration and listings alike. IsNumber and TryNumberOf decide what counts as a plain level
 * and what as a version, and NumberOf turns the result into a sort key. The listings are not
 * cached: each enumeration walks the table anew.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Every level template, registered as the resource named by its number ("Levels/12").</summary>
public static partial class LevelCatalog
{
    /// <summary>
    /// Plain levels and second versions go in alike, under paths such as "Levels/234" and
    /// "Levels/196_2". The loop builds no level: what it hands over is a function that makes one
    /// when given a World. Clear finds these entries again by their shared folder prefix.
    /// </summary>
    public static void Register(Resources resources)
    {
        // Each pass has its own build variable, so the lambda registered for "12" still calls
        // Level12Template.Build after the loop has moved on. A single variable declared outside
        // the loop would leave every path calling the last entry's builder. The path takes the
        // string exactly as the table spells it, so loading a version needs its suffix too.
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
        // This is what the caller sees when the shape test below fails. The name "0" also gives 0
        // but returns true, so callers must go by the returned bool and not by the number.
        number = 0;
        // Split returns at least one part, even for an empty name, so parts[0] can be read without
        // a length check.
        var parts = name.Split('_');
        // Checks the shape before anything is converted. "196" gives one part and "196_2" two, and
        // both pass. "1_2_3" fails on its three parts, while "_2" and "196_" fail because the
        // missing side is an empty string, which IsNumber refuses. The length test on parts must
        // come before parts[1] is read, or a plain "196" would index past the end of the array.
        if (parts.Length > 2 || !IsNumber(parts[0]) || (parts.Length == 2 && !IsNumber(parts[1]))) return false;
        // Digits alone don't bound the size: "99999999999" passes the test above but is too big
        // for an int, so TryParse returns false and sets number to 0, where Parse would throw.
        // Leading zeros are accepted, so "012" is level 12. The version part is only checked for
        // digits and never converted, so its length has no limit.
        return int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number);
    }

    /// <summary>
    /// Sort key for InLevelOrder. A name that is no level number gets the largest int and so lands
    /// at the end instead of failing the sort. "196" and "196_2" share the key 196, which leaves
    /// the later keys to separate them: the shorter name first, then ordinal order. Length has to
    /// come before ordinal order, since by ordinal order alone "196_10" would precede "196_2".
    /// </summary>
    private static int NumberOf(string name) => TryNumberOf(name, out int n) ? n : int.MaxValue;

    /// <summary>
    /// The length test is needed because All returns true for an empty sequence, which would let an
    /// empty string through as a number. IsAsciiDigit accepts only 0 to 9, while char.IsDigit would
    /// also take the digits of other scripts, which int.Parse in Numbers rejects with an exception.
    /// Signs, spaces and underscores fail as well, and that is how SecondVersions tells "196_2"
    /// from "196".
    /// </summary>
    private static bool IsNumber(string s) => s.Length > 0 && s.All(char.IsAsciiDigit);

    /// <summary>Removes every level template, for tests that bring fixture levels of their own.</summary>
    public static void Clear(Resources resources)
    {
        // ToList finishes reading Paths before the first Unregister, so entries are not removed
        // from a collection that is still being enumerated. The slash belongs to the prefix:
        // without it, a path in another folder whose name merely begins the same way would match
        // too. Whatever lies under the folder goes, even if Register did not put it there. Numbers
        // and Names are unaffected, since they read the table and not the resources.
        foreach (var path in resources.Paths.Where(p => p.StartsWith(GameController.LevelFolder + "/", StringComparison.Ordinal)).ToList())
            resources.Unregister(path);
    }

    /// <summary>
    /// The single table behind registration and the listings. Walking it creates names and
    /// delegates but calls no Build, so listing levels is cheap and needs no World. A name must be
    /// a number, or a number, an underscore and a version number; anything else would be listed
    /// among the second versions and sorted to the end of Names. The compiler checks that the
    /// template class exists, but not that the string beside it agrees with the class.
    /// </summary>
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
        yield return ("25", w => Level25Template.Build(w));
        yield return ("26", w => Level26Template.Build(w));
        yield return ("27", w => Level27Template.Build(w));
        yield return ("28", w => Level28Template.Build(w));
        yield return ("29", w => Level29Template.Build(w));
        yield return ("30", w => Level30Template.Build(w));
        yield return ("31", w => Level31Template.Build(w));
        yield return ("32", w => Level32Template.Build(w));
        yield return ("33", w => Level33Template.Build(w));
        yield return ("34", w => Level34Template.Build(w));
        yield return ("35", w => Level35Template.Build(w));
        yield return ("36", w => Level36Template.Build(w));
        yield return ("38", w => Level38Template.Build(w));
        yield return ("39", w => Level39Template.Build(w));
        yield return ("40", w => Level40Template.Build(w));
        yield return ("41", w => Level41Template.Build(w));
        yield return ("50", w => Level50Template.Build(w));
        yield return ("98", w => Level98Template.Build(w));
        // The entries need not be in level order: this one follows "98". Numbers and Names sort
        // for themselves, so position here affects only the sequence in which Register adds the
        // paths.
        yield return ("16", w => Level16Template.Build(w));
        yield return ("17", w => Level17Template.Build(w));
        yield return ("18", w => Level18Template.Build(w));
        yield return ("19", w => Level19Template.Build(w));
        yield return ("20", w => Level20Template.Build(w));
        yield return ("21", w => Level21Template.Build(w));
        yield return ("22", w => Level22Template.Build(w));
        yield return ("23", w => Level23Template.Build(w));
        yield return ("24", w => Level24Template.Build(w));
        yield return ("37", w => Level37Template.Build(w));
        yield return ("63", w => Level63Template.Build(w));
        yield return ("93", w => Level93Template.Build(w));
        yield return ("140", w => Level140Template.Build(w));
        yield return ("175", w => Level175Template.Build(w));
        yield return ("64", w => Level64Template.Build(w));
        yield return ("65", w => Level65Template.Build(w));
        yield return ("66", w => Level66Template.Build(w));
        yield return ("67", w => Level67Template.Build(w));
        yield return ("68", w => Level68Template.Build(w));
        yield return ("69", w => Level69Template.Build(w));
        yield return ("70", w => Level70Template.Build(w));
        yield return ("71", w => Level71Template.Build(w));
        yield return ("72", w => Level72Template.Build(w));
        yield return ("73", w => Level73Template.Build(w));
        yield return ("74", w => Level74Template.Build(w));
        yield return ("75", w => Level75Template.Build(w));
        yield return ("76", w => Level76Template.Build(w));
        yield return ("77", w => Level77Template.Build(w));
        yield return ("78", w => Level78Template.Build(w));
        yield return ("79", w => Level79Template.Build(w));
        yield return ("80", w => Level80Template.Build(w));
        yield return ("94", w => Level94Template.Build(w));
        yield return ("113", w => Level113Template.Build(w));
        yield return ("115", w => Level115Template.Build(w));
        yield return ("117", w => Level117Template.Build(w));
        yield return ("118", w => Level118Template.Build(w));
        yield return ("119", w => Level119Template.Build(w));
        yield return ("120", w => Level120Template.Build(w));
        yield return ("121", w => Level121Template.Build(w));
        yield return ("122", w => Level122Template.Build(w));
        yield return ("123", w => Level123Template.Build(w));
        yield return ("124", w => Level124Template.Build(w));
        yield return ("125", w => Level125Template.Build(w));
        yield return ("126", w => Level126Template.Build(w));
        yield return ("127", w => Level127Template.Build(w));
        yield return ("128", w => Level128Template.Build(w));
        yield return ("129", w => Level129Template.Build(w));
        yield return ("131", w => Level131Template.Build(w));
        yield return ("139", w => Level139Template.Build(w));
        yield return ("81", w => Level81Template.Build(w));
        yield return ("82", w => Level82Template.Build(w));
        yield return ("83", w => Level83Template.Build(w));
        yield return ("84", w => Level84Template.Build(w));
        yield return ("85", w => Level85Template.Build(w));
        yield return ("86", w => Level86Template.Build(w));
        yield return ("87", w => Level87Template.Build(w));
        yield return ("88", w => Level88Template.Build(w));
        yield return ("89", w => Level89Template.Build(w));
        yield return ("91", w => Level91Template.Build(w));
        yield return ("92", w => Level92Template.Build(w));
        yield return ("95", w => Level95Template.Build(w));
        yield return ("96", w => Level96Template.Build(w));
        yield return ("97", w => Level97Template.Build(w));
        yield return ("99", w => Level99Template.Build(w));
        yield return ("150", w => Level150Template.Build(w));
        yield return ("151", w => Level151Template.Build(w));
        yield return ("152", w => Level152Template.Build(w));
        yield return ("153", w => Level153Template.Build(w));
        yield return ("154", w => Level154Template.Build(w));
        yield return ("155", w => Level155Template.Build(w));
        yield return ("156", w => Level156Template.Build(w));
        yield return ("157", w => Level157Template.Build(w));
        yield return ("158", w => Level158Template.Build(w));
        yield return ("160", w => Level160Template.Build(w));
        yield return ("161", w => Level161Template.Build(w));
        yield return ("163", w => Level163Template.Build(w));
        yield return ("164", w => Level164Template.Build(w));
        yield return ("165", w => Level165Template.Build(w));
        yield return ("166", w => Level166Template.Build(w));
        yield return ("167", w => Level167Template.Build(w));
        yield return ("168", w => Level168Template.Build(w));
        yield return ("169", w => Level169Template.Build(w));
        yield return ("170", w => Level170Template.Build(w));
        yield return ("171", w => Level171Template.Build(w));
        yield return ("172", w => Level172Template.Build(w));
        yield return ("173", w => Level173Template.Build(w));
        yield return ("174", w => Level174Template.Build(w));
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
        yield return ("233", w => Level233Template.Build(w));
        yield return ("200", w => Level200Template.Build(w));
        yield return ("232", w => Level232Template.Build(w));
        yield return ("198", w => Level198Template.Build(w));
        yield return ("211", w => Level211Template.Build(w));
        yield return ("207", w => Level207Template.Build(w));
        yield return ("229", w => Level229Template.Build(w));
        yield return ("182", w => Level182Template.Build(w));
        yield return ("195", w => Level195Template.Build(w));
        yield return ("178", w => Level178Template.Build(w));
        yield return ("179", w => Level179Template.Build(w));
        yield return ("180", w => Level180Template.Build(w));
        yield return ("181", w => Level181Template.Build(w));
        yield return ("184", w => Level184Template.Build(w));
        yield return ("186", w => Level186Template.Build(w));
        yield return ("187", w => Level187Template.Build(w));
        yield return ("189", w => Level189Template.Build(w));
        yield return ("190", w => Level190Template.Build(w));
        // A version may stand before its plain level, as here, where "199" comes further down.
        // Names still yields "199" and then "199_2", because both have the key 199 and the shorter
        // name wins. Numbers leaves this entry out, since the underscore fails IsNumber.
        yield return ("199_2", w => Level199_2Template.Build(w));
        yield return ("176", w => Level176Template.Build(w));
        yield return ("214", w => Level214Template.Build(w));
        yield return ("192", w => Level192Template.Build(w));
        yield return ("198_2", w => Level198_2Template.Build(w));
        yield return ("196_2", w => Level196_2Template.Build(w));
        yield return ("228", w => Level228Template.Build(w));
        yield return ("185", w => Level185Template.Build(w));
        yield return ("222", w => Level222Template.Build(w));
        yield return ("199", w => Level199Template.Build(w));
        yield return ("235", w => Level235Template.Build(w));
        yield return ("231", w => Level231Template.Build(w));
        yield return ("183", w => Level183Template.Build(w));
        yield return ("212", w => Level212Template.Build(w));
        yield return ("188", w => Level188Template.Build(w));
        yield return ("206", w => Level206Template.Build(w));
        yield return ("177", w => Level177Template.Build(w));
        yield return ("191", w => Level191Template.Build(w));
        yield return ("196", w => Level196Template.Build(w));
        yield return ("197", w => Level197Template.Build(w));
        // One of four versions in the table. SecondVersions yields them as "196_2", "197_2",
        // "198_2" and "199_2", whatever their positions here.
        yield return ("197_2", w => Level197_2Template.Build(w));
        yield return ("193", w => Level193Template.Build(w));
        yield return ("194", w => Level194Template.Build(w));
        yield return ("201", w => Level201Template.Build(w));
        yield return ("202", w => Level202Template.Build(w));
        yield return ("203", w => Level203Template.Build(w));
        yield return ("204", w => Level204Template.Build(w));
        yield return ("205", w => Level205Template.Build(w));
        yield return ("208", w => Level208Template.Build(w));
        yield return ("209", w => Level209Template.Build(w));
        yield return ("210", w => Level210Template.Build(w));
        yield return ("227", w => Level227Template.Build(w));
        yield return ("100", w => Level100Template.Build(w));
        yield return ("101", w => Level101Template.Build(w));
        yield return ("102", w => Level102Template.Build(w));
        yield return ("103", w => Level103Template.Build(w));
        yield return ("104", w => Level104Template.Build(w));
        yield return ("105", w => Level105Template.Build(w));
        yield return ("106", w => Level106Template.Build(w));
        yield return ("107", w => Level107Template.Build(w));
        yield return ("108", w => Level108Template.Build(w));
        yield return ("109", w => Level109Template.Build(w));
        yield return ("111", w => Level111Template.Build(w));
        yield return ("110", w => Level110Template.Build(w));
        yield return ("130", w => Level130Template.Build(w));
        yield return ("135", w => Level135Template.Build(w));
        yield return ("112", w => Level112Template.Build(w));
        yield return ("116", w => Level116Template.Build(w));
        yield return ("159", w => Level159Template.Build(w));
        yield return ("162", w => Level162Template.Build(w));
        yield return ("213", w => Level213Template.Build(w));
        yield return ("215", w => Level215Template.Build(w));
        yield return ("216", w => Level216Template.Build(w));
        yield return ("217", w => Level217Template.Build(w));
        yield return ("218", w => Level218Template.Build(w));
        yield return ("219", w => Level219Template.Build(w));
        yield return ("220", w => Level220Template.Build(w));
        yield return ("221", w => Level221Template.Build(w));
        yield return ("223", w => Level223Template.Build(w));
        yield return ("224", w => Level224Template.Build(w));
        yield return ("225", w => Level225Template.Build(w));
        yield return ("226", w => Level226Template.Build(w));
        yield return ("230", w => Level230Template.Build(w));
        // The number is written twice, here as the resource name and in Level234Template as the
        // argument to LevelKit.Root, and nothing in this table compares the two. Change them
        // together.
        yield return ("234", w => Level234Template.Build(w));
        yield return ("144", w => Level144Template.Build(w));
        yield return ("145", w => Level145Template.Build(w));
        yield return ("146", w => Level146Template.Build(w));
        yield return ("147", w => Level147Template.Build(w));
        yield return ("148", w => Level148Template.Build(w));
        yield return ("149", w => Level149Template.Build(w));
        yield return ("114", w => Level114Template.Build(w));
        yield return ("142", w => Level142Template.Build(w));
        yield return ("132", w => Level132Template.Build(w));
        yield return ("141", w => Level141Template.Build(w));
        yield return ("133", w => Level133Template.Build(w));
        yield return ("134", w => Level134Template.Build(w));
        yield return ("136", w => Level136Template.Build(w));
        yield return ("138", w => Level138Template.Build(w));
        yield return ("143", w => Level143Template.Build(w));
        // With this entry the table holds each level from 1 to 235 once, plus the four versions:
        // 239 entries, so Numbers yields 235 values and Names 239. Keep names unique when adding
        // one, as nothing here filters repeats and a second "137" would appear twice in both
        // listings.
        yield return ("137", w => Level137Template.Build(w));
    }
}
