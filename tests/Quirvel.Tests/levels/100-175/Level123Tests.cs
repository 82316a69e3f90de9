/*
 * Fills the three slots of the sum in level 123 with numbered tiles and checks how it is judged.
 * Put drops one tile on one slot, and the verdict comes with the third: a true sum finishes the
 * level, a false one gets a cross and a restart. The tests also follow the equation text and make
 * sure that filled slots and placed tiles cannot be changed.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level123Tests
{
    private static string Equation(GameHarness g) => g.FindInLevel("Equation").GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// The tile's name is made from the digit, so 3 finds "Tile3"; only digits that have a tile in
    /// the level will work.
    /// </summary>
    private static void Put(GameHarness g, int digit, string slot) => DragOnto(g, g.FindInLevel("Tile" + digit), g.FindInLevel(slot));

    internal static void PlayWin(GameHarness g)
    {
        Put(g, 1, "A");
        Put(g, 2, "B");
        Put(g, 3, "C");
    }

    [Fact]
    public void Win_one_plus_two_makes_three_each_letter_blanked_as_it_is_filled_and_one_finish()
    {
        var g = Open(123);
        Put(g, 1, "A");
        // A filled letter turns into one space, so the text keeps its length and the remaining
        // signs keep their places in it.
        Assert.Equal("   +  b  =  c", Equation(g));
        Put(g, 2, "B");
        Assert.Equal("   +     =  c", Equation(g));
        Assert.False(g.Hub.succes.ActiveSelf);
        Put(g, 3, "C");
        Assert.Equal("   +     =   ", Equation(g));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // A placed digit stays put for good.
        var at = g.FindInLevel("Tile3").Transform.Position;
        // Tries to pull the placed 3 over to another slot; it must not move from where it was.
        DragOnto(g, g.FindInLevel("Tile3"), g.FindInLevel("A"));
        Assert.Equal(at, g.FindInLevel("Tile3").Transform.Position);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(123));
    }

    /// <summary>
    /// The sum is checked, not a fixed place for each digit, so 2 + 1 = 3 wins as well.
    /// </summary>
    [Fact]
    public void Two_plus_one_makes_three_too()
    {
        var g = Open(123);
        Put(g, 2, "A");
        Put(g, 1, "B");
        Put(g, 3, "C");
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(123));
    }

    [Fact]
    public void Lose_a_false_sum_gets_a_cross_and_the_level_starts_again()
    {
        var g = Open(123);
        var level = g.Level;
        // 3 + 2 = 1 is false, but this shows only when the last slot is filled.
        Put(g, 3, "A");
        Put(g, 2, "B");
        Put(g, 1, "C");
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        // The restart follows the cross within 1.1 seconds and replaces the level object.
        g.StepSeconds(1.1);
        Assert.NotSame(level, g.Level);
        Assert.Equal(0, g.PassedEvents(123));
        Assert.Equal(1, Restarts(g, 123));
    }

    [Fact]
    public void A_filled_slot_takes_no_second_digit_and_a_digit_dropped_beside_the_slots_stays_loose()
    {
        var g = Open(123);
        Put(g, 1, "A");
        Put(g, 2, "A");
        DragBy(g, g.FindInLevel("Tile3"), new System.Numerics.Vector2(300, 0));
        // Three drops but only one counted: the 2 was refused by the full slot and the 3 fell
        // beside the slots.
        Assert.Equal(1, g.Level.GetComponent<Level123>()!.Counter);
        Assert.NotNull(g.FindInLevel("Tile2").GetComponent<DraggableObject>());
        PlayWinFrom(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(123));
    }

    /// <summary>
    /// Completes the sum from a state where A already holds the 1; PlayWin would try to fill A a
    /// second time.
    /// </summary>
    private static void PlayWinFrom(GameHarness g)
    {
        Put(g, 2, "B");
        Put(g, 3, "C");
    }
}
