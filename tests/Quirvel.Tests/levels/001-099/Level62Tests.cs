/*
 * Plays level 62, where a pencil must be turned to the right slant with two fingers and then
 * dropped into a gap. The order matters: the drop is judged by the angle the pencil has at that
 * moment. A fitting pencil snaps to the exact angle and place of the slot. The other tests try a
 * wrong slant and a twist made away from the pencil.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level62Tests
{
    /// <summary>
    /// Brings the angle into 0 to 360, so that -45 and 315 compare as equal.
    /// </summary>
    private static float Angle(GameObject go)
    {
        float z = go.Transform.EulerAngles.Z % 360;
        return z < 0 ? z + 360 : z;
    }

    // From 200 degrees, a 75 degree twist of the fingers turns the pencil about 118 degrees, to 318.
    private const float FitTwist = 75;

    internal static void PlayWin(GameHarness g)
    {
        var pencil = g.FindInLevel("Pencil");
        // Aims two degrees past the fit, to land inside the tolerance without being exact. From
        // 200 with a fit of 315: 317 - 200 + 360 = 477, and the remainder is 117. Adding 360 keeps
        // the result from going negative. Dividing by the ratio turns the pencil's angle into that
        // of the fingers, about 75.
        float need = (Level62.FitAngle + 2 - Angle(pencil) + 360) % 360;
        Twist(g, pencil, need / DetectTouchMovement.pinchTurnRatio);
        DragOnto(g, pencil, g.FindInLevel("Slot"));
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_twisted_to_the_slant_and_dropped_in_the_gap_the_pencil_fits_at_315_and_finishes_once()
    {
        var g = Open(62);
        var pencil = g.FindInLevel("Pencil");
        Twist(g, pencil, FitTwist);
        // The pencil is only near the fit here; the drop below must bring it to the exact angle.
        Assert.InRange(Angle(pencil), 301, 334);
        DragOnto(g, pencil, g.FindInLevel("Slot"));
        Assert.Equal(Level62.FitAngle, Angle(pencil), 1);
        Assert.Equal(g.FindInLevel("Slot").Transform.Position, pencil.Transform.Position);
        Assert.Equal(1, Ticks(g.FindInLevel("Slot")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(62));
    }

    [Fact]
    public void At_the_wrong_slant_the_pencil_does_not_go_in()
    {
        var g = Open(62);
        var pencil = g.FindInLevel("Pencil");
        // Turns the pencil by about 47 degrees, to roughly 247, far short of the fit.
        Twist(g, pencil, 30);
        DragOnto(g, pencil, g.FindInLevel("Slot"));
        Assert.NotEqual(Level62.FitAngle, Angle(pencil), 0);
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void A_twist_beside_the_pencil_does_not_turn_it()
    {
        var g = Open(62);
        var pencil = g.FindInLevel("Pencil");
        float before = Angle(pencil);
        // The same twist that would make the pencil fit, but centred on the ruler.
        var beside = g.FindInLevel("Ruler");
        Twist(g, beside, FitTwist);
        Assert.Equal(before, Angle(pencil), 1);
    }
}
