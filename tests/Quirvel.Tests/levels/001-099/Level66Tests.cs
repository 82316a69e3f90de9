/*
 * Plays level 66, where two children need a mask and there is one to begin with. Holding the mask
 * long enough brings up CopyButton, and tapping that shows the duplicate; a mask dropped on a
 * mouth changes that child's face. With both children masked the germs shrink away, the tick
 * appears and the level finishes. A wrong item, or the single mask used without a copy, gives a
 * cross and a restart. The copy has to be made before the first mask is dropped, so PlayWin and
 * several tests start with Copy.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level66Tests
{
    internal static void PlayWin(GameHarness g)
    {
        Copy(g);
        DragOnto(g, FirstMask(g), g.FindInLevel("LeftMouth"));
        DragOnto(g, SecondMask(g), g.FindInLevel("RightMouth"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300, "the tick after the germs go");
    }

    /// <summary>
    /// Read from g.Level at each call, so after a restart it is the script of the level now open
    /// and not of the one that was lost.
    /// </summary>
    private static Level66 Script(GameHarness g) => g.Level.GetComponent<Level66>()!;
    private static GameObject FirstMask(GameHarness g) => Script(g).mask;
    private static GameObject SecondMask(GameHarness g) => Script(g).duplicateMask;

    private static void HoldMask(GameHarness g, double seconds)
    {
        g.Pointer.Hold(FirstMask(g));
        g.StepSeconds(seconds);
        g.Pointer.Up();
    }

    private static void Copy(GameHarness g)
    {
        // The margin of 0.05 s puts the hold just past the level's own threshold, so this follows
        // HoldToCopy if it changes.
        HoldMask(g, Level66.HoldToCopy + 0.05);
        g.StepSeconds(0.3);
        g.Pointer.Tap(g.FindInLevel("CopyButton"));
        g.StepSeconds(0.3);
    }

    private static string Face(GameHarness g, string child) => g.FindInLevel(child).GetComponent<Image>()!.Sprite!.Name;

    [Fact]
    public void Win_a_copied_mask_for_each_child_clears_the_germs_then_ticks_and_finishes_once()
    {
        var g = Open(66);
        var button = g.FindInLevel("CopyButton");
        Assert.False(button.ActiveSelf);
        // Uses a plain 0.8 s instead of HoldToCopy, so raising that threshold above 0.8 fails here
        // while Copy would still pass.
        HoldMask(g, 0.8);
        Assert.True(button.ActiveSelf);
        g.StepSeconds(0.3);
        g.Pointer.Tap(button);
        g.StepSeconds(0.3);
        Assert.True(SecondMask(g).ActiveSelf);
        Assert.Equal(Vector3.One, SecondMask(g).Transform.LocalScale);
        Assert.False(button.ActiveSelf);

        DragOnto(g, FirstMask(g), g.FindInLevel("LeftMouth"));
        Assert.Equal("emoji/maskface", Face(g, "LeftChild"));
        Assert.Equal("emoji/feverface", Face(g, "RightChild"));
        DragOnto(g, SecondMask(g), g.FindInLevel("RightMouth"));
        Assert.Equal("emoji/maskface", Face(g, "RightChild"));
        var tick = g.FindInLevel("TickArea");
        // The second mask alone does not bring the tick; it comes with the end of the germs,
        // within the 0.55 s stepped below.
        Assert.Equal(0, Ticks(tick));

        g.StepSeconds(0.55);
        Assert.Equal(Vector3.Zero, g.FindInLevel("Virus1").Transform.LocalScale);
        Assert.Equal(1, Ticks(tick));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(66));
    }

    [Fact]
    public void Two_short_holds_never_bring_the_copy_button()
    {
        var g = Open(66);
        // Two holds of 0.5 s add up to 1 s, more than the 0.8 s that is enough in the winning
        // test, so the hold time must not carry over from one press to the next.
        HoldMask(g, 0.5);
        HoldMask(g, 0.5);
        g.StepSeconds(1);
        Assert.False(g.FindInLevel("CopyButton").ActiveSelf);
    }

    [Theory]
    [InlineData("LeftMouth", "LeftChild", "RightMouth")]
    [InlineData("RightMouth", "RightChild", "LeftMouth")]
    public void Lose_the_only_mask_cures_one_child_and_the_cross_goes_on_the_other(string mouth, string cured, string crossed)
    {
        var g = Open(66);
        // Dropped without making a copy, so no mask is left for the other child, and the cross
        // goes on that child's mouth.
        DragOnto(g, FirstMask(g), g.FindInLevel(mouth));
        Assert.Equal("emoji/maskface", Face(g, cured));
        // The dropped mask stops being drawn, as the child's own picture now shows one.
        Assert.False(FirstMask(g).GetComponent<Image>()!.Enabled);
        Assert.Equal(1, Crosses(g.FindInLevel(crossed)));
        g.StepSeconds(0.6);
        Assert.Equal(1, Restarts(g, 66));
        // The cured child is feverish again, because Face now reads the restarted level.
        Assert.Equal("emoji/feverface", Face(g, cured));
    }

    [Fact]
    public void Lose_a_pill_for_a_child_fails_once_and_a_second_bad_drop_adds_nothing()
    {
        var g = Open(66);
        var pill = g.FindInLevel("Pill");
        DragOnto(g, pill, g.FindInLevel("LeftMouth"));
        Assert.Equal(1, Crosses(pill));
        // The first bad drop turns dragging off for the whole list, so the lollipop below cannot
        // cause a second cross or restart.
        Assert.All(Script(g).draggables, d => Assert.False(d.isDraggable));
        var lollipop = g.FindInLevel("Lollipop");
        DragOnto(g, lollipop, g.FindInLevel("RightMouth"));
        Assert.Equal(0, Crosses(lollipop));
        g.StepSeconds(0.6);
        Assert.Equal(1, Restarts(g, 66));
    }

    [Fact]
    public void Both_masks_on_one_mouth_the_cured_child_takes_no_second_and_the_other_still_can()
    {
        var g = Open(66);
        Copy(g);
        DragOnto(g, FirstMask(g), g.FindInLevel("LeftMouth"));
        DragOnto(g, SecondMask(g), g.FindInLevel("LeftMouth"));
        // Still drawn, so the second mask was not used up by the child who already wears one, and
        // it can be dragged on to the other.
        Assert.True(SecondMask(g).GetComponent<Image>()!.Enabled);
        Assert.Equal("emoji/feverface", Face(g, "RightChild"));

        DragOnto(g, SecondMask(g), g.FindInLevel("RightMouth"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300, "the finish");
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(66));
    }

    [Fact]
    public void After_the_win_a_bad_drop_neither_crosses_nor_restarts()
    {
        var g = Open(66);
        Copy(g);
        DragOnto(g, FirstMask(g), g.FindInLevel("LeftMouth"));
        DragOnto(g, SecondMask(g), g.FindInLevel("RightMouth"));
        var pill = g.FindInLevel("Pill");
        // Both children are masked by now, so the pill that would lose the level earlier must be
        // ignored, even before the success panel is up.
        DragOnto(g, pill, g.FindInLevel("LeftMouth"));
        Assert.Equal(0, Crosses(pill));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 66));
        Assert.Equal(1, g.PassedEvents(66));
    }

    [Fact]
    public void Dropped_anywhere_else_the_items_change_nothing()
    {
        var g = Open(66);
        // Both drags end away from the mouths, and a drop there counts neither as a cure nor as a
        // mistake.
        DragBy(g, g.FindInLevel("Pill"), new Vector2(0, 200));
        DragBy(g, FirstMask(g), new Vector2(300, 100));
        g.StepSeconds(1);
        Assert.Equal(0, Restarts(g, 66));
        Assert.Equal("emoji/feverface", Face(g, "LeftChild"));
        Assert.True(FirstMask(g).GetComponent<Image>()!.Enabled);
    }
}
