using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The balloons of level 82 again, now of different sizes: the biggest looks the strongest, but as before four
/// of any five pop on the skip button and the one left over is the strongest.
/// </summary>
public static class Level173Template
{
    private static readonly (Vector2 at, float size)[] Spots =
        [(new(0, 20), 340), (new(-330, 170), 200), (new(330, 170), 220), (new(-300, -300), 240), (new(300, -290), 180)];

    public static GameObject Build(World world) => Level82Template.Balloons(world, 173, Spots);
}
