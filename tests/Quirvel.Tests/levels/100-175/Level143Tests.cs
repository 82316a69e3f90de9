/*
 * Plays level 143, a pair of pictures with ten differences to find. Each difference has a tappable
 * ring in both pictures under the same name, and a tap on either one counts for the pair. The
 * tests therefore mix the pictures freely and watch one shared FoundCount, which must neither
 * count a pair twice nor go past ten. The last test covers the hint picture, which depends on the
 * stored number of hints.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level143Tests
{
    /// <summary>
    /// Difference1 to Difference10 exist once in each picture, so the search has to start below the
    /// named picture; the name alone would not tell the two apart.
    /// </summary>
    private static GameObject Ring(GameHarness g, string picture, int n) =>
        GameHarness.FindBelow(g.FindInLevel(picture).Transform, "Difference" + n)!;

    internal static void PlayWin(GameHarness g)
    {
        // Rings are numbered from 1, hence the inclusive end. Tapping the top picture alone is
        // enough, since a find there also spends the ring below.
        for (int n = 1; n <= Level143.Differences; n++) g.Pointer.Tap(Ring(g, "TopPicture", n));
    }

    [Fact]
    public void Win_the_tenth_difference_ticks_both_pictures_and_finishes_once()
    {
        var g = Open(143);
        var level = g.Level.GetComponent<Level143>()!;
        // Stops one short of the win: odd numbers are tapped in the bottom picture and even ones
        // in the top, five and four, which add up to nine only if both feed the same count.
        for (int n = 1; n < Level143.Differences; n++) g.Pointer.Tap(Ring(g, n % 2 == 0 ? "TopPicture" : "BottomPicture", n));
        Assert.Equal(9, level.FoundCount);
        Assert.False(RealLevels.Finishing(g));
        g.Pointer.Tap(Ring(g, "BottomPicture", 10));
        foreach (var picture in level.Foundables) Assert.Equal(1, Ticks(picture));
        // Found ones are spent, in either picture.
        g.Pointer.Tap(Ring(g, "TopPicture", 10));
        g.Pointer.Tap(Ring(g, "BottomPicture", 3));
        Assert.Equal(10, level.FoundCount);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(143));
    }

    [Fact]
    public void A_found_difference_turns_red_in_both_pictures_and_counts_once()
    {
        var g = Open(143);
        var level = g.Level.GetComponent<Level143>()!;
        // Three taps on number 4, on alternating pictures, must leave the count at 1.
        g.Pointer.Tap(Ring(g, "TopPicture", 4));
        g.Pointer.Tap(Ring(g, "BottomPicture", 4));
        g.Pointer.Tap(Ring(g, "TopPicture", 4));
        Assert.Equal(1, level.FoundCount);
        foreach (var picture in new[] { "TopPicture", "BottomPicture" })
            Assert.Equal(new Color(1, 0, 0, 1), Ring(g, picture, 4).GetComponent<Image>()!.Color);
        // A ring not yet found is fully transparent; its neighbour is checked so that colouring
        // the whole set by mistake would fail.
        Assert.Equal(Color.Clear, Ring(g, "TopPicture", 5).GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_hint_picture_shows_only_while_hints_are_owned(int hints, bool shown)
    {
        // The hint count has to be in the store before the game starts with it. With 1 the button
        // shows the picture, with 0 it stays hidden and the log line is absent.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserTotalHint", hints);
        var g = RealLevels.Start(143, prefs: prefs);
        var level = g.Level.GetComponent<Level143>()!;
        g.Pointer.Tap(g.FindInLevel("HintButton"));
        // Long enough for the picture to have reached its full scale of 1.5, which is checked
        // below.
        g.StepSeconds(0.4);
        Assert.Equal(shown, level.hintImage.ActiveSelf);
        Assert.Equal(shown, g.World.Log.Lines.Any(l => l.Message == "SHOWED CUSTOM HINT"));
        if (shown) Assert.Equal(1.5f, level.hintImage.Transform.LocalScale.X, 3);
    }
}
