/*
 * Plays level 109 by turning and shaking the simulated device: held upside down long enough and
 * then shaken, it drops the test into the scene. DropIt performs that sequence and must come
 * before any drag, as the test's image is not enabled until then. PlayWin then drags it to the
 * woman on the right. The wrong woman gives a cross but leaves the level running.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level109Tests
{
    private static Level109 Script(GameHarness g) => g.Level.GetComponent<Level109>()!;

    private static GameObject Test(GameHarness g) => g.FindInLevel("PregnancyTest");

    private static void UpsideDownFor(GameHarness g, int frames)
    {
        g.Host.Device.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        g.Step(frames);
        // The device is upright again before the shake, so the level has to remember that it was
        // held long enough; the single step lets it notice the turn back.
        g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        g.Step();
    }

    private static void DropIt(GameHarness g)
    {
        // 200 frames is comfortably over the limit: the theory below shows that 150 is too short
        // and 180 is enough.
        UpsideDownFor(g, 200);
        g.Host.Device.Shake();
        // Leaves time for the fall to end before anything tries to drag the test.
        g.StepSeconds(0.4);
    }

    internal static void PlayWin(GameHarness g)
    {
        DropIt(g);
        DragOnto(g, Test(g), g.FindInLevel("WomanRight"));
    }

    [Theory]
    [InlineData(150, false)] // half a second exactly: it must be held past it
    [InlineData(180, true)]
    public void Upside_down_past_half_a_second_then_shaken_the_test_falls_on_top_of_the_picture(int frames, bool drops)
    {
        var g = Open(109);
        UpsideDownFor(g, frames);
        g.Host.Device.Shake();
        g.StepSeconds(0.4);
        Assert.Equal(drops, Script(g).pregTestDropped);
        Assert.Equal(drops, Test(g).GetComponent<Image>()!.Enabled);
        // The position and order checks below only apply once the test has fallen.
        if (!drops) return;
        Assert.Equal(g.FindInLevel("DropArea").Transform.Position, Test(g).Transform.Position);
        // The last sibling is drawn over the others; with five children, for example, its index
        // would be 4.
        Assert.Equal(Test(g).Transform.Parent!.ChildCount - 1, Test(g).Transform.GetSiblingIndex());
    }

    [Fact]
    public void Win_the_test_given_to_the_woman_on_the_right_after_a_cross_on_the_left_finishes_once()
    {
        var g = Open(109);
        DropIt(g);
        var level = g.Level;
        DragOnto(g, Test(g), g.FindInLevel("WomanLeft"));
        Assert.Equal(1, Crosses(g.FindInLevel("WomanLeft")));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);

        DragOnto(g, Test(g), g.FindInLevel("WomanRight"));
        var tick = g.FindInLevel("TickArea");
        // The tick object is moved to the target area, so its place is checked as well as its
        // count.
        Assert.Equal(g.FindInLevel("TargetArea").Transform.Position, tick.Transform.Position);
        Assert.Equal(1, Ticks(tick));
        // Giving the test a second time must not add a tick or a pass.
        DragOnto(g, Test(g), g.FindInLevel("WomanRight"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(109));
        Assert.Equal(1, Ticks(tick));
    }
}
