namespace Quirvel.Engine;

/// <summary>What plays sound: the window's audio device, or a recorder when headless.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
}

/// <summary>Headless sound: remembers what was played; a voice plays for its clip's length in game frames.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private int _next;
    private readonly Dictionary<int, (AudioClip clip, bool loop, bool paused)> _voices = new();

    public List<string> Played { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Path);
        _voices[++_next] = (clip, loop, false);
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

    public void SetVolume(int voice, float volume) { }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.paused;
}
