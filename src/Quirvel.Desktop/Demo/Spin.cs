/*
 * Computes rotation and scale afresh from world time on each update instead of adding to them, so
 * no error builds up; scale is left alone unless Breathe is positive.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Desktop;

/// <summary>Turns its object steadily and breathes its scale a little.</summary>
internal sealed class Spin : Behaviour
{
    public float DegreesPerSecond = 40;
    public float Breathe;

    protected override void OnUpdate()
    {
        float t = (float)World.Time.Time;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -t * DegreesPerSecond * MathF.PI / 180);
        if (Breathe > 0) Transform.LocalScale = new Vector3(1 + Breathe * MathF.Sin(t * 2.2f));
    }
}
