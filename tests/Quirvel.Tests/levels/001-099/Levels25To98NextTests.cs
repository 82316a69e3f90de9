/*
 * Checks two ways into a level: Next on the success panel of the level before it, and its box in
 * the level menu. The Next test draws its cases from Ours, keeping those that can be opened, won
 * by script and followed by a registered level. The menu test starts at level 1 with stored
 * progress and scrolls to the box before tapping it.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>Levels 25 to 36, 38 to 41 and 98 are reached as a player reaches them: by Next, and from the level menu.</summary>
public class Levels25To98NextTests
{
    /// <summary>
    /// Each number n yields the cases n - 1 and n, so both the way in and the way out are tried: 38
    /// gives 37 and 38. Duplicates merge, and cases lacking a level or a scripted win drop out
    /// without failing.
    /// </summary>
    private static readonly int[] Ours = [25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 38, 39, 40, 41, 98];

    private static bool Registered(int level) => new GameHarness().World.Resources.Exists($"Levels/{level}");

    /// <summary>Every pair of registered levels n, n + 1 with one of ours on either side and a scripted win of n.</summary>
    public static TheoryData<int> Pairs() =>
        new(Ours.SelectMany(n => new[] { n - 1, n }).Distinct().Order()
            .Where(n => Registered(n) && Registered(n + 1) && LevelWins.For(n) != null));

    [Theory]
    [MemberData(nameof(Pairs))]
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
    [InlineData(25)]
    [InlineData(34)]
    [InlineData(41)]
    [InlineData(98)]
    public void The_level_menu_opens_it(int level)
    {
        var prefs = new MemoryPreferenceStore();
        // Stored progress of 175 lies beyond all four levels tried, so each counts as reached.
        prefs.SetInt("UserLastLevel", 175);
        var g = RealLevels.Start(1, prefs: prefs);
        g.Tap("MenuButton");
        g.Host.RunUntil(() => g.Hub.LevelsBG.Transform.LocalScale.X >= 1f, 300, "the level menu to open");

        var box = g.Hub.AllLevelBoxes.Children.Select(c => c.GameObject.GetComponent<LevelBox>()).First(b => b != null && b.levelNumber == level)!;
        var view = g.Hub.MenuPanel.GetComponentInChildren<ScrollRect>(includeInactive: true)!.Transform;
        // Turns the wheel towards the box, up when it lies above the view's centre and down
        // otherwise, until the box's centre is inside the view; a tap outside it would miss. The
        // 200 turns bound the loop.
        for (int i = 0; i < 200 && !view.WorldRect.Contains(GameHarness.Center(box.GameObject)); i++)
            g.Pointer.Wheel(view.WorldRect.Center, box.Transform.WorldRect.Center.Y > view.WorldRect.Center.Y ? 2 : -2);
        g.Pointer.Tap(box.GameObject);
        g.Host.RunUntil(() => g.Hub.GetCurrentLevel() == level, 300, $"level {level} to load from the menu");
        Assert.Equal($"{level}(Clone)", g.Level.Name);
    }
}
