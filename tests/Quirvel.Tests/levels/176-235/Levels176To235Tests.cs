/*
 * Checks a group of levels from the outside, without playing them: idle frames must not allocate,
 * and each level must open both from the Next button and from the level menu. The opened level is
 * recognised by the name of its running copy, such as 176(Clone).
 */
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>The levels of issue 33: light once settled, and reached by Next and the level menu.</summary>
public class Levels176To235Tests
{
    public static TheoryData<string> Built() => new(["176", "183", "185", "188", "192", "196_2", "198_2", "199", "206", "212", "214", "222", "228", "231", "235"]);

    /// <summary>
    /// The list above without 196_2 and 198_2, which are not plain numbers and so cannot be given
    /// as a level number to Next or the menu.
    /// </summary>
    public static TheoryData<int> Numbered() => new([176, 183, 185, 188, 192, 199, 206, 212, 214, 222, 228, 231, 235]);

    [Theory]
    [MemberData(nameof(Built))]
    public void A_settled_level_s_frames_allocate_nothing(string level)
    {
        var g = new GameHarness(options: new GameOptions { StartLevelName = level }).Start();
        g.StepSeconds(1.5);
        // The counter only grows, even when garbage is collected, so a single object allocated in
        // the 300 steps makes the difference non-zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [MemberData(nameof(Numbered))]
    public void Next_after_the_level_before_opens_it(int level)
    {
        var g = new GameHarness(options: new GameOptions { StartLevel = level - 1 });
        // The level before may not be built yet: a plain one stands in for it.
        if (!g.World.Resources.Exists($"Levels/{level - 1}")) g.AddFixtureLevel(level - 1);
        g.Start();
        // Finishes the previous level directly through the hub, so it need not be played and a
        // plain fixture will do.
        g.Hub.LevelFinished();
        g.WaitForSuccessPanel();
        g.TapIn(g.Hub.SuccessPanel, "NextButton");
        g.Step(2);
        Assert.Equal($"{level}(Clone)", g.Level.Name);
    }

    [Theory]
    [MemberData(nameof(Numbered))]
    public void The_level_menu_opens_it(int level)
    {
        var prefs = new MemoryPreferenceStore();
        // Stores the level as the last one reached, while the game itself starts on level 1, so
        // only the menu can have opened it.
        prefs.SetInt("UserLastLevel", level);
        var g = new GameHarness(prefs: prefs, options: new GameOptions { StartLevel = 1 }).Start();
        var box = g.MenuBox(level);
        g.Tap("MenuButton");
        g.Host.RunUntil(() => g.Hub.LevelsBG.Transform.LocalScale.X >= 1f, 300, "the level menu to open");
        // Scroll it into view with the wheel, as a player does.
        var view = g.World.Find("LevelsScroll")!.Transform;
        // Stops as soon as the box's centre is inside the view. The limit of 200 turns a box that
        // cannot be reached into a failed assertion instead of an endless loop.
        for (int i = 0; i < 200 && !view.WorldRect.Contains(box.Transform.WorldRect.Center); i++)
        {
            g.World.Input.MousePosition = view.WorldRect.Center;
            g.World.Input.ScrollWheel(box.Transform.WorldRect.Center.Y > view.WorldRect.Center.Y ? 3 : -3);
            g.Step();
        }
        g.Step(30);
        g.Pointer.Tap(box.GameObject);
        g.Step(2);
        Assert.Equal($"{level}(Clone)", g.Level.Name);
    }
}
