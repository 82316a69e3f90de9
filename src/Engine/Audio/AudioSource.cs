namespace Quirvel.Engine;

/// <summary>
/// Plays a clip on its object: one main voice (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Pause"/>,
/// <see cref="UnPause"/>) and any number of overlapping one-shots. Switching the source off or destroying its
/// object stops all of them; <see cref="PlayOnEnable"/> starts the clip whenever the source is switched on.
/// Pitch is kept but not applied: the backends play clips at their own speed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip;
    public bool Loop;
    public bool PlayOnEnable = true;
    public float Pitch = 1f;

    private float _volume = 1f;
    private bool _mute;
    private AudioVoice _main;
    private List<AudioVoice> _oneShots = new();

    /// <summary>0 to 1; a change reaches the voices already playing (value animations rely on it).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (value == _volume) return;
            _volume = value;
            RefreshVolumes();
        }
    }

    /// <summary>Silences the source's voices without stopping them.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>Whether the main clip is sounding now: started, not paused, not played through. One-shots do not count.</summary>
    public bool IsPlaying
    {
        get
        {
            EndMainIfFinished();
            return _main.Live && !_main.Paused && Audio.Backend.IsPlaying(_main.Handle);
        }
    }

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/> (or a stop).</summary>
    public bool IsPaused => _main.Live && _main.Paused;

    /// <summary>Seconds into the main clip, wrapped when looping; zero when nothing is playing.</summary>
    public float Time
    {
        get
        {
            EndMainIfFinished();
            if (!_main.Live) return 0;
            double t = _main.Elapsed(Audio.Now);
            if (_main.Loop && _main.Clip.Length > 0) t %= _main.Clip.Length;
            return (float)t;
        }
    }

    /// <summary>One-shots of this source still sounding.</summary>
    public int OneShotCount
    {
        get
        {
            Audio.PruneFinished(_oneShots);
            return _oneShots.Count;
        }
    }

    private AudioSystem Audio => World.Audio;

    /// <summary>Starts <see cref="Clip"/> from its beginning, stopping the main voice if it was playing.</summary>
    public void Play()
    {
        if (!CanPlay(Clip)) return;
        StopMain();
        _main = Audio.StartVoice(Clip!, 1f, Loop, VoiceVolume(1f));
    }

    /// <summary>Plays a clip once over whatever this source already plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip)) return;
        Audio.PruneFinished(_oneShots);
        volumeScale = Math.Clamp(volumeScale, 0f, 1f);
        _oneShots.Add(Audio.StartVoice(clip!, volumeScale, false, VoiceVolume(volumeScale)));
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var v in _oneShots) Audio.Backend.Stop(v.Handle);
        _oneShots.Clear();
    }

    /// <summary>Holds every voice where it is; nothing happens when nothing plays.</summary>
    public void Pause()
    {
        EndMainIfFinished();
        Audio.PruneFinished(_oneShots);
        double now = Audio.Now;
        if (_main.Live && !_main.Paused) Hold(ref _main, now);
        var shots = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_oneShots);
        for (int i = 0; i < shots.Length; i++)
            if (!shots[i].Paused) Hold(ref shots[i], now);
    }

    /// <summary>Lets paused voices go on; a stopped source stays silent.</summary>
    public void UnPause()
    {
        double now = Audio.Now;
        if (_main.Live && _main.Paused) Release(ref _main, now);
        var shots = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_oneShots);
        for (int i = 0; i < shots.Length; i++)
            if (shots[i].Paused) Release(ref shots[i], now);
    }

    private void Hold(ref AudioVoice v, double now)
    {
        v.Paused = true;
        v.PausedAt = now;
        Audio.Backend.Pause(v.Handle);
    }

    private void Release(ref AudioVoice v, double now)
    {
        v.StartedAt += now - v.PausedAt;
        v.Paused = false;
        Audio.Backend.Resume(v.Handle);
    }

    private bool CanPlay(AudioClip? clip)
    {
        if (clip is null) return false;
        if (IsActiveAndEnabled) return true;
        World.Log.Warning($"AudioSource on '{Name}' is switched off or its object hidden; it cannot play '{clip.Path}'.");
        return false;
    }

    private float VoiceVolume(float scale) => _mute ? 0f : _volume * scale * Audio.MasterVolume;

    internal void RefreshVolumes()
    {
        if (_main.Live) Audio.Backend.SetVolume(_main.Handle, VoiceVolume(1f));
        foreach (var v in _oneShots) Audio.Backend.SetVolume(v.Handle, VoiceVolume(v.Scale));
    }

    private void EndMainIfFinished()
    {
        if (_main.Live && _main.Finished(Audio.Now)) StopMain();
    }

    private void StopMain()
    {
        if (!_main.Live) return;
        Audio.Backend.Stop(_main.Handle);
        _main = default;
    }

    protected override void OnEnabled()
    {
        Audio.Register(this);
        if (PlayOnEnable && Clip != null) Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Audio.Unregister(this);
    }

    internal override void ResetAfterCopy(GameObject owner)
    {
        base.ResetAfterCopy(owner);
        _main = default;
        _oneShots = new List<AudioVoice>();
    }
}
