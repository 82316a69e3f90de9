/*
 * Plays into a level by two routes. One theory wins the level before with its script from
 * LevelWins, waits for the success panel and taps Next. The other starts at level 1, opens the
 * menu, wheels the list until the wanted box is in view and taps it. Both end by checking the
 * hub's current level.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>Levels 16 to 24, 37, 63, 93, 140 and 175 are reached as a player reaches them: by Next, and from the level menu.</summary>
public class ReachingNewLevelsTests
{
    [Theory]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(62)]
    [InlineData(92)]
    [InlineData(139)]
    public void Next_on_the_success_panel_of_the_level_before_leads_to_it(int before)
    {
        var g = Open(before);
        // LevelWins.For can give null, so a level added to the list above needs a scripted win or
        // this call throws.
        LevelWins.For(before)!(g);
        g.WaitForSuccessPanel();
        g.Tap("NextButton");
        g.Step(2);
        Assert.Equal(before + 1, g.Hub.GetCurrentLevel());
        Assert.Equal((before + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "(Clone)", g.Level.Name);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(37)]
    [InlineData(63)]
    [InlineData(93)]
    [InlineData(140)]
    [InlineData(175)]
    public void The_level_menu_opens_it(int level)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserLastLevel", 175);
        var g = RealLevels.Start(1, prefs: prefs);
        g.Tap("MenuButton");
        g.Host.RunUntil(() => g.Hub.LevelsBG.Transform.LocalScale.X >= 1f, 300, "the level menu to open");

        var box = g.Hub.AllLevelBoxes.Children.Select(c => c.GameObject.GetComponent<LevelBox>()).First(b => b != null && b.levelNumber == level)!;
        var view = g.Hub.MenuPanel.GetComponentInChildren<ScrollRect>(includeInactive: true)!.Transform;
        // Ends once the box's centre is inside the window. After 200 turns it goes on regardless,
        // and the wait below fails if the tap missed.
        for (int i = 0; i < 200 && !view.WorldRect.Contains(GameHarness.Center(box.GameObject)); i++)
        {
            // The direction is chosen again on each turn, so a box wheeled past the middle is
            // brought back.
            g.Pointer.Wheel(view.WorldRect.Center, box.Transform.WorldRect.Center.Y > view.WorldRect.Center.Y ? 2 : -2);
        }
        g.Pointer.Tap(box.GameObject);
        g.Host.RunUntil(() => g.Hub.GetCurrentLevel() == level, 300, $"level {level} to load from the menu");
    }
}
