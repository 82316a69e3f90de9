/*
 * Plays clips through raylib and keeps a table of voices, keyed by the id that Play hands out and
 * the other calls take. A voice's Kind says which native handle it owns: a music stream for loops,
 * a sound alias for one-shots, or none when nothing could be opened. Voices without a handle stay
 * in the table and are timed by the clock instead. Update has to run regularly, since it feeds the
 * streams and drops ended one-shots; Dispose releases voices first, then the cached clips, then
 * the device.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Sound through raylib. A clip ("sounds/tap") is read from assets/sounds/tap.wav once; each play
/// is a voice of its own (an alias sharing the samples), so one clip overlaps itself. Looping voices
/// stream (music loops without a gap). Without an audio device every call still keeps the voices'
/// state, silently, so the game behaves the same on a machine with no sound.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private static readonly string[] Extensions = [".wav", ".ogg", ".mp3"];

    private readonly AssetFolder _assets;
    private readonly Log? _log;
    /// <summary>
    /// Keyed by clip path. A null value records a file that could not be read, so it is neither
    /// loaded nor warned about again.
    /// </summary>
    private readonly Dictionary<string, Sound?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Scratch list for Update, kept as a field so that no new list is made per frame.
    /// </summary>
    private readonly List<int> _finished = new();
    private int _next;

    public RaylibAudioBackend(AssetFolder assets, Log? log = null)
    {
        _assets = assets;
        _log = log;
        InitAudioDevice();
        DeviceReady = IsAudioDeviceReady();
        if (!DeviceReady) _log?.Warning("No audio device: the game runs silent.");
    }

    public bool DeviceReady { get; }

    public int VoiceCount => _voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // Incremented before use, so the first voice is 1 and 0 is not handed out at the start.
        int id = ++_next;
        var voice = new Voice { Clip = clip, Loop = loop, Volume = volume, StartedAt = System.Diagnostics.Stopwatch.GetTimestamp() };
        // Without a device no file is looked for, which leaves the voice silent and skips the
        // missing-file warning below.
        string? file = DeviceReady ? _assets.FindFile(clip.Path, Extensions) : null;
        if (file == null && DeviceReady) _log?.Warning($"Sound '{clip.Path}' not found under {_assets.Root}.");
        if (file != null)
        {
            if (loop)
            {
                var music = LoadMusicStream(file);
                // A stream that fails this check leaves Kind at None; as a looping voice it still
                // counts as playing until it is stopped.
                if (IsMusicValid(music))
                {
                    music.Looping = true;
                    SetMusicVolume(music, volume);
                    PlayMusicStream(music);
                    voice.Music = music;
                    voice.Kind = VoiceKind.Music;
                }
            }
            else if (ClipOf(clip.Path, file) is { } sound)
            {
                var alias = LoadSoundAlias(sound);
                SetSoundVolume(alias, volume);
                PlaySound(alias);
                voice.Sound = alias;
                voice.Kind = VoiceKind.Sound;
            }
        }
        // Stored even when nothing was opened, so the caller gets an id that Pause, SetVolume and
        // Stop accept.
        _voices[id] = voice;
        return id;
    }

    private Sound? ClipOf(string path, string file)
    {
        if (_clips.TryGetValue(path, out var s)) return s;
        var sound = LoadSound(file);
        s = IsSoundValid(sound) ? sound : null;
        if (s == null) _log?.Warning($"Sound '{path}' could not be read.");
        _clips[path] = s;
        return s;
    }

    public void Stop(int voice)
    {
        // An unknown or already ended id is ignored, so callers may stop a voice that Update has
        // dropped.
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.Kind == VoiceKind.Music) PauseMusicStream(v.Music);
        else if (v.Kind == VoiceKind.Sound) PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.Kind == VoiceKind.Music) ResumeMusicStream(v.Music);
        else if (v.Kind == VoiceKind.Sound) ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        if (v.Kind == VoiceKind.Music) SetMusicVolume(v.Music, volume);
        else if (v.Kind == VoiceKind.Sound) SetSoundVolume(v.Sound, volume);
    }

    public bool IsPlaying(int voice)
    {
        // A paused voice reports false here yet stays in the table, so Resume can still find it.
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return false;
        return v.Kind switch
        {
            VoiceKind.Music => true,
            VoiceKind.Sound => IsSoundPlaying(v.Sound),
            _ => v.Loop || SilentlyPlaying(v), // silent: a one-shot lasts its clip's length
        };
    }

    /// <summary>Once per display frame: feeds the streams and forgets one-shots that ended.</summary>
    public void Update()
    {
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            // Streams need this call to refill their buffers. The branch below skips paused
            // voices, because raylib does not report a paused sound as playing and it would be
            // taken for ended.
            if (v.Kind == VoiceKind.Music) UpdateMusicStream(v.Music);
            else if (!v.Paused && !v.Loop && (v.Kind == VoiceKind.None ? !SilentlyPlaying(v) : !IsSoundPlaying(v.Sound)))
                _finished.Add(id);
        }
        // Stop removes entries from _voices, so the ended ids are gathered during the walk and
        // stopped after it.
        foreach (var id in _finished) Stop(id);
    }

    /// <summary>
    /// Compares real time since Play with the clip's length in seconds: a 0.4 s clip still plays
    /// after 0.3 s and has ended after 0.5 s.
    /// </summary>
    private static bool SilentlyPlaying(Voice v) =>
        System.Diagnostics.Stopwatch.GetElapsedTime(v.StartedAt).TotalSeconds < v.Clip.Length;

    private static void Release(Voice v)
    {
        if (v.Kind == VoiceKind.Music) { StopMusicStream(v.Music); UnloadMusicStream(v.Music); }
        else if (v.Kind == VoiceKind.Sound) { StopSound(v.Sound); UnloadSoundAlias(v.Sound); }
        // Marks the handle as gone, so a second Release of this voice would unload nothing.
        v.Kind = VoiceKind.None;
    }

    public void Dispose()
    {
        // Aliases share the samples of the cached sounds, so they must go before UnloadSound frees
        // those samples.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _clips.Values) if (s is { } sound) UnloadSound(sound);
        _clips.Clear();
        if (DeviceReady) CloseAudioDevice();
    }

    private enum VoiceKind { None, Sound, Music }

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public bool Loop, Paused;
        public float Volume;
        public long StartedAt;
        public VoiceKind Kind;
        public Sound Sound;
        public Music Music;
    }
}
