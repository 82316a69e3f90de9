namespace Quirvel.Engine;

/// <summary>One sound started through the backend, timed by the game's unscaled clock.</summary>
internal struct AudioVoice
{
    public int Handle;       // 0: none
    public AudioClip Clip;
    public float Scale;      // the one-shot's or the point sound's own volume
    public bool Loop;
    public double StartedAt;
    public double PausedAt;
    public bool Paused;

    public bool Live => Handle != 0;

    /// <summary>Seconds into the clip.</summary>
    public readonly double Elapsed(double now) => (Paused ? PausedAt : now) - StartedAt;

    /// <summary>Whether the clip has played through by now (never, when looping).</summary>
    public readonly bool Finished(double now) => !Loop && Elapsed(now) >= Clip.Length;
}
