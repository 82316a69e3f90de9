/*
 * Plays level 162, where shaking the boy by dragging him makes a heart appear, and dropping the
 * heart on the girl wins. ShakeTheBoy produces the turns of direction, and
 * Level162Template.ShakeTurns supplies the number the tests must exceed. The win test checks a
 * shake that is too short, then a full one, then the gift; the other test checks that a second
 * shake leaves the heart alone.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level162Tests
{
    /// <summary>Drags the boy back and forth, one turn of direction a frame, and lets go.</summary>
    private static void ShakeTheBoy(GameHarness g, int turns)
    {
        var man = g.FindInLevel("Man");
        var c = GameHarness.Center(man);
        g.Pointer.Down(c);
        // Two units beyond the drag threshold starts the drag, and going straight up adds no
        // sideways turn to the count.
        var start = c + new Vector2(0, g.World.Events.DragThreshold + 2);
        g.Pointer.Move(start);
        // Even steps go 40 right of the start and odd steps 40 left, so every move after the first
        // reverses the last one.
        for (int i = 0; i < turns; i++) g.Pointer.Move(start + new Vector2(i % 2 == 0 ? 40 : -40, 0));
        g.Pointer.Up();
        // Gives the boy time to get back to his place, which the win test compares exactly.
        g.StepSeconds(0.6);
    }

    internal static void PlayWin(GameHarness g)
    {
        // Ten turns more than the limit leave a margin for moves that do not count as turns.
        ShakeTheBoy(g, Level162Template.ShakeTurns + 10);
        DragOnto(g, g.FindInLevel("Heart"), g.FindInLevel("Woman"));
    }

    [Fact]
    public void Win_shaken_long_enough_the_boy_drops_the_heart_once_and_given_to_the_girl_it_wins_once()
    {
        var g = Open(162);
        var man = g.FindInLevel("Man");
        var home = man.Transform.Position;
        ShakeTheBoy(g, 10);
        // The heart is hidden through its Image, so the object can be found before it has dropped.
        Assert.False(g.FindInLevel("Heart").GetComponent<Image>()!.Enabled);
        ShakeTheBoy(g, Level162Template.ShakeTurns + 10);
        Assert.Equal(home, man.Transform.Position);
        var heart = g.FindInLevel("Heart");
        Assert.True(heart.GetComponent<Image>()!.Enabled);
        Assert.Equal(g.FindInLevel("HeartTarget").Transform.Position, heart.Transform.Position);

        DragOnto(g, heart, g.FindInLevel("Woman"));
        Assert.True(g.FindInLevel("HappyWoman").GetComponent<Image>()!.Enabled);
        Assert.True(g.FindInLevel("HappyMan").GetComponent<Image>()!.Enabled);
        Assert.Equal(1, Ticks(g.FindInLevel("Woman")));
        var at = heart.Transform.Position;
        // After the win the heart must no longer follow the pointer, hence the exact comparison
        // with its old position.
        DragBy(g, heart, new Vector2(0, -300));
        Assert.Equal(at, heart.Transform.Position);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(162));
    }

    [Fact]
    public void The_heart_dropped_beside_the_girl_stays_there_and_a_second_shake_drops_no_other()
    {
        var g = Open(162);
        ShakeTheBoy(g, Level162Template.ShakeTurns + 10);
        var heart = g.FindInLevel("Heart");
        var to = new Vector2(300, 700);
        DragTo(g, heart, to);
        ShakeTheBoy(g, Level162Template.ShakeTurns + 10);
        // Dropping a heart puts it at HeartTarget, so its staying within one unit of the chosen
        // point shows that the second shake did nothing.
        Assert.True(Vector2.Distance(to, GameHarness.Center(heart)) < 1);
        Assert.False(RealLevels.Finishing(g));
    }
}
