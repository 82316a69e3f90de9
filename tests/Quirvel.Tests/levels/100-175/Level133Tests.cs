/*
 * Plays level 133, where the heart named Love is dragged onto the boy and then tapped. The drop
 * changes the boy's sprite and brings up the small hearts, and only then does a tap finish the
 * level; parting the two undoes both. Boy and HeartsShowing read this state from the scene. The
 * last two theories check layouts, the second of them on a fixture level of its own instead of the
 * real one.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level133Tests
{
    private static Image Boy(GameHarness g) => g.FindInLevel("Boy").GetComponent<Image>()!;

    /// <summary>
    /// A heart is told to be hidden by a scale of zero, not by being inactive, so one that is still
    /// growing already counts as showing.
    /// </summary>
    private static int HeartsShowing(GameHarness g) =>
        g.FindInLevel("Hearts").Transform.Children.Count(h => h.LocalScale.X > 0);

    internal static void PlayWin(GameHarness g)
    {
        var love = g.FindInLevel("Love");
        DragOnto(g, love, g.FindInLevel("Boy"));
        // The order matters: a tap on the heart away from the boy does nothing, so the tap follows
        // the drop and a few frames.
        g.Step(3);
        g.Pointer.Tap(love);
    }

    [Fact]
    public void Win_the_heart_on_the_boy_makes_him_smitten_pops_every_heart_and_a_tap_finishes_once()
    {
        var g = Open(133);
        var love = g.FindInLevel("Love");
        Assert.Equal("emoji/neutral", Boy(g).Sprite!.Name);
        DragOnto(g, love, g.FindInLevel("Boy"));
        g.StepSeconds(0.5);
        Assert.Equal("emoji/hearteyes", Boy(g).Sprite!.Name);
        Assert.Equal(6, HeartsShowing(g));
        // Two taps in a row, yet the checks below allow one tick and one pass.
        g.Pointer.Tap(love);
        g.Pointer.Tap(love);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("Boy")));
        Assert.Equal(1, g.PassedEvents(133));
    }

    [Fact]
    public void A_tap_on_the_heart_away_from_the_boy_does_nothing()
    {
        var g = Open(133);
        g.Pointer.Tap(g.FindInLevel("Love"));
        g.StepSeconds(1);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, HeartsShowing(g));
    }

    [Fact]
    public void Parting_them_in_the_middle_of_the_hearts_hides_every_heart_and_the_boy_sulks_again()
    {
        var g = Open(133);
        var love = g.FindInLevel("Love");
        DragOnto(g, love, g.FindInLevel("Boy"));
        // Carried away again while the hearts are still popping up (six of them take 0.3 s).
        g.Pointer.Down(GameHarness.Center(love));
        g.Pointer.Move(GameHarness.Center(love) + new Vector2(0, 30));
        g.Pointer.Move(GameHarness.Center(love) + new Vector2(0, -500));
        g.Step(3);
        Assert.Equal("emoji/neutral", Boy(g).Sprite!.Name);
        // Longer than the 0.3 s the hearts need, so a heart still waiting its turn would have
        // shown itself by now. The pointer is still down meanwhile, so the result comes from the
        // parting and not from the release.
        g.StepSeconds(0.5);
        g.Pointer.Up();
        Assert.Equal(0, HeartsShowing(g));
        Assert.Equal("emoji/neutral", Boy(g).Sprite!.Name);
    }

    [Theory]
    [InlineData(1200, 1600, 0.8f, 210f)]
    [InlineData(1000, 1500, 0.9f, 75f)]   // r = 1.5
    [InlineData(1080, 2160, 0.9f, 75f)]   // r = 2.0 exactly: still the middle band
    [InlineData(1080, 2340, 1f, 75f)]
    public void The_layout_scales_the_scene_and_raises_the_boy_by_the_screens_band(int width, int height, float scale, float raise)
    {
        // 1600 / 1200 = 1.33 is below the middle band and 2340 / 1080 = 2.17 above it. The raise
        // changes only at the lower limit, from 210 to 75, while the scale changes at both: 0.8,
        // 0.9, 1.
        var g = Open(133, width, height);
        var content = g.FindInLevel("Content").Transform;
        Assert.Equal(scale, content.LocalScale.X, 3);
        Assert.Equal(raise, g.FindInLevel("BoyRect").Transform.LocalPosition.Y, 2);
    }

    [Theory]
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1080, 1620, 1f)]  // r = 1.5: not wide
    [InlineData(1080, 1920, 1f)]
    public void The_card_layout_shrinks_its_card_only_on_wide_screens(int width, int height, float scale)
    {
        // The fixture is added before Start, and its card is shrunk while the level is being
        // built. A ratio of 1.33 gives 0.8 and 1.5 already gives 1, unlike the scene layout above,
        // which still scales to 0.9 there.
        var g = new GameHarness(width, height, realLevels: false);
        g.AddFixtureLevel(1, root =>
        {
            var card = UiKit.Node(root.Transform, "Card", Vector2.Zero, new Vector2(400, 600)).Transform;
            Leve133_HowManyThree.ShrinkOnWideScreens(card);
        });
        g.Start(3);
        Assert.Equal(scale, g.FindInLevel("Card").Transform.LocalScale.X, 3);
    }
}
