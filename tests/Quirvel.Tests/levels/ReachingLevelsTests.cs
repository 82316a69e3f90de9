using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>Every built level is reached as a player reaches it: by Next on the level before, and from the level menu.</summary>
public class ReachingLevelsTests
{
    private static readonly HashSet<int> Built = [.. LevelCatalog.Numbers];

    /// <summary>Every level whose next level is built and whose tests have a scripted win.</summary>
    public static TheoryData<int> WonBeforeABuiltLevel() =>
        new(LevelCatalog.Numbers.Where(n => Built.Contains(n + 1) && LevelWins.For(n) != null));

    public static TheoryData<int> Levels() => new(LevelCatalog.Numbers);

    [Theory]
    [MemberData(nameof(WonBeforeABuiltLevel))]
    public void Next_on_the_success_panel_opens_the_level_after(int level)
    {
        var g = LevelPlayer.Open(level);
        LevelWins.For(level)!(g);
        g.WaitForSuccessPanel();
        g.Pointer.Tap(GameHarness.FindBelow(g.Hub.SuccessPanel.Transform, "NextButton")!);
        g.Step(2);
        Assert.Equal(level + 1, g.Hub.GetCurrentLevel());
        Assert.Equal($"{level + 1}(Clone)", g.Level.Name);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_menu_opens_it(int level)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserLastLevel", LevelCatalog.Numbers.Max());
        var g = RealLevels.Start(1, prefs: prefs);
        g.Tap("MenuButton");
        g.Host.RunUntil(() => g.Hub.LevelsBG.Transform.LocalScale.X >= 1f, 300, "the level menu to open");

        var box = g.MenuBox(level);
        // Scrolled into view by the wheel, as the boxes go on below the menu's window.
        var view = g.Hub.MenuPanel.GetComponentInChildren<ScrollRect>(includeInactive: true)!.Transform;
        for (int i = 0; i < 200 && !view.WorldRect.Contains(GameHarness.Center(box.GameObject)); i++)
            g.Pointer.Wheel(view.WorldRect.Center, box.Transform.WorldRect.Center.Y > view.WorldRect.Center.Y ? 2 : -2);
        g.Pointer.Tap(box.GameObject);
        g.Host.RunUntil(() => g.Hub.GetCurrentLevel() == level, 300, $"level {level} to load from the menu");
        Assert.Equal($"{level}(Clone)", g.Level.Name);
    }
}
