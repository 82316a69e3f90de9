/*
 * Plays level 178, a chain in which each step waits for the one before: two open curtains let the
 * sun's ray fill, the ray reaches the mirror on its spot, a second ray fills, and the flower
 * blooms and gets the tick. The tests walk the chain in order, lay the mirror early, and tap one
 * curtain twice. A layout theory checks how the scene is scaled on different screens.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level178Tests
{
    private static Level178 Script(GameHarness g) => g.Level.GetComponent<Level178>()!;

    private static void OpenBoth(GameHarness g)
    {
        g.Pointer.Tap(g.FindInLevel("LeftCurtain"));
        g.Pointer.Tap(g.FindInLevel("RightCurtain"));
    }

    private static void LayTheMirror(GameHarness g) => DragOnto(g, g.FindInLevel("Mirror"), g.FindInLevel("MirrorTarget"));

    internal static void PlayWin(GameHarness g)
    {
        OpenBoth(g);
        // Lets the first ray fill completely before the mirror is laid, with 0.1 s to spare.
        g.StepSeconds(Level178.RaySeconds + 0.1);
        LayTheMirror(g);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the flower to come alive");
    }

    [Fact]
    public void Win_both_curtains_open_the_mirror_on_the_spot_the_second_ray_and_the_flower_comes_alive()
    {
        var g = Open(178);
        OpenBoth(g);
        g.StepSeconds(Level178.RaySeconds + 0.1);
        Assert.Equal(1, Script(g).SunToMirrorRay.FillAmount);
        Assert.True(g.FindInLevel("MirrorTarget").ActiveSelf);
        LayTheMirror(g);
        // Once on its spot the mirror is locked, so the player can't pull it out of the ray.
        Assert.False(g.FindInLevel("Mirror").GetComponent<DraggableObject>()!.isDraggable);
        // Stops 0.1 s before the second ray and the bloom are due to end; the 0.2 s step below
        // then goes 0.1 s past it. The tick must fall between the two.
        g.StepSeconds(Level178.RaySeconds + Level178.BloomSeconds - 0.1);
        var alive = g.FindInLevel("AliveFlower");
        Assert.Equal(0, Ticks(alive));
        g.StepSeconds(0.2);
        Assert.Equal(1, Ticks(alive));
        Assert.Equal(0, g.FindInLevel("DeadFlower").GetComponent<Image>()!.Color.A, 3);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(178));
    }

    [Fact]
    public void The_mirror_laid_on_the_spot_before_the_ray_is_taken_when_the_ray_gets_there()
    {
        var g = Open(178);
        LayTheMirror(g);
        g.StepSeconds(2);
        // The mirror alone lights nothing: the second ray needs the first one to arrive.
        Assert.Equal(0, Script(g).MirrorToPlantRay.FillAmount);
        OpenBoth(g);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the flower to come alive");
    }

    [Fact]
    public void One_curtain_tapped_twice_counts_once_and_the_right_one_always_stays_mirrored()
    {
        var g = Open(178);
        var right = g.FindInLevel("RightCurtain");
        g.Pointer.Tap(right);
        g.Pointer.Tap(right);
        // The second tap on an open curtain must not count, or one curtain alone would start the
        // ray.
        Assert.Equal(1, Script(g).CurtainCount);
        // The right curtain is the left one's mirror image, with a horizontal scale of -1, and
        // opening it must keep that sign.
        Assert.Equal(-1, right.Transform.LocalScale.X);
        g.StepSeconds(1);
        Assert.Equal(0, Script(g).SunToMirrorRay.FillAmount);
        g.Pointer.Tap(g.FindInLevel("LeftCurtain"));
        Assert.Equal(1, g.FindInLevel("LeftCurtain").Transform.LocalScale.X);
        g.StepSeconds(Level178.RaySeconds + 0.05);
        Assert.Equal(1, Script(g).SunToMirrorRay.FillAmount);
    }

    /// <summary>
    /// The scale follows the ratio of width to height, not the width alone: 0.5625 gives 1, 0.625
    /// gives 0.8 and 0.75 gives 0.7.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1200, 1920, 0.8f)]
    [InlineData(1200, 1600, 0.7f)]
    public void Layout_the_scene_shrinks_on_wider_screens(int width, int height, float scale)
    {
        var g = Open(178, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
