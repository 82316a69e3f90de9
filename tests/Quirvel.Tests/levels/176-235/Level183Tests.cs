/*
 * Checks level 183, where a spun wheel reads out a sector and a draggable piece has to be dropped
 * on that sector. Spin and Wheel come from the shared wheel tests; after a spin the wheel's
 * returnedText names the target, so the tests look it up afresh instead of fixing a sector. The
 * remaining tests cover a drop before any spin, a drop on a wrong sector and the question chosen
 * by language.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.TenThousandWheelTests;

namespace Quirvel.Tests.levels;

public class Level183Tests
{
    private static GameObject Piece(GameHarness g) => Wheel(g).activatedDraggable!.GameObject;

    internal static void PlayWin(GameHarness g)
    {
        Spin(g);
        LevelPlayer.DragOnto(g, Piece(g), Wheel(g).returnedText!.GameObject);
        // Either sign ends the wait, so it also returns if the success panel is already up when it
        // looks.
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf || LevelPlayer.Ticks(Wheel(g).tickArea) > 0, 300, "the tick");
    }

    [Fact]
    public void Win_the_10000_dropped_on_the_read_sector_turns_it_into_10000_once()
    {
        var g = LevelPlayer.Open(183);
        PlayWin(g);
        var read = Wheel(g).returnedText!;
        Assert.Equal("10000", read.Text);
        Assert.False(Piece(g).ActiveInHierarchy);
        Assert.Equal(1, LevelPlayer.Ticks(Wheel(g).tickArea));
        g.WaitForSuccessPanel();
        // Waiting past the finish before counting lets a second pass, if there were one, show up
        // in the count.
        LevelPlayer.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(183));
    }

    [Fact]
    public void Before_any_spin_the_piece_is_held_still_and_a_drop_on_the_wheel_does_nothing()
    {
        var g = LevelPlayer.Open(183);
        var at = GameHarness.Center(Piece(g));
        LevelPlayer.DragOnto(g, Piece(g), g.FindInLevel("Sector300"));
        // The centres are compared exactly: the piece must not have moved at all, not merely have
        // come back close.
        Assert.Equal(at, GameHarness.Center(Piece(g)));
        LevelPlayer.WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(183));
    }

    [Fact]
    public void A_drop_on_another_sector_leaves_the_piece_there_and_a_later_spin_moves_the_target()
    {
        var g = LevelPlayer.Open(183);
        Spin(g);
        var read = Wheel(g).returnedText!.GameObject;
        // The sector read differs from spin to spin, so a wrong one is picked against it: if
        // Sector2000 was read the drop goes to Sector50, otherwise to Sector2000.
        var other = g.FindInLevel(read.Name == "Sector2000" ? "Sector50" : "Sector2000");
        LevelPlayer.DragOnto(g, Piece(g), other);
        Assert.True(Vector2.Distance(GameHarness.Center(other), GameHarness.Center(Piece(g))) < 5);
        LevelPlayer.WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(183));

        Spin(g);
        // The target is read again here because the second spin may have changed it; the object
        // kept in read belongs to the first.
        LevelPlayer.DragOnto(g, Piece(g), Wheel(g).returnedText!.GameObject);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(183));
    }

    [Theory]
    [InlineData(SystemLanguage.German, "QuestionDE")]
    [InlineData(SystemLanguage.Arabic, "QuestionAR")]
    [InlineData(SystemLanguage.Japanese, "QuestionJP")]
    public void The_question_with_its_piece_is_the_players_language(SystemLanguage language, string shown)
    {
        var g = LevelPlayer.Open(183, language: language);
        // The piece is a child of its question, so the parent's name tells which language's
        // question the wheel took it from.
        Assert.Equal(shown, Piece(g).Transform.Parent!.GameObject.Name);
        Assert.True(Piece(g).ActiveInHierarchy);
    }
}
