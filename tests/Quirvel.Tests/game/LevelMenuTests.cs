/*
 * Drives the level menu through a game harness with fixture levels and checks which boxes it
 * builds, how they are marked, what a press does and where the list is scrolled. Most tests start
 * from Game, which registers the levels and stores the newest one before the game starts; those
 * needing a screen size or a win button set up the harness themselves. OpenMenu and CloseMenu run
 * the game until the menu's animation is over, whereas the tests about timing tap and step by hand
 * to look at moments in between.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class LevelMenuTests
{
    public enum Look { Done, Current, Locked }

    /// <summary>
    /// Registers levels 1 to the given count, lets the caller add more, and stores the newest
    /// level, all before Start, so the game comes up with both in place.
    /// </summary>
    private static GameHarness Game(int levels, int last, Action<GameHarness>? more = null)
    {
        var g = new GameHarness(realLevels: false);
        for (int i = 1; i <= levels; i++) g.AddFixtureLevel(i);
        more?.Invoke(g);
        g.World.Prefs.SetInt("UserLastLevel", last);
        return g.Start();
    }

    private static void OpenMenu(GameHarness g)
    {
        g.Tap("MenuButton");
        // The menu grows into view, so boxes are measured or tapped only once its scale has
        // reached 1.
        g.Host.RunUntil(() => g.Hub.LevelsBG.Transform.LocalScale.X >= 1f, 300, "the level menu to open");
    }

    private static void CloseMenu(GameHarness g)
    {
        // Searched for below the menu only, so a button of the same name elsewhere can't be
        // picked.
        g.Pointer.Tap(GameHarness.FindBelow(g.Hub.LevelsBG.Transform, "CloseButton")!);
        g.Host.RunUntil(() => !g.Hub.LevelsBG.ActiveSelf, 300, "the level menu to close");
    }

    private static LevelBox Box(GameHarness g, int n) => g.MenuBox(n);

    private static void AssertLook(LevelBox box, Look expected)
    {
        var n = box.levelNumber;
        var seen = (Lock: box.lockImage.GameObject.ActiveSelf, Check: box.CheckMarkImage.GameObject.ActiveSelf,
            Pressable: box.boxButton.Interactable, Colour: box.levelNumberText.Color);
        // The four traits are compared as one tuple: gold goes with a pressable box, the check
        // mark tells done from current, and a locked box is white with its lock showing.
        var want = expected switch
        {
            Look.Done => (false, true, true, UiStyle.Gold),
            Look.Current => (false, false, true, UiStyle.Gold),
            _ => (true, false, false, Color.White),
        };
        Assert.True(want == seen, $"Box {n} should look {expected}, but shows {seen}.");
    }

    private static Transform Content(GameHarness g) => g.Hub.AllLevelBoxes;

    private static ScrollRect Scroll(GameHarness g) => g.Hub.MenuPanel.GetComponentInChildren<ScrollRect>(includeInactive: true)!;

    private static Vector2 ViewCentre(GameHarness g) => Scroll(g).Transform.WorldRect.Center;

    // ---- building and marking ---------------------------------------------------------

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1200, 1600)]
    public void The_menu_fits_the_screen_so_its_close_button_is_in_reach(int width, int height)
    {
        var g = new GameHarness(width, height, realLevels: false);
        for (int i = 1; i <= 3; i++) g.AddFixtureLevel(i);
        g.Start();
        OpenMenu(g);
        var card = g.Hub.MenuPanel.Transform.WorldRect;
        Assert.True(card.YMin >= 0 && card.YMax <= height, $"the menu card spans {card.YMin} to {card.YMax} on a screen {height} high");
        var close = GameHarness.FindBelow(g.Hub.LevelsBG.Transform, "CloseButton")!;
        // Y grows upwards, so the view's top edge has to stay below the button's bottom edge, with
        // less than one unit of overlap tolerated.
        Assert.True(Scroll(g).Transform.WorldRect.YMax < close.Transform.WorldRect.YMin + 1, "the boxes' view reaches under the close button");
        CloseMenu(g);
    }

    [Fact]
    public void There_is_one_box_per_registered_template_numbered_from_its_name_four_to_a_row()
    {
        var g = Game(6, 1, g =>
        {
            // Level 8 leaves a gap at 7, which the menu skips without renumbering, and 236 is
            // registered too but gets no box, as the expected lists show.
            g.AddFixtureLevel(8);
            g.AddFixtureLevel(236);
        });
        var boxes = g.Hub.AllLevelBoxes.Children.Select(c => c.GameObject.GetComponent<LevelBox>()!).ToList();
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 8 }, boxes.Select(b => b.levelNumber));
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "8" }, boxes.Select(b => b.levelNumberText.Text));
        Assert.Same(g.Hub.MenuPanel.GetComponent<LevelChecker>(), LevelChecker.instance);

        OpenMenu(g);
        Vector2 At(int n) => GameHarness.Center(Box(g, n).GameObject);
        // With four to a row, 1 and 4 share a height, and 5 starts the second row straight below
        // 1.
        Assert.Equal(At(1).Y, At(4).Y, 1);
        Assert.True(At(2).X > At(1).X && At(4).X > At(3).X);
        Assert.Equal(At(1).X, At(5).X, 1);
        Assert.True(At(5).Y < At(1).Y);
        Assert.Equal("All Levels", g.Hub.MenuPanel.GetComponentInChildren<TextLabel>()!.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(12)]
    public void Boxes_below_the_newest_level_are_done_it_is_current_and_later_ones_are_locked(int last)
    {
        var g = Game(12, last);
        OpenMenu(g);
        // With 6 as the newest level, boxes 1 to 5 are done, 6 is current and 7 to 12 are locked.
        for (int n = 1; n <= 12; n++)
            AssertLook(Box(g, n), n < last ? Look.Done : n == last ? Look.Current : Look.Locked);
    }

    [Fact]
    public void After_a_win_the_stored_next_level_stays_locked_until_it_is_loaded()
    {
        var g = new GameHarness(realLevels: false);
        for (int i = 1; i <= 3; i++) g.AddFixtureLevel(i, WinButton);
        g.Start();

        g.Pointer.Tap(g.FindInLevel("Win"));
        OpenMenu(g);   // before the success panel comes up
        // The win has already stored level 2 while level 1 is still the one loaded, so the marks
        // can't come from the stored value alone.
        Assert.Equal(2, g.World.Prefs.GetInt("UserLastLevel"));
        AssertLook(Box(g, 1), Look.Current);
        AssertLook(Box(g, 2), Look.Locked);
        g.Pointer.Tap(Box(g, 2).GameObject);
        // Longer than the 0.31 seconds in which a successful choice closes the menu elsewhere in
        // these tests, so a wrongly accepted tap would show.
        g.StepSeconds(0.4);
        Assert.Equal(1, g.Hub.GetCurrentLevel());
        Assert.True(g.Hub.LevelsBG.ActiveSelf);

        CloseMenu(g);
        g.WaitForSuccessPanel();
        g.Tap("NextButton");
        OpenMenu(g);
        AssertLook(Box(g, 1), Look.Done);
        AssertLook(Box(g, 2), Look.Current);
        AssertLook(Box(g, 3), Look.Locked);
    }

    private static void WinButton(GameObject root)
    {
        var winner = root.AddComponent<Winner>();
        var b = UiKit.Button(root.Transform, "Win", Vector2.Zero, new Vector2(300, 300), UiStyle.Accent);
        // The winner is handed over as the callback's argument, which lets the lambda be static
        // and capture nothing.
        b.OnClick.Add(winner, static w => w.Win());
    }

    private sealed class Winner : Behaviour
    {
        public void Win() => GameController.Instance!.LevelFinished();
    }

    // ---- choosing -------------------------------------------------------------------------

    [Theory]
    [InlineData(1, true)]    // done
    [InlineData(3, true)]    // current
    [InlineData(4, false)]   // locked
    [InlineData(10, false)]
    public void A_done_or_current_box_loads_its_level_and_closes_the_menu_a_locked_one_does_nothing(int chosen, bool loads)
    {
        var g = Game(10, 3);
        OpenMenu(g);
        // Counted beforehand because level 3 is already loaded at the start; choosing it again
        // must add one more load.
        int before = g.Events.Count($"LEVEL_{chosen}_LOADED");
        g.Pointer.Tap(Box(g, chosen).GameObject);
        g.StepSeconds(0.31);

        Assert.Equal(loads ? chosen : 3, g.Hub.GetCurrentLevel());
        Assert.Equal(before + (loads ? 1 : 0), g.Events.Count($"LEVEL_{chosen}_LOADED"));
        Assert.Equal(!loads, g.Hub.LevelsBG.ActiveSelf);
        // Replaying level 1 must not lower the newest level, so after reopening box 1 is still
        // done and box 3 still current.
        Assert.Equal(3, g.Hub.GetUserLastLevel());
        if (!loads) return;

        OpenMenu(g);
        AssertLook(Box(g, 1), Look.Done);
        AssertLook(Box(g, 3), Look.Current);
    }

    [Fact]
    public void Closing_shrinks_the_menu_away_and_the_menu_button_waits_until_it_is_gone()
    {
        var g = Game(5, 2);
        OpenMenu(g);
        g.Pointer.Tap(GameHarness.FindBelow(g.Hub.LevelsBG.Transform, "CloseButton")!);
        g.StepSeconds(0.1);
        g.Tap("MenuButton");   // the shrinking menu no longer covers it
        g.StepSeconds(0.2);
        // 0.3 seconds after the close tap the menu is gone, so the tap at 0.1 seconds neither
        // reopened it nor stopped it shrinking.
        Assert.False(g.Hub.LevelsBG.ActiveSelf);
        Assert.Equal(0f, g.Hub.LevelsBG.Transform.LocalScale.X);

        OpenMenu(g);
        Assert.True(g.Hub.LevelsBG.ActiveSelf);
    }

    // ---- scrolling ------------------------------------------------------------------------

    [Fact]
    public void A_newest_level_in_the_middle_slides_to_the_middle_of_the_view_after_a_pause()
    {
        var g = Game(235, 50);
        var start = Content(g).LocalPosition;
        g.Tap("MenuButton");
        // Sampled at three times: unmoved at 0.28 seconds, over 100 units along at 0.68, and at
        // rest by 1.38.
        g.StepSeconds(0.28);
        Assert.Equal(start.Y, Content(g).LocalPosition.Y, tolerance: 0.5f);
        g.StepSeconds(0.4);
        Assert.True(Content(g).LocalPosition.Y > start.Y + 100, "The content should be sliding by now.");
        g.StepSeconds(0.7);

        Assert.False(g.World.Tweens.IsTweening(Content(g)));
        // Moving the content by the negative of the box's own offset brings that box to the centre
        // of the view.
        Assert.Equal(-Box(g, 50).Transform.LocalPosition.Y, Content(g).LocalPosition.Y, tolerance: 0.01f);
        Assert.Equal(ViewCentre(g).Y, GameHarness.Center(Box(g, 50).GameObject).Y, tolerance: 0.5f);
        Assert.Equal(start.X, Content(g).LocalPosition.X, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(4, true, true)]
    [InlineData(5, false, true)]
    [InlineData(230, false, false)]
    [InlineData(231, true, false)]
    [InlineData(235, true, false)]
    public void Near_either_end_the_menu_opens_at_that_end_at_once_elsewhere_it_slides(int last, bool atOnce, bool top)
    {
        // The cases sit on both sides of each limit: 4 jumps and 5 slides, 230 slides and 231
        // jumps. The limit goes by level and not by row, as 230 and 231 share the row 229 to 232.
        // Even the sliding cases come to rest at the end, because their boxes are too near it to
        // be centred.
        var g = Game(235, last);
        OpenMenu(g);
        // Lets the first opening's slide finish, which could otherwise still move the content
        // after the wheel has.
        g.StepSeconds(1.2);
        // Scroll well away from the end the newest level is at, then open again.
        g.Pointer.Wheel(ViewCentre(g), top ? -80 : 80);
        float away = Scroll(g).VerticalNormalizedPosition;
        // Well clear of both 0 and 1, so the check after reopening can tell a jump to the end from
        // a list that hasn't moved yet.
        Assert.InRange(away, 0.2f, 0.8f);
        CloseMenu(g);

        g.Tap("MenuButton");
        // One step is enough for a jump to show, while a slide is still in its opening pause and
        // leaves the list where it was.
        g.Step();
        float end = top ? 1 : 0;
        Assert.Equal(atOnce ? end : away, Scroll(g).VerticalNormalizedPosition, 3);
        g.StepSeconds(1.35);
        Assert.Equal(end, Scroll(g).VerticalNormalizedPosition, 3);
        var box = Box(g, last).Transform.WorldRect;
        var view = Scroll(g).Transform.WorldRect;
        Assert.True(box.YMin >= view.YMin && box.YMax <= view.YMax, $"Box {last} should be in view.");
    }

    [Fact]
    public void The_player_scrolls_the_menu_by_dragging_and_with_the_wheel_over_it()
    {
        var g = Game(235, 1);
        OpenMenu(g);
        float Y() => Content(g).Position.Y;
        float top = Y();

        var from = GameHarness.Center(Box(g, 1).GameObject);
        g.Pointer.Drag(from, from + new Vector2(0, 600));
        // The content follows the pointer one to one, so dragging up by 600 raises it by 600.
        Assert.Equal(top + 600, Y(), tolerance: 0.01f);
        Assert.Equal(1, g.Events.Count("LEVEL_1_LOADED"));   // a drag is no press
        Assert.True(g.Hub.LevelsBG.ActiveSelf);

        // Read from the scroll view, so the expected distance of four notches follows its setting.
        float step = Scroll(g).ScrollSensitivity;
        g.Pointer.Wheel(ViewCentre(g), -4);
        Assert.Equal(top + 600 + 4 * step, Y(), tolerance: 0.01f);
        g.Pointer.Wheel(new Vector2(540, 20), 4);   // below the view
        Assert.Equal(top + 600 + 4 * step, Y(), tolerance: 0.01f);
        g.Pointer.Wheel(ViewCentre(g), 100);         // past the top
        // 100 notches back is far more than the distance scrolled, and the content stops exactly
        // at its starting height.
        Assert.Equal(top, Y(), tolerance: 0.01f);
    }

    [Fact]
    public void A_newest_level_without_a_box_logs_two_warnings_and_leaves_the_scroll_alone()
    {
        var g = Game(3, 236, g => g.AddFixtureLevel(236));
        // Level 236 is accepted as the newest because its template is registered, although the
        // menu has no box for it.
        Assert.Equal(236, g.Hub.GetUserLastLevel());
        var start = Content(g).LocalPosition;
        OpenMenu(g);
        Assert.True(g.World.Log.Contains("There is no LEVEL 236 as box in 'All Leves Menu'"));
        Assert.True(g.World.Log.Contains("So please add new levels to All Levels Menu as level box !"));
        Assert.Equal(start.Y, Content(g).LocalPosition.Y, tolerance: 0.5f);
        // With no box to aim at, no slide may start, and boxes 1 to 3 all count as done since they
        // lie below 236.
        Assert.False(g.World.Tweens.IsTweening(Content(g)));
        for (int n = 1; n <= 3; n++) AssertLook(Box(g, n), Look.Done);
    }
}
