using Quirvel.Engine;

namespace Quirvel.Tests;

/// <summary>Hands out the given integers in turn, then repeats the last; records every range asked for.</summary>
public sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private int _next;

    public List<(int Min, int Max)> Ranges { get; } = new();

    public int Range(int min, int max)
    {
        Ranges.Add((min, max));
        return values[Math.Min(_next++, values.Length - 1)];
    }

    public float Range(float min, float max) => min;
}
