/*
 * Checks level 208, a wrestling match that each push keeps alive for three more seconds. Dropping
 * the opponent's sweat in his eye blinds him, and the next push wins; otherwise he wins once three
 * seconds pass after a push. The tests read the state of the match from the end of the sprite's
 * name, through Picture. PlayWin drops first and pushes second, since a push made before the drop
 * starts the clock instead.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level208Tests
{
    private static GameObject Push(GameHarness g) => g.FindInLevel("Push");
    private static GameObject Grab(GameHarness g) => g.FindInLevel("DropGrab");
    private static GameObject TickArea(GameHarness g) => g.FindInLevel("TickArea");
    /// <summary>
    /// The plain picture ends in "wrestlers" and the others add a suffix such as "-blinded", so a
    /// check on the ending tells them apart.
    /// </summary>
    private static string Picture(GameHarness g) => g.FindInLevel("Wrestlers").GetComponent<Image>()!.Sprite!.Name;
    private static void DropInHisEye(GameHarness g) => DragOnto(g, Grab(g), g.FindInLevel("Eye"));

    internal static void PlayWin(GameHarness g)
    {
        DropInHisEye(g);
        g.Pointer.Tap(Push(g));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300, "the left wrestler's win");
    }

    [Fact]
    public void Win_his_sweat_in_his_eye_blinds_him_and_the_next_push_wins_with_the_tick_a_second_later()
    {
        var g = Open(208);
        DropInHisEye(g);
        Assert.EndsWith("wrestlers-blinded", Picture(g));
        Assert.False(Grab(g).ActiveSelf);
        Assert.False(g.FindInLevel("Carried").ActiveSelf);

        g.Pointer.Tap(Push(g));
        Assert.EndsWith("wrestlers-leftwins", Picture(g));
        Assert.False(g.FindInLevel("Arms").ActiveSelf);
        Assert.False(Push(g).GetComponent<Button>()!.Interactable);
        // The tick is due one second after the winning push: none at 0.95, one at 1.05.
        g.StepSeconds(0.95);
        Assert.Equal(0, Ticks(TickArea(g)));
        g.StepSeconds(0.1);
        Assert.Equal(1, Ticks(TickArea(g)));
        // A push after the win must not pass the level a second time.
        g.Pointer.Tap(Push(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(208));
        Assert.Equal(0, Restarts(g, 208));
    }

    [Fact]
    public void Lose_more_than_three_seconds_after_a_push_he_wins_and_a_second_later_the_cross_and_the_restart()
    {
        var g = Open(208);
        // Kept so that the restart can be seen as g.Level becoming another object.
        var level = g.Level;
        g.Pointer.Tap(Push(g));
        Assert.True(g.FindInLevel("Wrestle").GetComponent<Animator>()!.Enabled);
        g.StepSeconds(2.95);
        Assert.EndsWith("wrestlers", Picture(g));
        g.StepSeconds(0.1);
        Assert.EndsWith("wrestlers-rightwins", Picture(g));
        Assert.False(g.FindInLevel("Arms").ActiveSelf);
        g.Pointer.Tap(Push(g));
        // He wins at 3 seconds, so the cross is due at 4: none at 3.95, one at 4.1. The push just
        // before must not put it off.
        g.StepSeconds(0.9);
        Assert.Equal(0, Crosses(TickArea(g)));
        g.StepSeconds(0.15);
        Assert.Equal(1, Crosses(TickArea(g)));
        g.Host.RunUntil(() => g.Level != level, 300, "the restart");
        Assert.Equal(1, Restarts(g, 208));
        Assert.Equal(0, g.PassedEvents(208));
    }

    [Fact]
    public void Pushes_under_three_seconds_apart_keep_the_match_going_and_left_alone_he_only_sweats()
    {
        var g = Open(208);
        var sweat = g.FindInLevel("Sweat").GetComponent<Animator>()!;
        g.StepSeconds(0.1);
        // The checks fall at 1.4 and 1.6 seconds, then 2.9 and 3.1, and so on to 6.1, so he starts
        // to sweat near each multiple of 1.5. No push has been made, so passing three seconds
        // loses nothing.
        for (int i = 0; i < 4; i++)
        {
            g.StepSeconds(1.3);
            Assert.True(sweat.IsInState("Dry"));
            g.StepSeconds(0.2);
            Assert.True(sweat.IsInState("Sweating"));
        }
        // Four pushes 2.9 seconds apart cover 11.6 seconds; each must start the three seconds
        // afresh, or he would win.
        for (int i = 0; i < 4; i++)
        {
            g.Pointer.Tap(Push(g));
            g.StepSeconds(2.9);
        }
        Assert.EndsWith("wrestlers", Picture(g));
        Assert.Equal(0, Crosses(TickArea(g)));
        Assert.True(Push(g).GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_drop_in_his_eye_while_the_clock_runs_stops_it_and_the_next_push_wins()
    {
        var g = Open(208);
        g.Pointer.Tap(Push(g));
        g.StepSeconds(2);
        DropInHisEye(g);
        // This reaches at least five seconds after the push, well beyond three, and there is still
        // no loss because the drop stopped the clock.
        g.StepSeconds(3);
        Assert.EndsWith("wrestlers-blinded", Picture(g));
        Assert.Equal(0, Crosses(TickArea(g)));
        g.Pointer.Tap(Push(g));
        g.StepSeconds(1.1);
        Assert.Equal(1, Ticks(TickArea(g)));
    }

    [Fact]
    public void The_drop_let_go_elsewhere_stays_there_ends_the_sweating_and_can_be_carried_on_into_his_eye()
    {
        var g = Open(208);
        var at = GameHarness.Center(g.FindInLevel("Push")) + new System.Numerics.Vector2(0, 250);
        DragTo(g, Grab(g), at);
        Assert.True(System.Numerics.Vector2.Distance(at, GameHarness.Center(Grab(g))) < 2);
        Assert.True(g.FindInLevel("CaughtDrop").ActiveInHierarchy);
        Assert.False(g.FindInLevel("Sweat").GetComponent<Animator>()!.Enabled);
        Assert.EndsWith("wrestlers", Picture(g));
        // The drop is picked up again from where it was left, so a miss does not cost the player
        // the win.
        DropInHisEye(g);
        Assert.EndsWith("wrestlers-blinded", Picture(g));
    }

    [Fact]
    public void Once_he_has_won_a_drop_in_his_eye_changes_neither_the_picture_nor_the_loss()
    {
        var g = Open(208);
        g.Pointer.Tap(Push(g));
        g.StepSeconds(3.1);
        // He has won but the cross has not come yet; the drop falls in that second and must not
        // turn the loss into a win.
        DropInHisEye(g);
        Assert.EndsWith("wrestlers-rightwins", Picture(g));
        g.StepSeconds(1);
        Assert.Equal(1, Crosses(TickArea(g)));
        Assert.Equal(0, Ticks(TickArea(g)));
    }
}
