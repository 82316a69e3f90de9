/*
 * Plays level 174, where a gamer sits behind one of several numbered curtains. Each test drags a
 * curtain down before tapping the window behind it, since a drawn curtain takes the tap itself.
 * PlayWin does this for the gamer's window and returns once the finish has begun, so callers still
 * have to wait for the success panel.
 */
using System.Numerics;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level174Tests
{
    /// <summary>
    /// Curtains are numbered from 1, row by row, while row and column count from 0. With three
    /// columns, row 1 and column 2 would give 1 * 3 + 2 + 1 = 6.
    /// </summary>
    private const int GamerCurtain = Level174Template.GamerRow * Level174Template.Columns + Level174Template.GamerColumn + 1;

    /// <summary>Pulls a curtain a window's width and more aside, down the house's free wall below it.</summary>
    private static void OpenCurtain(GameHarness g, int window) =>
        DragBy(g, g.FindInLevel("Curtain" + window), new Vector2(0, -Level174Template.WindowHeight - 40));

    internal static void PlayWin(GameHarness g)
    {
        OpenCurtain(g, GamerCurtain);
        g.Pointer.Tap(g.FindInLevel("GamerWindow"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the gamer found");
    }

    [Fact]
    public void Win_the_gamer_is_tapped_once_his_curtain_is_pulled_aside_and_the_level_finishes_once()
    {
        var g = Open(174);
        var gamer = g.FindInLevel("GamerWindow");
        g.Pointer.Tap(gamer); // the drawn curtain takes the tap
        Assert.Equal(0, Ticks(gamer));
        Assert.False(RealLevels.Finishing(g));

        PlayWin(g);
        // The finish is already under way, so this tap must not bring a second tick or pass.
        g.Pointer.Tap(gamer);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(gamer));
        Assert.Equal(1, g.PassedEvents(174));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void Lose_another_room_behind_its_curtain_gets_a_cross_and_the_search_goes_on(int window)
    {
        var g = Open(174);
        OpenCurtain(g, window);
        // A window shares its number with the curtain in front of it; the gamer's alone is looked
        // up by another name here.
        var room = g.FindInLevel("Window" + window);
        g.Pointer.Tap(room);
        Assert.Equal(1, Crosses(room));
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 174));
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(174));
    }
}
