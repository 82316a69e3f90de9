namespace Quirvel.Engine;
// TEMPORARY until the audio system lands. It keeps the main clip's play and pause state (as the real
// source reports it) so the game's music switch can be checked before then.
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip; public float Volume = 1; public bool Loop;
    private bool _live, _paused;
    public void Play() { if (Clip == null) return; _live = true; _paused = false; }
    public void Pause() { if (_live) _paused = true; }
    public void UnPause() => _paused = false;
    public void Stop() { _live = false; _paused = false; }
    public void PlayOneShot(AudioClip clip, float volume = 1) { }
    public bool IsPlaying => _live && !_paused;
    public bool IsPaused => _live && _paused;
}
public static class TempAudioExt { public static void PlayClipAtPoint(this AudioSystem a, AudioClip c, System.Numerics.Vector3 p, float v = 1) { } }
