/*
 * Plays level 213: shaking a holder drops its earbud, and once both people wear one, their bubbles
 * turn into smileys and the level is won. Shake and FreeEarbud work as a pair, since an earbud can
 * be found on the level only after its holder has been shaken. An earbud's parent tells its state:
 * the level while it lies free, the person once it is worn. The tests check the timing of the
 * finish, refused drops, an overlong shake and the smileys in Arabic.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level213Tests
{
    /// <summary>Grabs the case and jerks it left and right, one turn a frame, then lets go.</summary>
    private static void Shake(GameHarness g, string holder, int turns = 20)
    {
        // The holder's centre is read once, so the swings stay around the place where it was
        // grabbed.
        var from = GameHarness.Center(g.FindInLevel(holder));
        g.Pointer.Down(from);
        g.Pointer.Move(from + new Vector2(0, 30));
        // Even turns go to 40 right and odd ones to 40 left, so after the first each move covers
        // 80 units and reverses the last.
        for (int i = 0; i < turns; i++) g.Pointer.Move(from + new Vector2(i % 2 == 0 ? 40 : -40, 30));
        g.Pointer.Up();
        // The pause lets the earbud land, as it cannot be dragged before that.
        g.StepSeconds(0.6);
    }

    /// <summary>
    /// Walks the whole level tree, because an earbud may hang under the level, a holder or a
    /// person.
    /// </summary>
    private static List<GameObject> Earbuds(GameHarness g)
    {
        var found = new List<GameObject>();
        Collect(g.Level.Transform, found);
        return found;

        static void Collect(Transform t, List<GameObject> into)
        {
            for (int i = 0; i < t.ChildCount; i++)
            {
                var c = t.GetChild(i);
                // An earbud that is inactive, or sits below something inactive, is left out, so
                // one that has not come out yet is not counted.
                if (c.GameObject.Name == "Earbud" && c.GameObject.ActiveInHierarchy) into.Add(c.GameObject);
                Collect(c, into);
            }
        }
    }

    internal static void PlayWin(GameHarness g)
    {
        Shake(g, "Holder1");
        Shake(g, "Holder2");
        DragOnto(g, FreeEarbud(g, "Holder1"), g.FindInLevel("Guy (1)"));
        DragOnto(g, FreeEarbud(g, "Holder2"), g.FindInLevel("Guy (2)"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the bubbles to turn into smileys");
    }

    /// <summary>The earbud that came out of a holder lies on the level, under its landing mark.</summary>
    private static GameObject FreeEarbud(GameHarness g, string holder)
    {
        var x = GameHarness.Center(g.FindInLevel(holder)).X;
        // Worn earbuds drop out here because their parent is a person. Of those left, the nearest
        // sideways to the holder is taken, which tells the two apart while both lie free. First
        // throws if none is free, so a missing shake fails at once.
        return Earbuds(g).Where(e => e.Transform.Parent == g.Level.Transform)
            .OrderBy(e => MathF.Abs(GameHarness.Center(e).X - x)).First();
    }

    [Fact]
    public void Win_both_earbuds_worn_turn_the_bubbles_into_smileys_and_the_tick_comes_when_the_second_has_finished_writing()
    {
        var g = Open(213);
        Shake(g, "Holder1");
        Shake(g, "Holder2");
        DragOnto(g, FreeEarbud(g, "Holder1"), g.FindInLevel("Guy (1)"));
        // Wearing makes the earbud a direct child of the person, which is also why FreeEarbud no
        // longer finds it.
        Assert.Same(g.FindInLevel("Guy (1)").Transform, GameHarness.FindBelow(g.FindInLevel("Guy (1)").Transform, "Earbud")!.Transform.Parent);
        Assert.False(g.FindInLevel("Guy (1)").GetComponent<Animator>()!.Enabled);
        DragOnto(g, FreeEarbud(g, "Holder2"), g.FindInLevel("Guy (2)"));

        // Nothing may finish at 1.9 seconds after the second earbud is put on, and all must be
        // done at 2.1, which pins the writing to about two seconds.
        g.StepSeconds(1.9);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        g.StepSeconds(0.2);
        Assert.Equal(":)", g.FindInLevel("Bubble1").GetComponent<TextLabel>()!.Text);
        Assert.Equal(";)", g.FindInLevel("Bubble2").GetComponent<TextLabel>()!.Text);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(213));
    }

    [Fact]
    public void A_long_shake_drops_the_earbud_once_and_it_can_be_dragged_only_once_it_has_landed()
    {
        var g = Open(213);
        Shake(g, "Holder1", turns: 60);
        Assert.Single(Earbuds(g));
        // The holder loses its ShakableObject with the drop, so the remaining turns of the 60
        // cannot bring out a second earbud.
        Assert.Null(g.FindInLevel("Holder1").GetComponent<ShakableObject>());
        var earbud = FreeEarbud(g, "Holder1");
        Assert.True(earbud.GetComponent<DraggableObject>()!.isDraggable);
        // Still in its holder, the other one has not come out.
        Assert.Null(GameHarness.FindBelow(g.FindInLevel("Holder2").Transform, "Earbud") is { ActiveInHierarchy: true } e ? e : null);
    }

    [Fact]
    public void An_earbud_dropped_on_nothing_on_the_other_earbud_or_on_a_person_who_wears_one_stays_free()
    {
        var g = Open(213);
        Shake(g, "Holder1");
        Shake(g, "Holder2");
        var first = FreeEarbud(g, "Holder1");
        var second = FreeEarbud(g, "Holder2");
        DragTo(g, first, new Vector2(540, 1500));
        Assert.Same(g.Level.Transform, first.Transform.Parent);
        DragOnto(g, first, second);
        Assert.Same(g.Level.Transform, first.Transform.Parent);
        Assert.True(first.GetComponent<DraggableObject>()!.isDraggable);

        DragOnto(g, second, g.FindInLevel("Guy (2)"));
        // This person already wears the second earbud, so the first is refused and keeps the level
        // as its parent.
        DragOnto(g, first, g.FindInLevel("Guy (2)"));
        Assert.Same(g.Level.Transform, first.Transform.Parent);
        // Three seconds is more than the writing takes, so a finish set off by a single worn
        // earbud would have shown by now.
        g.StepSeconds(3);
        Assert.False(RealLevels.Finishing(g));

        DragOnto(g, first, g.FindInLevel("Guy (1)"));
        g.StepSeconds(2.5);
        Assert.True(RealLevels.Finishing(g));
        // A worn earbud is no drop target any more: letting it go again does not finish a second time.
        DragOnto(g, first, g.FindInLevel("Guy (2)"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(213));
    }

    [Fact]
    public void In_arabic_the_smileys_are_written_mirrored_for_the_right_to_left_labels()
    {
        var g = Open(213, language: SystemLanguage.Arabic);
        PlayWin(g);
        // The two characters are expected in swapped order: ":)" becomes "):", and likewise ";)"
        // becomes ");".
        Assert.Equal("):", g.FindInLevel("Bubble1").GetComponent<TextLabel>()!.Text);
        Assert.Equal(");", g.FindInLevel("Bubble2").GetComponent<TextLabel>()!.Text);
    }
}
