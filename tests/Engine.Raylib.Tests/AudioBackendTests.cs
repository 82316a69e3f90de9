/*
 * Drives the raylib audio backend through voice numbers: Play hands one out, and IsPlaying and
 * VoiceCount then tell what became of it. The backend is pumped by calling Update in a loop, as a
 * running game would do. xUnit builds a new instance of the class for each test, so each starts
 * with its own backend and Dispose closes it afterwards.
 */
namespace Quirvel.Engine.Raylib.Tests;

/// <summary>
/// The raylib backend on whatever this machine has: a real device plays at volume 0, no device runs
/// silent. Either way a voice must keep the state the game relies on.
/// </summary>
public sealed class AudioBackendTests : IDisposable
{
    private readonly RaylibAudioBackend _audio = new(AssetFolder.Locate());

    public void Dispose() => _audio.Dispose();

    [Fact]
    public void A_looping_voice_plays_until_stopped_and_pauses_and_resumes()
    {
        int music = _audio.Play(new AudioClip("sounds/music", 30), 0, loop: true);

        Assert.True(_audio.IsPlaying(music));
        _audio.Pause(music);
        Assert.False(_audio.IsPlaying(music));
        _audio.Resume(music);
        Assert.True(_audio.IsPlaying(music));
        _audio.SetVolume(music, 0);
        for (int i = 0; i < 5; i++) { _audio.Update(); Thread.Sleep(10); }
        Assert.True(_audio.IsPlaying(music));
        _audio.Stop(music);
        Assert.False(_audio.IsPlaying(music));
        Assert.Equal(0, _audio.VoiceCount);
    }

    [Fact]
    public void One_shots_overlap_and_are_forgotten_once_they_end()
    {
        var tap = new AudioClip("sounds/tap", 0.3f);
        int a = _audio.Play(tap, 0, loop: false);
        int b = _audio.Play(tap, 0, loop: false);

        Assert.NotEqual(a, b);
        Assert.Equal(2, _audio.VoiceCount);

        // The deadline keeps a voice that does not end from hanging the run: the loop gives up
        // after five seconds and the count below fails instead.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (_audio.VoiceCount > 0 && DateTime.UtcNow < until) { _audio.Update(); Thread.Sleep(20); }
        Assert.Equal(0, _audio.VoiceCount);
        Assert.False(_audio.IsPlaying(a));
    }

    [Fact]
    public void A_missing_sound_is_a_silent_voice_not_an_error()
    {
        // Looping matters here: the voice has no end of its own, so only Stop may turn IsPlaying
        // to false.
        int v = _audio.Play(new AudioClip("sounds/nothing-here", 0.1f), 0, loop: true);

        Assert.True(_audio.IsPlaying(v));
        _audio.Stop(v);
        Assert.False(_audio.IsPlaying(v));
    }
}
