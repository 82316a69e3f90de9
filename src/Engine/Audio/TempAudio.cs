namespace Quirvel.Engine;
// TEMPORARY until the audio system lands.
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip; public float Volume = 1; public bool Loop;
    public void Play() { } public void Pause() { } public void UnPause() { } public void Stop() { }
    public void PlayOneShot(AudioClip clip, float volume = 1) { }
    public bool IsPlaying => false;
}
public static class TempAudioExt { public static void PlayClipAtPoint(this AudioSystem a, AudioClip c, System.Numerics.Vector3 p, float v = 1) { } }
