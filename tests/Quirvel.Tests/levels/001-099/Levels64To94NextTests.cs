using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>
/// Levels 64 to 80 and 94 are reached in play: Next on each won level from 63 to 80 and on 93 opens the one
/// after, and the menu opens 94.
/// </summary>
public class Levels64To94NextTests
{
    public static TheoryData<int> Won() => new([63, 64, 65, 66, 67, 68, 69, 70, 71, 72, 73, 74, 75, 76, 77, 78, 79, 80, 93]);

    [Theory]
    [MemberData(nameof(Won))]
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

    [Fact]
    public void The_level_menu_opens_level_94_once_it_was_reached()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserLastLevel", 95);
        var g = new GameHarness(prefs: prefs, options: new GameOptions { StartLevel = 80 }).Start();
        Assert.Equal(80, g.Hub.GetCurrentLevel());
        g.Tap("MenuButton");
        g.Host.RunUntil(() => g.Hub.LevelsBG.Transform.LocalScale.X >= 1f, 300, "the level menu to open");
        var box = g.Hub.AllLevelBoxes.Children.Select(c => c.GameObject.GetComponent<LevelBox>()).First(b => b?.levelNumber == 94)!;
        // Scrolled into view by the wheel, as the boxes go on below the menu's window.
        var view = g.Find("LevelsScroll").Transform;
        for (int i = 0; i < 60 && !view.WorldRect.Contains(GameHarness.Center(box.GameObject)); i++)
            g.Pointer.Wheel(GameHarness.Center(view.GameObject), GameHarness.Center(box.GameObject).Y < view.WorldRect.Center.Y ? -1 : 1);
        g.StepSeconds(0.5);
        g.Pointer.Tap(box.GameObject);
        g.StepSeconds(0.31);
        Assert.Equal(94, g.Hub.GetCurrentLevel());
        Assert.Equal("94(Clone)", g.Level.Name);
    }
}
