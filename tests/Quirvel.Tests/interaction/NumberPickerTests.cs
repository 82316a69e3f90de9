/*
 * Plays a number picker through its buttons and checks what it shows, how it judges a submitted
 * number, and what it resets to. AnswerLevels builds the picker in a level; Press turns a string
 * of letters into taps, and tapping OK submits. A right number earns a tick and passes the level,
 * a wrong one earns a cross and leaves the picker usable.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class NumberPickerTests
{
    /// <summary>
    /// One letter for each button, so a test row can spell a whole run of taps; another letter
    /// would throw on lookup.
    /// </summary>
    private static readonly Dictionary<char, string> Buttons = new() { ['u'] = "Up", ['d'] = "Down", ['c'] = "CLR" };

    private static void Press(GameHarness g, string keys)
    {
        foreach (var k in keys) g.Pointer.Tap(g.FindInLevel(Buttons[k]));
    }

    [Theory]
    [InlineData("uuu", 3, "3", true)]
    [InlineData("ddd", -3, "-3", true)]
    [InlineData("", 0, "0", true)]
    [InlineData("uu", 3, "2", false)]
    [InlineData("uuuu", 3, "4", false)]
    [InlineData("d", 0, "-1", false)]
    [InlineData("uuuuucuud", 1, "1", true)]
    public void Submit_judges_the_number_shown(string keys, int answer, string shown, bool right)
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Picker(root, answer));
        var level = g.Level;
        var numText = g.FindInLevel("NumText");
        // Negative numbers are allowed and clearing happens mid-run: "uuuuucuud" goes up to 5,
        // clears to 0, then 2, then 1.
        Press(g, keys);
        Assert.Equal(shown, numText.GetComponent<TextLabel>()!.Text);

        g.Pointer.Tap(g.FindInLevel("OK"));
        // Marks are sought below the number label, and exactly one of the two kinds may appear.
        Assert.Equal(right ? 1 : 0, AnswerLevels.MarksBelow(numText, "Tick(Clone)").Count);
        Assert.Equal(right ? 0 : 1, AnswerLevels.MarksBelow(numText, "Cross(Clone)").Count);
        Assert.Equal(right, g.Hub.succes.ActiveSelf);

        // Waits long enough for a finish to have come through, so a count of 0 for a wrong number
        // is not merely too early.
        AnswerLevels.WaitPastFinish(g);
        Assert.Equal(right ? 1 : 0, g.PassedEvents(1));
        // A wrong number stays for the player to correct; nothing restarts.
        Assert.Same(level, g.Level);
        Assert.Equal(shown, numText.GetComponent<TextLabel>()!.Text);
        Assert.Equal(0, g.Events.Count("LEVEL_1_RESTARTED"));
    }

    [Fact]
    public void After_a_wrong_number_the_player_can_step_to_the_right_one()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Picker(root, 2));
        // One step up shows 1 against an answer of 2. The next tap continues from that 1, so the
        // wrong submit must not have reset it.
        Press(g, "u");
        g.Pointer.Tap(g.FindInLevel("OK"));
        Press(g, "u");
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(1));
    }

    [Theory]
    [InlineData(7, "7", "uu", "9")]
    [InlineData(-4, "-4", "d", "-5")]
    [InlineData(null, "0", "uu", "2")]
    public void The_picker_starts_and_clears_to_its_default(int? customDefault, string start, string keys, string stepped)
    {
        // The answer of 100 plays no part, as nothing is submitted. Without a custom default the
        // picker starts at 0.
        var g = AnswerLevels.Level(root => AnswerLevels.Picker(root, 100, customDefault));
        var label = g.FindInLevel("NumText").GetComponent<TextLabel>()!;
        Assert.Equal(start, label.Text);
        Press(g, keys);
        Assert.Equal(stepped, label.Text);
        Press(g, "c");
        Assert.Equal(start, label.Text);
    }

    [Fact]
    public void A_second_right_submit_does_nothing()
    {
        // The answer equals the starting 0, so the first OK is right without a step.
        var g = AnswerLevels.Level(root => AnswerLevels.Picker(root, 0));
        var picker = g.FindInLevel("Picker").GetComponent<NumberPicker>()!;
        g.Pointer.Tap(g.FindInLevel("OK"));
        // Calls the method directly, so the second submit reaches the picker whatever a tap would
        // now hit.
        picker.Submit();
        AnswerLevels.WaitPastFinish(g);
        Assert.Single(AnswerLevels.MarksBelow(g.FindInLevel("NumText"), "Tick(Clone)"));
        Assert.Equal(1, g.PassedEvents(1));
    }

    [Fact]
    public void Under_Arabic_the_number_is_turned_back_to_left_to_right()
    {
        var g = AnswerLevels.Level(root =>
        {
            AnswerLevels.Picker(root, 0);
            UiKit.Text(root.Transform, "Caption", "?", new System.Numerics.Vector2(0, 600), new System.Numerics.Vector2(400, 100));
        }, SystemLanguage.Arabic);
        Assert.Equal(SystemLanguage.Arabic, g.Hub.Language);
        var label = g.FindInLevel("NumText").GetComponent<TextLabel>()!;
        // Gives the font pass time to run; the caption checked below proves that it did, so the
        // label's false is not just its untouched state.
        g.StepSeconds(0.05);
        Assert.False(label.IsRightToLeft);
        // The font pass did turn the level's other texts.
        Assert.True(g.FindInLevel("Caption").GetComponent<TextLabel>()!.IsRightToLeft);

        Press(g, "dd");
        // Turning the label by hand shows that the picker keeps correcting it later on, not only
        // once at the start, and that the sign stays in front.
        label.IsRightToLeft = true;
        g.StepSeconds(0.05);
        Assert.False(label.IsRightToLeft);
        Assert.Equal("-2", label.Text);
    }
}
