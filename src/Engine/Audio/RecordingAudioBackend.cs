namespace Quirvel.Engine;

/// <summary>
/// Headless sound: remembers what was played and each voice's volume and state. A voice lasts until it is
/// stopped; the audio system stops voices whose clip has played through, by the game's clock.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private int _next;
    private readonly Dictionary<int, (AudioClip clip, float volume, bool loop, bool paused)> _voices = new();

    /// <summary>The path of every clip started, in order.</summary>
    public List<string> Played { get; } = new();

    /// <summary>Voices started and not stopped, paused ones included.</summary>
    public int VoiceCount => _voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Path);
        _voices[++_next] = (clip, volume, loop, false);
        return _next;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { paused = true };
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { paused = false };
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { volume = volume };
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.paused;

    /// <summary>The volume last given to a live voice; null once it is stopped.</summary>
    public float? VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.volume : null;

    public bool IsPaused(int voice) => _voices.TryGetValue(voice, out var v) && v.paused;

    public bool IsLooping(int voice) => _voices.TryGetValue(voice, out var v) && v.loop;

    /// <summary>Live voices (paused ones included) playing a clip of this path.</summary>
    public int VoicesOf(string path) => _voices.Values.Count(v => v.clip.Path == path);
}
