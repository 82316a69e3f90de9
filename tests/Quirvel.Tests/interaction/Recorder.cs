using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

/// <summary>Notes the events bound to it, in order, so a test can read what fired.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Lines = new();

    public void Note(string line) => Lines.Add(line);

    public int Count(string line) => Lines.Count(l => l == line);

    public override string ToString() => string.Join(" ", Lines);
}

internal static class RecorderBinding
{
    /// <summary>Binds the event to note <paramref name="line"/>, as a template binds it (the binding survives copies).</summary>
    public static GameEvent Notes(this GameEvent e, Recorder recorder, string line) =>
        e.Add(recorder, static (r, l) => r.Note(l), line);
}
