/*
 * Plays a level with a text box and an OK button, checking how a typed answer is judged and what
 * the box shows afterwards. TypeIn focuses the field and types, a tap on OK submits, and the tests
 * then look at the marks under the box, the success panel and the count of passes. The last two
 * tests follow the writing direction of the text label, which depends on language, focus and
 * content. WaitPastFinish comes before the pass counts so that a late or repeated finish would
 * show up.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class ValueSubmitTests
{
    /// <summary>
    /// The tap must come first, because it gives the field the focus that receives the typed text.
    /// The step then lets the box take the text over into str.
    /// </summary>
    private static void TypeIn(GameHarness g, string text)
    {
        g.Pointer.Tap(g.FindInLevel("Field"));
        g.Host.Device.Type(text);
        g.Step();
    }

    private static ValueSubmit Box(GameHarness g) => g.FindInLevel("AnswerBox").GetComponent<ValueSubmit>()!;

    /// <summary>
    /// Case folding has to work beyond Latin letters, as the Cyrillic and Greek pairs show. A
    /// leading or trailing space makes an answer wrong, and so does a different final letter in
    /// Arabic. An empty box is judged too, and earns a cross.
    /// </summary>
    [Theory]
    [InlineData("13", "13", true)]
    [InlineData("14", "13", false)]
    [InlineData("PARIS", "paris", true)]
    [InlineData("paris", "Paris", true)]
    [InlineData("paris ", "paris", false)]
    [InlineData(" paris", "paris", false)]
    [InlineData("МОСКВА", "москва", true)]
    [InlineData("Αθήνα", "ΑΘΉΝΑ", true)]
    [InlineData("القاهرة", "القاهرة", true)]
    [InlineData("القاهره", "القاهرة", false)]
    [InlineData("東京", "東京", true)]
    [InlineData("", "13", false)]
    public void Submit_ignores_letter_case_but_not_spaces(string typed, string answer, bool right)
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Box(root, answer));
        var level = g.Level;
        var box = Box(g);
        TypeIn(g, typed);
        Assert.Equal(typed, box.str);

        g.Pointer.Tap(g.FindInLevel("OK"));
        var node = g.FindInLevel("AnswerBox");
        Assert.Equal(right ? 1 : 0, AnswerLevels.MarksBelow(node, "Tick(Clone)").Count);
        Assert.Equal(right ? 0 : 1, AnswerLevels.MarksBelow(node, "Cross(Clone)").Count);
        Assert.Equal(right, g.Hub.succes.ActiveSelf);
        // A wrong answer empties the box; a right one stays on show.
        Assert.Equal(right ? typed : "", box.strField.Text);
        Assert.Equal(right ? typed : "", box.str);
        Assert.Equal(right ? typed : "", g.FindInLevel("Text").GetComponent<TextLabel>()!.Text);

        AnswerLevels.WaitPastFinish(g);
        Assert.Equal(right ? 1 : 0, g.PassedEvents(1));
        // A wrong answer keeps the same level object and sends no restart event, so the player
        // carries on in place.
        Assert.Same(level, g.Level);
        Assert.Equal(0, g.Events.Count("LEVEL_1_RESTARTED"));
    }

    [Fact]
    public void After_a_wrong_answer_the_player_types_again_and_wins()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Box(root, "42"));
        TypeIn(g, "24");
        g.Pointer.Tap(g.FindInLevel("OK"));
        Assert.False(g.Hub.succes.ActiveSelf);

        // The wrong answer emptied the box, so typing starts afresh: "41", then Backspace leaves
        // "4", and "2" makes "42". Had "24" stayed, str would not match.
        TypeIn(g, "41");
        g.Host.Device.PressKey(Key.Backspace);
        g.Host.Device.Type("2");
        g.Step();
        Assert.Equal("42", Box(g).str);
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(1));
    }

    /// <summary>
    /// Enter takes the focus away but leaves the right answer unjudged in the field, so no pass is
    /// counted even after the wait.
    /// </summary>
    [Fact]
    public void Enter_only_ends_the_edit_and_does_not_submit()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Box(root, "7"));
        TypeIn(g, "7");
        g.Host.Device.PressKey(Key.Enter);
        Assert.False(Box(g).strField.IsFocused);
        AnswerLevels.WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(1));
        Assert.Equal("7", Box(g).strField.Text);
    }

    /// <summary>
    /// Four submissions reach the box, two by tapping OK and two by direct calls, yet they must
    /// leave one tick and one pass.
    /// </summary>
    [Fact]
    public void Ok_pressed_twice_and_the_level_submitting_again_finish_once()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Box(root, "13"));
        TypeIn(g, "13");
        var ok = g.FindInLevel("OK");
        g.Pointer.Tap(ok);
        g.Pointer.Tap(ok);
        Box(g).Submit();
        Box(g).Submit();
        AnswerLevels.WaitPastFinish(g);
        Assert.Single(AnswerLevels.MarksBelow(g.FindInLevel("AnswerBox"), "Tick(Clone)"));
        Assert.Equal(1, g.PassedEvents(1));
    }

    /// <summary>
    /// Right-to-left needs two things at once: an empty field and no focus. The test walks through
    /// empty, focused, typed, unfocused with text, and emptied again, where the direction returns.
    /// The typed digits are not the answer "5", so OK clears the box.
    /// </summary>
    [Fact]
    public void Under_Arabic_only_the_empty_box_not_being_edited_writes_right_to_left()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Box(root, "5"), SystemLanguage.Arabic);
        var text = g.FindInLevel("Text").GetComponent<TextLabel>()!;
        void Settle() => g.StepSeconds(0.05);

        Settle();
        Assert.True(text.IsRightToLeft);

        g.Pointer.Tap(g.FindInLevel("Field"));
        Settle();
        Assert.False(text.IsRightToLeft);   // focused, still empty

        g.Host.Device.Type("١٢");
        Settle();
        Assert.False(text.IsRightToLeft);

        g.Host.Device.PressKey(Key.Enter);
        Settle();
        Assert.False(text.IsRightToLeft);   // not edited, but holds text

        g.Pointer.Tap(g.FindInLevel("OK"));  // wrong: the box is emptied
        Settle();
        Assert.Equal("", text.Text);
        Assert.True(text.IsRightToLeft);
    }

    [Theory]
    [InlineData(SystemLanguage.English, true)]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Turkish, true)]
    [InlineData(SystemLanguage.Russian, false)]
    public void Other_languages_leave_the_direction_alone(SystemLanguage language, bool rightToLeft)
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Box(root, "5"), language);
        var text = g.FindInLevel("Text").GetComponent<TextLabel>()!;
        // The label is preset to either direction, so a box that forced one of them would fail
        // half of the cases. The direction is checked while the field is empty and again once it
        // holds text.
        text.IsRightToLeft = rightToLeft;
        g.StepSeconds(0.05);
        Assert.Equal(rightToLeft, text.IsRightToLeft);
        TypeIn(g, "5 ");
        g.StepSeconds(0.05);
        Assert.Equal(rightToLeft, text.IsRightToLeft);
    }
}
