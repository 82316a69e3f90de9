/*
 * Taps the cloud of level 65 and follows the timed chain that the fifth tap sets off: the cloud
 * greys, rain falls while the earth shrinks to nothing, then the cow walks to the hay and gets its
 * tick. The tests step the clock to moments just before or after a stage ends, so a change to a
 * duration in the level means changing the steps here too.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level65Tests
{
    internal static void PlayWin(GameHarness g)
    {
        var cloud = g.FindInLevel("Cloud");
        for (int i = 0; i < Level65.TapsToRain; i++) g.Pointer.Tap(cloud);
        // Grey for 1 s, the earth 1 s later for 5 s, then the cow's 1.5 s walk.
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300 * 10, "the cow to reach the hay");
    }

    private static void TapCloud(GameHarness g, int times)
    {
        for (int i = 0; i < times; i++) g.Pointer.Tap(g.FindInLevel("Cloud"));
    }

    [Fact]
    public void Win_five_taps_rain_the_earth_away_and_the_cow_walks_to_the_hay()
    {
        var g = Open(65);
        var cloud = g.FindInLevel("Cloud").GetComponent<Image>()!;
        var earth = g.FindInLevel("Earth").Transform;
        var rain = g.FindInLevel("Rain");
        var cow = g.FindInLevel("Cow");
        var target = g.FindInLevel("CowTarget").Transform.Position;

        TapCloud(g, 5);
        g.StepSeconds(1.05);
        Assert.Equal(0.5f, cloud.Color.R, 2);
        Assert.True(rain.ActiveSelf);
        // About 4 s after the last tap, some 3 s into the earth's 5 s of shrinking, so its scale
        // must lie between the two ends.
        g.StepSeconds(3);
        Assert.InRange(earth.LocalScale.X, 0.1f, 0.9f);
        Assert.True(rain.ActiveSelf);

        // 1.05 + 3 + 2.1 = 6.15 s: the earth has just gone at about 6 s, and the cow's 1.5 s walk
        // has begun but not ended, so there is no tick yet.
        g.StepSeconds(2.1);
        Assert.Equal(Vector3.Zero, earth.LocalScale);
        Assert.False(rain.ActiveSelf);
        Assert.Equal(0, Ticks(cow));

        g.StepSeconds(1.6);
        Assert.Equal(target.X, cow.Transform.Position.X, 1);
        Assert.Equal("pictures/coweating", cow.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1, Ticks(cow));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(65));
    }

    [Fact]
    public void Four_taps_change_nothing()
    {
        var g = Open(65);
        TapCloud(g, 4);
        // Long enough for the 1 s greying to have shown if four taps had started it.
        g.StepSeconds(3);
        Assert.Equal(1f, g.FindInLevel("Cloud").GetComponent<Image>()!.Color.R);
        Assert.False(g.FindInLevel("Rain").ActiveSelf);
        Assert.Equal(Vector3.One, g.FindInLevel("Earth").Transform.LocalScale);
    }

    [Fact]
    public void Taps_during_the_rain_only_count_and_the_level_finishes_once()
    {
        var g = Open(65);
        // The sixth tap comes after the fifth has already started the chain, and must not start it
        // again.
        TapCloud(g, 6);
        g.StepSeconds(1.1);
        // The count went back to nothing when the rain began; five more start nothing new.
        TapCloud(g, 5);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300 * 10, "the finish");
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("Cow")));
        Assert.Equal(1, g.PassedEvents(65));
    }
}
