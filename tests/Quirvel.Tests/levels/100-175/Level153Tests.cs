/*
 * Plays level 153, where both socks come off a baby and a feather is rubbed on the bare soles
 * until it laughs. TakeOff and Rub are the two gestures, and PlayWin runs them in the order the
 * level needs, since the soles appear once both socks are gone. The remaining tests check
 * half-done states and rubbing in the wrong place.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level153Tests
{
    /// <summary>
    /// The side is 1 or -1 and picks the direction: the sock ends 360 units to the right or left of
    /// the baby's centre, well clear of the foot.
    /// </summary>
    private static void TakeOff(GameHarness g, string sock, float side) =>
        DragTo(g, g.FindInLevel(sock), GameHarness.Center(g.FindInLevel("Baby")) + new Vector2(side * 360, 0));

    /// <summary>Carries the feather onto a point and rubs it there to and fro, then lets go.</summary>
    private static void Rub(GameHarness g, Vector2 on, int strokes = 24)
    {
        var feather = g.FindInLevel("Feather");
        g.Pointer.Down(GameHarness.Center(feather));
        g.Pointer.Move(GameHarness.Center(feather) + new Vector2(0, -20));
        // The start point is read afresh on each pass, so the feather closes in on the target from
        // wherever it now is. At i = 8 the factor is 1, which puts the pointer exactly on the
        // target.
        for (int i = 1; i <= 8; i++) g.Pointer.Move(Vector2.Lerp(GameHarness.Center(feather), on, i / 8f));
        // Strokes alternate between 40 right and 40 left of the target, so each one after the
        // first sweeps 80 units and reverses direction.
        for (int i = 0; i < strokes; i++) g.Pointer.Move(on + new Vector2(i % 2 == 0 ? 40 : -40, 0));
        g.Pointer.Up();
    }

    private static Vector2 Soles(GameHarness g) => GameHarness.Center(g.FindInLevel("RightSole"));

    internal static void PlayWin(GameHarness g)
    {
        TakeOff(g, "RightSock", 1);
        TakeOff(g, "LeftSock", -1);
        Rub(g, Soles(g));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the baby to laugh");
    }

    [Fact]
    public void Win_both_socks_off_and_the_feather_rubbed_on_the_soles_make_the_baby_laugh_once()
    {
        var g = Open(153);
        var level = g.Level.GetComponent<Level153>()!;
        PlayWin(g);
        Assert.Equal("pictures/babylaughing", level.Baby.Sprite!.Name);
        Assert.Equal(1, Ticks(g.FindInLevel("Baby")));
        // Rubbing on after the laugh must add neither a second tick nor a second pass event.
        Rub(g, Soles(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(153));
        Assert.Equal(1, Ticks(g.FindInLevel("Baby")));
    }

    [Fact]
    public void One_sock_off_shows_nothing_the_second_shows_the_bare_soles()
    {
        var g = Open(153);
        TakeOff(g, "RightSock", 1);
        Assert.True(g.Level.GetComponent<Level153>()!.isRightSockWearOff);
        // The soles stay hidden while one sock is on, and the foot without its sock is still
        // drawn. With the second sock off, GiggleArea replaces both feet.
        Assert.False(g.FindInLevel("GiggleArea").ActiveSelf);
        Assert.True(g.FindInLevel("RightFoot").ActiveSelf);
        TakeOff(g, "LeftSock", -1);
        Assert.True(g.FindInLevel("GiggleArea").ActiveSelf);
        Assert.False(g.FindInLevel("RightFoot").ActiveSelf);
        Assert.False(g.FindInLevel("LeftFoot").ActiveSelf);
    }

    [Fact]
    public void A_sock_dropped_back_on_its_foot_is_still_on()
    {
        var g = Open(153);
        var sock = g.FindInLevel("LeftSock");
        // A shift of 30 units leaves the sock on its foot, so letting go there must not count as
        // taking it off.
        DragBy(g, sock, new Vector2(30, 0));
        Assert.False(g.Level.GetComponent<Level153>()!.isLeftSockWearOff);
    }

    [Fact]
    public void Lose_there_is_none_the_feather_rubbed_anywhere_else_or_on_socked_feet_never_builds_up()
    {
        var g = Open(153);
        Rub(g, GameHarness.Center(g.FindInLevel("RightSock")), strokes: 40);
        TakeOff(g, "RightSock", 1);
        TakeOff(g, "LeftSock", -1);
        Rub(g, GameHarness.Center(g.FindInLevel("Baby")), strokes: 40);
        var rub = g.FindInLevel("Feather").GetComponent<ShakableObject>()!;
        // Two rubs of 40 strokes were made away from bare soles, the first over a sock. The shake
        // count may end at most one above FeatherRubs, so useless strokes cannot pile up towards a
        // later win.
        Assert.True(rub.shakeCount <= Level153Template.FeatherRubs + 1);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Restarts(g, 153));
    }
}
