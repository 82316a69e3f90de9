/*
 * Plays the question built by AnswerLevels.Choice and checks what right and wrong answers do to
 * the marks, the checker, the level and the pass count. A wrong answer leaves the question open,
 * while a right one sets LevelFinished and leads to a single pass event. Tests tap the answers, or
 * call Right directly to answer again, then step the clock before counting passes.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class ChoiceControllerTests
{
    [Fact]
    public void A_wrong_choice_only_draws_a_cross_on_it_and_the_player_may_choose_again()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Choice(root));
        var level = g.Level;
        var wrong = g.FindInLevel("WrongChoice");
        var choice = g.FindInLevel("Background").GetComponent<ChoiceController>()!;

        g.Pointer.Tap(wrong);
        Assert.Single(AnswerLevels.MarksBelow(wrong, "Cross(Clone)"));
        // Gives a restart or success sequence time to show itself, so the checks below can rule
        // both out.
        g.StepSeconds(1.5);
        Assert.Same(level, g.Level);
        Assert.False(g.Hub.succes.ActiveSelf);
        Assert.False(choice.LevelFinished);
        Assert.True(g.FindInLevel("Background").GetComponent<WrongClickChecker>()!.Enabled);
        Assert.Equal(0, g.Events.Count("LEVEL_1_RESTARTED"));
        Assert.Equal(0, g.PassedEvents(1));

        // A second wrong choice replaces the cross rather than adding one.
        g.Pointer.Tap(wrong);
        g.Step();
        // The search by tag covers the whole world, so a cross left on another object would be
        // counted too.
        Assert.Single(g.World.FindAllWithTag("Cross"));

        var right = g.FindInLevel("RightChoice");
        g.Pointer.Tap(right);
        Assert.Single(AnswerLevels.MarksBelow(right, "Tick(Clone)"));
        Assert.True(choice.LevelFinished);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(1));
    }

    [Fact]
    public void Right_twice_shows_one_tick_and_starts_one_success_sequence()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Choice(root));
        var right = g.FindInLevel("RightChoice");
        g.Pointer.Tap(right);
        // The level's own script answering again, as some levels do on a later event.
        g.FindInLevel("Background").GetComponent<ChoiceController>()!.Right(right);
        // A second sequence would have logged its own pass by then, so a count of 1 rules it out.
        AnswerLevels.WaitPastFinish(g);
        Assert.Single(AnswerLevels.MarksBelow(right, "Tick(Clone)"));
        Assert.Equal(1, g.PassedEvents(1));
    }

    [Fact]
    public void Right_switches_off_the_wrong_click_checker_even_when_already_answered()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Choice(root));
        var bg = g.FindInLevel("Background");
        var checker = bg.GetComponent<WrongClickChecker>()!;
        var choice = bg.GetComponent<ChoiceController>()!;

        g.Pointer.Tap(g.FindInLevel("RightChoice"));
        Assert.False(checker.Enabled);

        // Switched on again by hand so that the second Right has something to switch off.
        checker.Enabled = true;
        choice.Right(g.FindInLevel("RightChoice"));
        Assert.False(checker.Enabled);
        AnswerLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(1));
    }

    [Fact]
    public void A_question_without_a_checker_is_answered_all_the_same()
    {
        var g = AnswerLevels.Level(root => AnswerLevels.Choice(root, withChecker: false));
        g.Pointer.Tap(g.FindInLevel("RightChoice"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(1));
    }
}
