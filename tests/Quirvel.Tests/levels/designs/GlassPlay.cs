using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>A player's hands on the colour glasses.</summary>
internal static class GlassPlay
{
    public static GameObject Glass(GameHarness g, int n) => g.FindInLevel(GlassColorSort.GlassNames[n - 1]);

    /// <summary>Drags glass <paramref name="from"/> through the centres of the others named, lets go on the last, and waits for it to glide home.</summary>
    public static void Clink(GameHarness g, int from, params int[] via)
    {
        var glass = Glass(g, from);
        var start = GameHarness.Center(glass);
        var p = start + new Vector2(0, g.World.Events.DragThreshold + 2);
        g.Pointer.Down(start);
        g.Pointer.Move(p);
        foreach (var n in via)
        {
            var to = GameHarness.Center(Glass(g, n));
            for (int i = 1; i <= 8; i++) g.Pointer.Move(Vector2.Lerp(p, to, i / 8f));
            p = to;
            g.Step(6);
        }
        g.Step(6);
        g.Pointer.Up();
        g.StepSeconds(0.8);
    }

    /// <summary>The glass's layers bottom first: R, B, Y, G, P, or "_" for an empty one.</summary>
    public static string Layers(GameHarness g, int n) => string.Concat(Glass(g, n).GetComponentsInChildren<Image>()
        .Where(i => i.GameObject.Name.StartsWith("Layer", StringComparison.Ordinal)).Select(i => Letter(i.Color)));

    private static char Letter(Color c) =>
        c.A == 0 ? '_' : c == GlassColorSort.Red ? 'R' : c == GlassColorSort.Blue ? 'B' : c == GlassColorSort.Yellow ? 'Y'
        : c == GlassColorSort.Green ? 'G' : c == GlassColorSort.Purple ? 'P' : '?';
}
