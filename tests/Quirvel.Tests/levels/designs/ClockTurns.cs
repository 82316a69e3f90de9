using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>A finger going round a clock's face, as a player turns its hand.</summary>
internal static class ClockTurns
{
    /// <summary>
    /// Presses the face at <paramref name="from"/> degrees clockwise from twelve and goes round by
    /// <paramref name="degrees"/> (negative: anticlockwise) in moves of <paramref name="step"/> degrees,
    /// <paramref name="framesPerMove"/> frames apart, as the window reads the mouse once a display frame.
    /// </summary>
    public static void Turn(GameHarness g, GameObject clock, float degrees, float from = 0, float step = 6, int framesPerMove = 5,
        bool release = true)
    {
        var centre = GameHarness.Center(clock);
        float radius = clock.Transform.WorldRect.Width * 0.3f;
        g.Pointer.Down(At(centre, radius, from));
        int moves = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(degrees) / step));
        for (int i = 1; i <= moves; i++)
        {
            g.Pointer.Move(At(centre, radius, from + degrees * i / moves));
            g.Step(framesPerMove - 1);
        }
        if (release) g.Pointer.Up();
    }

    /// <summary>A point on the face, <paramref name="clockwise"/> degrees from twelve.</summary>
    public static Vector2 At(Vector2 centre, float radius, float clockwise)
    {
        float a = clockwise * MathF.PI / 180;
        return centre + radius * new Vector2(MathF.Sin(a), MathF.Cos(a));
    }

    /// <summary>The hand's angle clockwise from twelve, in [0, 360).</summary>
    public static float HandClockwise(Transform arrow) => (360 - arrow.EulerAngles.Z) % 360;
}
