/*
 * Wins each listed level with the PlayWin of its own test class, taps Next and checks that the
 * following level is open. The win is found by name at run time, so the list and the test classes
 * must agree.
 */
namespace Quirvel.Tests.levels;

/// <summary>Won levels of this range lead on to the next one by the success panel's Next.</summary>
public class Levels42To90NextTests
{
    public static TheoryData<int> Won() => new([42, 43, 44, 45, 46, 47, 48, 51, 52, 53, 54, 55, 56, 57, 58, 59, 60, 61]);

    /// <summary>
    /// Looks for a non-public static PlayWin in Level{level}Tests, for example Level42Tests for 42.
    /// Renaming the class or method, or making it public, still compiles but makes the lookup fail
    /// when the test runs.
    /// </summary>
    private static Action<GameHarness> PlayWin(int level) =>
        (Action<GameHarness>)Delegate.CreateDelegate(typeof(Action<GameHarness>),
            typeof(Levels42To90NextTests).Assembly.GetType($"Quirvel.Tests.levels.Level{level}Tests")!
                .GetMethod("PlayWin", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!);

    [Theory]
    [MemberData(nameof(Won))]
    public void Next_on_the_success_panel_opens_the_level_after(int level)
    {
        var g = LevelPlayer.Open(level);
        PlayWin(level)(g);
        g.Pointer.Tap(GameHarness.FindBelow(g.Hub.SuccessPanel.Transform, "NextButton")!);
        g.Step(2);
        Assert.Equal(level + 1, g.Hub.GetCurrentLevel());
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), g.Level.GetComponent<LevelManager>()!.GameObject.Name.Replace("(Clone)", ""));
    }
}
