/*
 * Plays level 161, a board of cells where an x is dragged off C21 and the dot of the question is
 * dropped there in its place. PlayWin does those two drags in that order, and the win test repeats
 * it in several languages because the dot belongs to the question's text. Other tests cover drops
 * that do nothing and taps on free cells, which lose and restart the level. The last one puts a
 * winning drop between a lost move and its restart.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level161Tests
{
    private static Level161 Script(GameHarness g) => g.Level.GetComponent<Level161>()!;

    /// <summary>
    /// The x is child 0 of C21; child 1 is the mark that the win switches on.
    /// </summary>
    private static GameObject MovableX(GameHarness g) => Script(g).C21.Transform.GetChild(0).GameObject;

    private static GameObject Alert(GameHarness g) => g.FindInLevel("AlertArea");

    internal static void PlayWin(GameHarness g)
    {
        // The x has to leave first, because a dot dropped on C21 while it is still there is
        // ignored.
        DragBy(g, MovableX(g), new Vector2(0, 300));
        DragOnto(g, Script(g).Dot!.GameObject, Script(g).C21);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the dot to win as an O");
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Arabic)]
    [InlineData(SystemLanguage.Unknown)]
    public void Win_the_x_moved_off_and_the_questions_dot_dropped_on_its_cell_wins_once(SystemLanguage language)
    {
        var g = Open(161, language: language);
        PlayWin(g);
        Assert.True(Script(g).C21.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.False(Script(g).Dot!.GameObject.ActiveSelf);
        Assert.True(Alert(g).GetComponent<Image>()!.RaycastTarget);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(Alert(g)));
        Assert.Equal(1, g.PassedEvents(161));
    }

    [Fact]
    public void The_dot_dropped_anywhere_else_or_on_the_x_still_there_does_nothing()
    {
        var g = Open(161);
        var dot = Script(g).Dot!.GameObject;
        // The target is right but the x has not been moved, so this drop must leave the dot
        // active, just like the one on C02.
        DragOnto(g, dot, Script(g).C21);
        Assert.True(dot.ActiveSelf);
        DragOnto(g, dot, Script(g).C02);
        Assert.True(dot.ActiveSelf);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
    }

    [Theory]
    [InlineData("C02", "C22")]
    [InlineData("C10", "C22")]
    [InlineData("C22", "C10")]
    public void Lose_every_free_cell_is_answered_by_x_completing_a_line_cross_then_restart(string played, string answered)
    {
        var g = Open(161);
        var level = g.Level;
        // The theory passes cell names as text, so they are looked up as public fields of
        // Level161; renaming a field breaks this at run time, not when compiling.
        var cell = (GameObject)typeof(Level161).GetField(played)!.GetValue(Script(g))!;
        var answer = (GameObject)typeof(Level161).GetField(answered)!.GetValue(Script(g))!;
        g.Pointer.Tap(cell);
        Assert.True(answer.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(1, Crosses(Alert(g)));
        g.StepSeconds(0.6);
        // A restart builds a new level object, which is why the old one was kept before the tap.
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 161));
    }

    [Fact]
    public void Mend_a_dot_dropped_in_the_half_second_after_a_lost_move_does_not_win_before_the_restart()
    {
        var g = Open(161);
        // With the x gone the later drop would win on its own, so the lost move is the one thing
        // that can stop it.
        DragBy(g, MovableX(g), new Vector2(0, 300));
        g.Pointer.Tap(Script(g).C02);
        // Dropped without waiting, so it lands before the pending restart replaces the level.
        DragOnto(g, Script(g).Dot!.GameObject, Script(g).C21);
        WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(161));
        Assert.Equal(1, Restarts(g, 161));
    }
}
