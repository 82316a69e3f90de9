/*
 * Slides the picture of level 80 with two fingers until the real shadow, which starts off screen,
 * can be tapped. PlayWin has to slide before it taps, as the shadow lies beyond the right edge
 * until then. The tests also hold the slide to its rules: exactly two fingers, sideways only, and
 * no further than TwoFingerSlide.Reach either way.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level80Tests
{
    internal static void PlayWin(GameHarness g)
    {
        FingersDrag(g, Sky(g), new Vector2(-600, 0));
        g.Pointer.Tap(g.FindInLevel("RealShadow"));
    }

    /// <summary>A point of the picture's sky, where nothing but the picture takes the fingers.</summary>
    internal static Vector2 Sky(GameHarness g) => GameHarness.Center(g.Level) + new Vector2(-300, 120);

    private static Vector3 Picture(GameHarness g) => g.FindInLevel("DraggedImage").Transform.LocalPosition;

    [Fact]
    public void Win_two_fingers_bring_the_real_shadow_in_and_a_tap_on_it_ticks_and_finishes_once()
    {
        var g = Open(80);
        var shadow = g.FindInLevel("RealShadow");
        Assert.True(shadow.Transform.WorldRect.XMin > g.World.Screen.Width);

        FingersDrag(g, Sky(g), new Vector2(-600, 0));
        // The picture stops at Reach, which must be enough to bring the shadow's right edge inside
        // the screen.
        Assert.Equal(-TwoFingerSlide.Reach, Picture(g).X, 2);
        Assert.True(shadow.Transform.WorldRect.XMax < g.World.Screen.Width);

        g.Pointer.Tap(shadow);
        Assert.Equal(1, Ticks(shadow));
        g.Pointer.Tap(shadow);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(80));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void With_one_or_three_fingers_the_picture_stays(int fingers)
    {
        var g = Open(80);
        FingersDrag(g, Sky(g), new Vector2(-400, 0), fingers);
        Assert.Equal(Vector3.Zero, Picture(g));
    }

    [Fact]
    public void The_picture_only_ever_slides_sideways_and_no_further_than_the_window()
    {
        var g = Open(80);
        FingersDrag(g, Sky(g), new Vector2(200, -300));
        // The range leaves room for the picture to trail the 200 units of finger travel by up to
        // 50.
        Assert.InRange(Picture(g).X, 150, 200);
        Assert.Equal(0, Picture(g).Y);
        // Together with the first slide this is far more than needed, so it tests the stop on the
        // other side.
        FingersDrag(g, Sky(g), new Vector2(900, 0));
        Assert.Equal(TwoFingerSlide.Reach, Picture(g).X, 2);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1200, 1600)]
    public void The_real_shadow_starts_one_own_width_beyond_the_right_edge(int width, int height)
    {
        var g = Open(80, width, height);
        var shadow = g.FindInLevel("RealShadow").Transform;
        // Local X is measured from the middle of the screen, so at 1080 wide the shadow sits at
        // 540 plus its own width.
        Assert.Equal(shadow.SizeDelta.X + width / 2f, shadow.LocalPosition.X, 2);
        Assert.True(shadow.WorldRect.XMin > width);
    }
}
