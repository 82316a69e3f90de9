/*
 * Plays level 176, where valve stones steer ice either to the dwarf, which wins, or to the player,
 * which loses. The moves and waits come from IceValvePlay, and the order of the moves decides the
 * outcome. The other tests cover the hint picture, which leaves the level's hierarchy while open
 * and therefore has to be put back or destroyed.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.IceValvePlay;

namespace Quirvel.Tests.levels;

public class Level176Tests
{
    /// <summary>
    /// The start valve lets the ice out, so it must be moved last; the other two have to stand in
    /// place before the ice reaches them.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        Move(g, "RightValve", "ToggleS2");
        Move(g, "LeftValve", "ToggleS2");
        Move(g, "StartValve", "ToggleS2");
        WaitForTickOnDwarf(g);
    }

    [Fact]
    public void Win_the_stones_each_moved_once_lead_the_ice_to_the_dwarf_and_the_tick_comes_on_him()
    {
        var g = RealLevels.Start(176);
        PlayWin(g);
        // The counter starts at 3 and each of the three moves takes one.
        Assert.Equal("0", Moves(g));
        Assert.True(Frozen(g, "RightValve"));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(176));
        Assert.Equal(0, LevelPlayer.Crosses(Player(g)));
    }

    [Fact]
    public void Loss_the_ice_let_out_first_reaches_the_player_and_the_level_starts_again()
    {
        var g = RealLevels.Start(176);
        Move(g, "StartValve", "ToggleS2");
        WaitForCrossOnPlayer(g);
        // The cross comes first and the restart follows within 0.6 s, so the count is still 0
        // here.
        Assert.Equal(0, LevelPlayer.Restarts(g, 176));
        g.StepSeconds(0.6);
        Assert.Equal(1, LevelPlayer.Restarts(g, 176));
        // The stone across the dwarf's way froze where it stood.
        Assert.Equal("3", Moves(g));
    }

    [Fact]
    public void The_hint_picture_opens_only_while_hints_are_owned_spends_none_and_grows_again_from_nothing()
    {
        var none = new GameHarness(options: new GameOptions { StartLevel = 176, Hints = 0 }).Start();
        none.Tap("HintImageButton");
        none.StepSeconds(0.5);
        Assert.False(none.FindInLevel("HintImage").ActiveSelf);

        var g = new GameHarness(options: new GameOptions { StartLevel = 176, Hints = 2 }).Start();
        g.Tap("HintImageButton");
        g.StepSeconds(0.5);
        // Looked up in the whole scene, as the open picture no longer lies under the level.
        var picture = g.Find("HintImage");
        Assert.Equal(1.5f, picture.Transform.LocalScale.X, 3);
        Assert.Equal(2, g.Hub.HintCount);

        g.TapIn(picture, "CloseButton");
        g.StepSeconds(0.5);
        Assert.False(picture.ActiveSelf);
        // Closing must hand the picture back to the level, or it would not be found there or go
        // with it later.
        Assert.Same(g.Level.Transform, picture.Transform.Parent);
        g.Tap("HintImageButton");
        g.Step(10);
        // Ten steps in, the picture must still be on its way to 1.5. Had closing kept the old
        // scale, it would already be above this range.
        Assert.InRange(picture.Transform.LocalScale.X, 0.01f, 1.4f);
    }

    [Fact]
    public void A_hint_picture_left_open_goes_with_the_level_at_a_restart()
    {
        var g = new GameHarness(options: new GameOptions { StartLevel = 176, Hints = 2 }).Start();
        g.Tap("HintImageButton");
        g.StepSeconds(0.5);
        var open = g.Find("HintImage");
        g.Hub.RestartLevel();
        g.Step(2);
        // The open picture sits outside the level, so it is checked by itself that the old one
        // went and that the new copy's is closed.
        Assert.True(open.IsDestroyed);
        Assert.False(g.FindInLevel("HintImage").ActiveSelf);
    }
}
