/*
 * Plays level 194, which wants three taps each on yellow, red, green and white, in that order.
 * Green and white do not exist at first: green comes from dropping blue and yellow together, white
 * from dropping the language's word on red. A mix or whitening uses up its pieces, so it takes
 * effect only once their taps are done, and the tests wait 1.1 s after each drop before looking
 * for the new piece. TapTimes and DragOnto carry the moves, and ticks and crosses are read from
 * TickArea.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level194Tests
{
    private static GameObject Piece(GameHarness g, string name) => g.FindInLevel(name);
    /// <summary>
    /// The object's name ends in the current language, so the lookup has to follow the harness
    /// instead of using one fixed name.
    /// </summary>
    private static GameObject Word(GameHarness g) => g.FindInLevel("White" + g.Hub.Language);

    private static void TapTimes(GameHarness g, string name, int times)
    {
        // Zero times makes no tap and lets no time pass, which the theory on refused changes
        // relies on.
        for (int i = 0; i < times; i++)
        {
            g.Pointer.Tap(Piece(g, name));
            g.StepSeconds(0.12);
        }
    }

    /// <summary>Yellow, red, then blue onto yellow makes green, then the word whitens the spent red.</summary>
    internal static void PlayWin(GameHarness g)
    {
        TapTimes(g, "Yellow", 3);
        TapTimes(g, "Red", 3);
        DragOnto(g, Piece(g, "Blue"), Piece(g, "Yellow"));
        g.StepSeconds(1.1);
        TapTimes(g, "Green", 3);
        DragOnto(g, Word(g), Piece(g, "Red"));
        g.StepSeconds(1.1);
        TapTimes(g, "White", 3);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Arabic)]
    public void Win_the_twelve_taps_in_order_with_the_mixed_green_and_the_whitened_red_finish_once(SystemLanguage language)
    {
        var g = Open(194, language: language);
        // Read before the drag, because the yellow piece is switched off once green has taken its
        // place.
        var yellowAt = Piece(g, "Yellow").Transform.Position;
        TapTimes(g, "Yellow", 3);
        TapTimes(g, "Red", 3);
        DragOnto(g, Piece(g, "Blue"), Piece(g, "Yellow"));
        g.StepSeconds(1.1);
        var green = Piece(g, "Green");
        Assert.Equal(yellowAt, green.Transform.Position);
        Assert.Equal(new Color(0, 1, 0, 1), green.GetComponent<Image>()!.Color);
        Assert.False(g.FindInLevel("Yellow").ActiveSelf);

        TapTimes(g, "Green", 3);
        DragOnto(g, Word(g), Piece(g, "Red"));
        g.StepSeconds(1.1);
        Assert.Equal(Color.White, Piece(g, "White").GetComponent<Image>()!.Color);
        Assert.False(Word(g).ActiveSelf);
        // Nine taps are done, so these two make eleven and no tick may show yet. Of the next two,
        // the first is the twelfth and brings the tick, and the second is one too many and must
        // not bring another.
        TapTimes(g, "White", 2);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        TapTimes(g, "White", 2);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(194));
        Assert.Equal(0, Restarts(g, 194));
    }

    [Fact]
    public void Lose_a_tap_out_of_order_crosses_and_restarts_half_a_second_later()
    {
        var g = Open(194);
        var level = g.Level;
        TapTimes(g, "Yellow", 2);
        // Tapped directly and not through TapTimes, whose 0.12 s pause would eat into the delay
        // measured below: at 0.45 s the level is still the same, at 0.55 s it has been replaced.
        g.Pointer.Tap(Piece(g, "Red"));
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        g.StepSeconds(0.45);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.1);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 194));
    }

    [Fact]
    public void While_a_wrong_taps_restart_waits_the_last_right_tap_wins_nothing()
    {
        var g = Open(194);
        TapTimes(g, "Yellow", 3);
        TapTimes(g, "Red", 3);
        DragOnto(g, Piece(g, "Blue"), Piece(g, "Yellow"));
        g.StepSeconds(1.1);
        TapTimes(g, "Green", 3);
        DragOnto(g, Word(g), Piece(g, "Red"));
        g.StepSeconds(1.1);
        TapTimes(g, "White", 2);
        // Eleven right taps are in, so green is out of turn and starts the restart. The twelfth
        // tap follows with no step between, while that restart is still waiting.
        g.Pointer.Tap(Piece(g, "Green"));
        g.Pointer.Tap(Piece(g, "White"));
        g.StepSeconds(0.6);
        WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(194));
        Assert.Equal(1, Restarts(g, 194));
    }

    [Fact]
    public void Yellow_dropped_on_blue_leaves_the_green_where_blue_stood()
    {
        var g = Open(194);
        var blueAt = Piece(g, "Blue").Transform.Position;
        TapTimes(g, "Yellow", 3);
        DragOnto(g, Piece(g, "Yellow"), Piece(g, "Blue"));
        g.StepSeconds(1.1);
        Assert.Equal(blueAt, Piece(g, "Green").Transform.Position);
        // The piece dropped on gives up its place: blue here, yellow when blue is the one dragged.
        Assert.False(g.FindInLevel("Blue").ActiveSelf);
    }

    [Theory]
    [InlineData("Yellow", "Blue", 0)]   // mixing before yellow's taps would take yellow away
    [InlineData("Word", "Yellow", 0)]   // so would whitening it
    [InlineData("Word", "Red", 3)]      // red's taps still to come
    public void A_change_that_would_take_away_a_colour_still_to_be_tapped_does_not_happen(string dragged, string onto, int yellowTaps)
    {
        var g = Open(194);
        TapTimes(g, "Yellow", yellowTaps);
        // "Word" is no object's name but a mark in the test data, since the real name changes with
        // the language.
        var item = dragged == "Word" ? Word(g) : Piece(g, dragged);
        DragOnto(g, item, Piece(g, onto));
        g.StepSeconds(1.1);
        Assert.True(g.FindInLevel(onto).ActiveSelf);
        Assert.True(item.ActiveSelf);
        // FindBelow gives null for a missing object, which lets the test check that no new colour
        // was made.
        Assert.Null(GameHarness.FindBelow(g.Level.Transform, "Green"));
        Assert.Null(GameHarness.FindBelow(g.Level.Transform, "White"));
    }
}
