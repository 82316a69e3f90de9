/*
 * Answers level 68 with a number and checks the tick or cross on Num, then tries the level's own
 * hint picture. Opening the picture costs one hint and moves it from the level to OVERLAYS, where
 * it grows; closing it puts it back under the level, hidden. With no hints left the store opens
 * instead. The last test covers the scale of the number image on different screens.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level68Tests
{
    internal static void PlayWin(GameHarness g) => Answer(g, Level68Template.Answer);

    private static GameHarness OpenWithHints(int hints)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserTotalHint", hints);
        return RealLevels.Start(68, prefs: prefs);
    }

    /// <summary>
    /// Taken from the script's field and not searched for in the level, because the open picture
    /// hangs under OVERLAYS and a search below the level would miss it.
    /// </summary>
    private static GameObject Image(GameHarness g) => g.Level.GetComponent<Level68>()!.hintImage;

    [Fact]
    public void Win_ten_numbers_ticks_and_finishes_once()
    {
        var g = Open(68);
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("Num")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(68));
    }

    /// <summary>
    /// One below and one above the right count of ten.
    /// </summary>
    [Theory]
    [InlineData(9)]  // the 1 inside the 0 missed
    [InlineData(11)]
    public void Lose_a_wrong_count_gets_a_cross_and_the_level_goes_on(int count)
    {
        var g = Open(68);
        Answer(g, count);
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 68));
        Assert.Equal(0, g.PassedEvents(68));
    }

    [Fact]
    public void The_hint_picture_costs_one_key_grows_over_everything_and_closes_back_into_the_level()
    {
        var g = OpenWithHints(1);
        Assert.False(g.Hub.hintButton.Interactable);
        var button = g.FindInLevel("HintButton");
        g.Pointer.Tap(button);
        Assert.Same(g.Find("OVERLAYS").Transform, Image(g).Transform.Parent);
        Assert.True(Image(g).ActiveSelf);
        Assert.Equal(0, g.Hub.HintCount);
        // Past the end of the growth, so the scale read next is the final 1.5.
        g.StepSeconds(0.35);
        Assert.Equal(1.5f, Image(g).Transform.LocalScale.X, 3);

        // Open, it charges nothing more.
        g.Pointer.Tap(button);
        Assert.Equal(0, g.Hub.HintCount);
        // The total is already 0, so a second charge would have shown itself by opening the store,
        // as it does in the test without hints.
        Assert.False(g.Hub.StorePanel.GameObject.ActiveSelf);

        // CloseHint moved with the picture, so it is looked up below the picture.
        g.Pointer.Tap(GameHarness.FindBelow(Image(g).Transform, "CloseHint")!);
        g.StepSeconds(0.35);
        Assert.Same(g.Level.Transform, Image(g).Transform.Parent);
        Assert.False(Image(g).ActiveSelf);
    }

    [Fact]
    public void With_no_hint_left_the_picture_stays_hidden_and_the_store_opens()
    {
        var g = OpenWithHints(0);
        g.Pointer.Tap(g.FindInLevel("HintButton"));
        // The same wait in which the picture would have opened, so a late opening is caught too.
        g.StepSeconds(0.35);
        Assert.False(Image(g).ActiveSelf);
        Assert.True(g.Hub.StorePanel.GameObject.ActiveSelf);
        Assert.Equal(0, g.Hub.HintCount);
    }

    /// <summary>
    /// The ratio is height / width: 1600 / 1200 = 1.33 is below 1.5 and shrinks to 0.8, while 1.5
    /// itself already keeps full size.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1200, 1800, 1f)] // r = 1.5 exactly
    [InlineData(1080, 1920, 1f)]
    public void Wide_screens_shrink_the_picture(int width, int height, float scale)
    {
        var g = Open(68, width, height);
        Assert.Equal(new Vector3(scale, scale, scale), g.FindInLevel("NumberImage").Transform.LocalScale);
    }
}
