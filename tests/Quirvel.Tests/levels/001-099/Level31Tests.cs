/*
 * Plays level 31, where strokes of a finger across the iceberg fade its image until it is gone.
 * Rub makes one stroke, and Level31Template.Strokes of them win the level. Taps must not count,
 * since they press the iceberg without crossing it.
 */
using System.Numerics;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level31Tests
{
    /// <summary>One stroke of a finger across the iceberg, from beyond its left edge to beyond its right.</summary>
    private static void Rub(GameHarness g)
    {
        // The edges are read afresh for each stroke, which starts 60 outside the left one and ends
        // 60 outside the right, so the finger both enters and leaves.
        var box = g.FindInLevel("Iceberg").Transform.WorldRect;
        g.Pointer.Drag(new Vector2(box.XMin - 60, box.Center.Y), new Vector2(box.XMax + 60, box.Center.Y), moves: 10);
    }

    internal static void PlayWin(GameHarness g)
    {
        for (int i = 0; i < Level31Template.Strokes; i++) Rub(g);
    }

    [Fact]
    public void Win_every_stroke_melts_the_iceberg_a_little_and_the_last_one_ticks_and_finishes_once()
    {
        var g = Open(31);
        var iceberg = g.FindInLevel("Iceberg");
        var image = iceberg.GetComponent<Quirvel.Engine.Image>()!;
        // Stops one stroke short, so the level must still be open after the loop.
        for (int i = 1; i < Level31Template.Strokes; i++)
        {
            Rub(g);
            // The fade takes a moment, so the alpha is read only after it has settled.
            g.StepSeconds(0.35);
            Assert.Equal(1 - i / Level31Template.Strokes, image.Color.A, 2);
        }
        Assert.False(g.Hub.succes.ActiveSelf);

        Rub(g);
        Assert.Equal(1, Ticks(iceberg));
        // One more stroke over the melted iceberg must not finish the level again.
        Rub(g);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(31));
        Assert.Equal(0, image.Color.A, 2);
    }

    [Fact]
    public void Taps_on_the_iceberg_melt_nothing()
    {
        var g = Open(31);
        var iceberg = g.FindInLevel("Iceberg");
        for (int i = 0; i < 8; i++) g.Pointer.Tap(iceberg);
        g.StepSeconds(0.5);
        Assert.Equal(1, iceberg.GetComponent<Quirvel.Engine.Image>()!.Color.A);
        Assert.False(g.Hub.succes.ActiveSelf);
    }
}
