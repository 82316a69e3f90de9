/*
 * Tests AudioSource and the world's audio without a sound device: a HeadlessHost steps the time,
 * and its RecordingAudioBackend notes what was started and which voices still sound. Source builds
 * a ready speaker object, the test drives it and steps the host, and the results are read from the
 * source, World.Audio and the Recorder. The backend numbers its voices from 1 in the order they
 * start, which the volume tests rely on. Clips are only a name and a length here, so a voice ends
 * when enough time has been stepped.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public class AudioTests
{
    private readonly HeadlessHost _host = new();
    private readonly AudioClip _cry = new("sounds/cry", 2f);
    private readonly AudioClip _tap = new("sounds/tap", 0.5f);

    private World World => _host.World;
    /// <summary>
    /// The cast holds only while the headless world uses the recording backend; another one would
    /// throw here.
    /// </summary>
    private RecordingAudioBackend Recorder => (RecordingAudioBackend)World.Audio.Backend;

    private AudioSource Source(AudioClip? clip = null, bool playOnEnable = false, bool loop = false)
    {
        var go = new GameObject(World, "speaker");
        // Kept inactive while it is set up. On an active object the source would be enabled before
        // it had its clip, and PlayOnEnable would come too late.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.Clip = clip;
        s.PlayOnEnable = playOnEnable;
        s.Loop = loop;
        go.SetActive(true);
        return s;
    }

    [Fact]
    public void A_world_without_an_audio_device_records_what_plays()
    {
        var s = Source(_cry);
        s.Play();
        Assert.Equal(new[] { "sounds/cry" }, World.Audio.Played);
        Assert.Equal(new[] { "sounds/cry" }, Recorder.Played);
        Assert.True(s.IsPlaying);
    }

    [Theory]
    [InlineData(false, 1.9, true)]
    [InlineData(false, 2.1, false)]
    [InlineData(true, 2.1, true)]
    [InlineData(true, 9.0, true)]
    public void A_clip_plays_for_its_length_unless_it_loops(bool loop, double seconds, bool playing)
    {
        var s = Source(_cry, loop: loop);
        s.Play();
        _host.StepSeconds(seconds);
        Assert.Equal(playing, s.IsPlaying);
        // A clip that has played through gives its voice back by itself, without a call to Stop.
        Assert.Equal(playing ? 1 : 0, Recorder.VoiceCount);
        // A loop wraps at the clip's 2 s: 2.1 s reads 0.1 and 9 s reads 1. The tolerance allows
        // for time passing in whole frames.
        if (loop) Assert.Equal((float)(seconds % 2.0), s.Time, 0.02f);
    }

    [Fact]
    public void Stop_pause_and_unpause_drive_the_main_voice()
    {
        var s = Source(_cry);
        s.Play();
        _host.StepSeconds(0.5);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        _host.StepSeconds(5); // paused time does not count
        s.UnPause();
        Assert.True(s.IsPlaying);
        Assert.Equal(0.5f, s.Time, 0.02f);
        // The 0.5 s before the pause and these 1.6 s make 2.1, just over the clip's 2 s.
        _host.StepSeconds(1.6);
        Assert.False(s.IsPlaying);

        s.Play();
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
        s.UnPause(); // resuming a stopped source does not start it
        Assert.False(s.IsPlaying);
        Assert.Equal(0, Recorder.VoiceCount);
    }

    [Fact]
    public void Play_restarts_the_clip_from_its_beginning()
    {
        var s = Source(_cry);
        s.Play();
        _host.StepSeconds(1);
        s.Play();
        Assert.Equal(0f, s.Time, 0.001f);
        // The second Play replaces the main voice instead of adding one, though both starts are
        // recorded.
        Assert.Equal(1, Recorder.VoiceCount);
        Assert.Equal(2, World.Audio.Played.Count);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        var s = Source(_cry);
        s.Play();
        s.PlayOneShot(_tap);
        _host.StepSeconds(0.2);
        s.PlayOneShot(_tap, 0.5f);
        Assert.Equal(2, s.OneShotCount);
        Assert.Equal(2, Recorder.VoicesOf("sounds/tap"));
        Assert.True(s.IsPlaying);
        // At 0.6 s the first tap is past its 0.5 s, while the second, started at 0.2 s, has played
        // 0.4.
        _host.StepSeconds(0.4); // the first has played through, the second not
        Assert.Equal(1, s.OneShotCount);
        Assert.Equal(new[] { "sounds/cry", "sounds/tap", "sounds/tap" }, World.Audio.Played);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("switch off")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void A_source_that_stops_or_goes_away_silences_every_voice(string how)
    {
        // Looping keeps the main voice from ending by itself, so silence can only come from the
        // action under test.
        var s = Source(_cry, loop: true);
        s.Play();
        s.PlayOneShot(_tap);
        Assert.Equal(2, Recorder.VoiceCount);
        switch (how)
        {
            case "stop": s.Stop(); break;
            case "switch off": s.Enabled = false; break;
            case "hide": s.GameObject.SetActive(false); break;
            // Destroying takes effect with the next step, unlike the other three, which must
            // silence the source at once.
            case "destroy": World.Destroy(s.GameObject); _host.Step(); break;
        }
        Assert.Equal(0, Recorder.VoiceCount);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_source_switched_on_plays_its_clip_when_asked_to()
    {
        var s = Source(_cry, playOnEnable: true);
        Assert.True(s.IsPlaying);
        s.Enabled = false;
        s.Enabled = true;
        Assert.True(s.IsPlaying);
        // The second start comes from switching the source on again; the first came when Source
        // activated the object.
        Assert.Equal(2, World.Audio.Played.Count);
        Assert.False(Source(_cry, playOnEnable: false).IsPlaying);
    }

    [Fact]
    public void A_switched_off_source_does_not_play_and_says_why()
    {
        var s = Source(_cry);
        s.Enabled = false;
        // Neither call throws: the request is dropped and a log line names the clip.
        s.Play();
        s.PlayOneShot(_tap);
        Assert.Empty(World.Audio.Played);
        Assert.Contains(World.Log.Lines, l => l.Message.Contains("cannot play 'sounds/cry'"));
    }

    [Theory]
    [InlineData(1f, 1f, false, 1f, 0.5f)]
    [InlineData(0.5f, 1f, false, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.4f, false, 0.2f, 0.1f)]
    [InlineData(1f, 1f, true, 0f, 0f)]
    public void Voices_play_at_source_volume_times_master_volume(float volume, float master, bool mute, float main, float shot)
    {
        var s = Source(_cry);
        s.Play();
        s.PlayOneShot(_tap, 0.5f);
        // Set after both sounds have started, so the changes have to reach voices that are already
        // playing.
        s.Volume = volume;
        World.Audio.MasterVolume = master;
        s.Mute = mute;
        Assert.Equal(main, Recorder.VolumeOf(1)!.Value, 0.0001f);
        // A one-shot keeps its own factor of 0.5 on top: source 0.5 and master 0.4 give 0.2 for
        // the main voice and 0.1 for the shot.
        Assert.Equal(shot, Recorder.VolumeOf(2)!.Value, 0.0001f);
    }

    [Fact]
    public void A_clip_played_at_a_point_plays_once_apart_from_any_source()
    {
        World.Audio.MasterVolume = 0.5f;
        World.Audio.PlayClipAtPoint(_tap, new Vector3(10, 20, 0), 0.8f);
        World.Audio.PlayClipAtPoint(_tap, Vector3.Zero);
        Assert.Equal(2, World.Audio.PointSoundCount);
        // The clip's own 0.8 times the master volume of 0.5.
        Assert.Equal(0.4f, Recorder.VolumeOf(1)!.Value, 0.0001f);
        Assert.False(Recorder.IsLooping(1));
        _host.StepSeconds(0.6);
        Assert.Equal(0, World.Audio.PointSoundCount);
        Assert.Equal(0, Recorder.VoiceCount);
    }

    [Fact]
    public void A_clip_registered_as_a_resource_loads_by_its_path_and_plays()
    {
        World.Resources.Register("Sounds/Right", new AudioClip("sounds/right", 1f));
        var clip = World.Audio.Load("Sounds/Right");
        Source(clip).Play();
        // The record holds the clip's own name, not the path it was registered under; the two
        // differ in case.
        Assert.Equal(new[] { "sounds/right" }, World.Audio.Played);

        Assert.Null(World.Audio.Load("Sounds/Missing"));
        Assert.Contains(World.Log.Lines, l => l.Message.Contains("'Sounds/Missing'"));
    }

    [Fact]
    public void A_copy_of_a_playing_source_has_voices_of_its_own()
    {
        var s = Source(_cry, loop: true);
        s.Play();
        var copy = World.Instantiate(s.GameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        s.Stop();
        copy.Play();
        Assert.True(copy.IsPlaying);
        // The original was stopped before the copy played, so the one voice left belongs to the
        // copy.
        Assert.Equal(1, Recorder.VoiceCount);
    }
}
