/*
 * Plays level 179, where the cream lies past the right edge of the screen until a pinch shrinks
 * the scene. PlayWin pinches, drags the cream onto the face and waits for the delayed finish. The
 * pimples on the face are a sideshow: popping them brings new ones but never wins.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level179Tests
{
    private static Level179 Script(GameHarness g) => g.Level.GetComponent<Level179>()!;

    /// <summary>
    /// A pimple counts only if it can be tapped and has grown past half size, which leaves out
    /// popped ones and those just starting to grow.
    /// </summary>
    private static List<GameObject> Showing(GameHarness g) =>
        Script(g).Pimples.Where(p => p.GetComponent<Button>()!.Interactable && p.Transform.LocalScale.X > 0.5f).ToList();

    private static void PinchTheSceneSmall(GameHarness g)
    {
        // The two fingers close from 700 to 60 apart around the backdrop's centre, in 20 steps.
        var around = GameHarness.Center(g.FindInLevel("Backdrop"));
        Pinch(g, around, 700, 60, steps: 20);
    }

    internal static void PlayWin(GameHarness g)
    {
        PinchTheSceneSmall(g);
        DragOnto(g, g.FindInLevel("Cream"), g.FindInLevel("Face"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the tick 2 s after the cream");
    }

    [Fact]
    public void Win_pinched_smaller_the_scene_brings_the_cream_in_and_the_cream_on_the_face_wins_two_seconds_later()
    {
        var g = Open(179);
        var cream = g.FindInLevel("Cream");
        // The cream's left edge is at or past the screen's right edge, so no part of it can be
        // grabbed yet; half a unit allows for rounding.
        Assert.True(cream.Transform.WorldRect.XMin >= g.World.Screen.Width - 0.5f, "the cream starts beyond the right edge");
        PinchTheSceneSmall(g);
        Assert.True(cream.Transform.WorldRect.XMax < g.World.Screen.Width, "a pinch brings the whole cream in");

        DragOnto(g, cream, g.FindInLevel("Face"));
        var face = g.FindInLevel("Face");
        // Checks 0.1 s before the delay ends and, after the next step, 0.05 s past it, so the tick
        // is pinned to FinishDelay.
        g.StepSeconds(Level179.FinishDelay - 0.1);
        Assert.Equal(0, Ticks(face));
        g.StepSeconds(0.15);
        Assert.Equal(1, Ticks(face));
        Assert.Null(cream.GetComponent<DraggableObject>());
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(179));
    }

    /// <summary>
    /// The offset is added to the screen's width: 1080 with -25 puts the cream's left edge at 1055,
    /// a little inside the screen, and 1080 with 20 puts it at 1100.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0)]
    [InlineData(1080, 2000, -25)]
    [InlineData(1000, 2000, 0)]
    [InlineData(1080, 2340, 20)]
    [InlineData(1200, 1800, 20)]
    public void The_cream_waits_its_offset_past_the_right_edge(int width, int height, float offset)
    {
        var g = Open(179, width, height);
        Assert.Equal(width + offset, g.FindInLevel("Cream").Transform.WorldRect.XMin, 1);
    }

    [Fact]
    public void Three_pimples_show_popping_them_all_brings_three_more_and_two_fingers_pop_nothing()
    {
        var g = Open(179);
        g.StepSeconds(Level179.GrowSeconds + 0.05);
        var group = Showing(g);
        Assert.Equal(3, group.Count);

        // Finger 1 rests in a corner during the tap, so a pinch that lands on a pimple doesn't pop
        // it.
        g.Pointer.Down(new Vector2(20, 20), 1);
        g.Pointer.Tap(group[0]);
        g.Pointer.Up(1);
        Assert.Equal(3, Showing(g).Count);

        // Goes through the list taken earlier, since Showing looks afresh at each call and shrinks
        // as pimples pop.
        foreach (var p in group) g.Pointer.Tap(p);
        Assert.Empty(Showing(g));
        // The next three get twice the growing time, where the first three needed it once.
        g.StepSeconds(2 * Level179.GrowSeconds + 0.1);
        Assert.Equal(3, Showing(g).Count);
        Assert.Equal(0, g.PassedEvents(179));
    }
}
