using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Sound sources and one-shots, played through a backend (a recorder when the world was made without one, so
/// headless tests can read what played). Voices are timed by the game's unscaled clock: one that is not
/// looping counts as finished once its clip's length has passed, and is then stopped on the backend.
/// </summary>
public sealed partial class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioVoice> _pointVoices = new();
    private float _masterVolume = 1f;

    internal AudioSystem(World world, IAudioBackend? backend)
    {
        _world = world;
        Backend = backend ?? new RecordingAudioBackend();
    }

    public IAudioBackend Backend { get; }

    /// <summary>The path of every clip started by any source, one-shot or point sound, in order.</summary>
    public List<string> Played { get; } = new();

    /// <summary>Scales every voice, 0 to 1; a change reaches the voices already playing.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (value == _masterVolume) return;
            _masterVolume = value;
            foreach (var s in _sources) s.RefreshVolumes();
            foreach (var v in _pointVoices) Backend.SetVolume(v.Handle, v.Scale * _masterVolume);
        }
    }

    /// <summary>A sound resource by path ("Sounds/Tap"); null, with a warning naming the path, when none is registered.</summary>
    public AudioClip? Load(string path)
    {
        var clip = _world.Resources.Load<AudioClip>(path);
        if (clip is null)
            _world.Log.Warning($"No sound registered at '{path}'; register an AudioClip under that path in Resources.");
        return clip;
    }

    /// <summary>
    /// Plays a clip once, apart from any source; it overlaps whatever else plays. The screen is flat and the
    /// listener fixed, so the position does not change how it sounds.
    /// </summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return;
        PruneFinished(_pointVoices);
        volume = Math.Clamp(volume, 0f, 1f);
        _pointVoices.Add(StartVoice(clip, volume, false, volume * _masterVolume));
    }

    /// <summary>Stops every voice: all sources' and all point sounds.</summary>
    public void StopAll()
    {
        for (int i = _sources.Count - 1; i >= 0; i--) _sources[i].Stop();
        foreach (var v in _pointVoices) Backend.Stop(v.Handle);
        _pointVoices.Clear();
    }

    /// <summary>Point sounds still playing.</summary>
    public int PointSoundCount
    {
        get
        {
            PruneFinished(_pointVoices);
            return _pointVoices.Count;
        }
    }

    internal double Now => _world.Time.UnscaledTime;

    internal AudioVoice StartVoice(AudioClip clip, float scale, bool loop, float volume)
    {
        Played.Add(clip.Path);
        return new AudioVoice
        {
            Handle = Backend.Play(clip, volume, loop),
            Clip = clip,
            Scale = scale,
            Loop = loop,
            StartedAt = Now,
        };
    }

    /// <summary>Stops on the backend, and forgets, the voices whose clip has played through.</summary>
    internal void PruneFinished(List<AudioVoice> voices)
    {
        double now = Now;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].Finished(now)) continue;
            Backend.Stop(voices[i].Handle);
            voices.RemoveAt(i);
        }
    }

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);
}
