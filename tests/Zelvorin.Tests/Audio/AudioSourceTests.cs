/*
 * Checks a single `AudioSource` against a backend that records plays, stops and parameter changes
 * instead of sounding them. Time moves only when a test ticks the runtime, by default in steps of
 * 1/60 s, so the end of a sound can be placed to the frame. xUnit creates the class anew for each
 * test, which gives every test its own runtime and empty records. The allocation test builds a
 * separate runtime without the recorder, whose growing lists could add to the count.
 */
using Zelvorin.Engine;
using Zelvorin.Engine.Audio;

namespace Zelvorin.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly RecordingAudioBackend _backend = new();
    private readonly Runtime _runtime;
    /// <summary>
    /// 44100 samples at a rate of 44100 make one second, so at pitch 1 the clip lasts 60 frames.
    /// </summary>
    private readonly AudioClip _oneSecond = new("one second", new float[44100], 44100);

    public AudioSourceTests() => _runtime = new Runtime(new RuntimeOptions { AudioBackend = _backend });

    public void Dispose() => _runtime.Dispose();

    private AudioSource NewSource() => _runtime.Scene.CreateObject("speaker").AddComponent<AudioSource>();

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _runtime.Tick(Frame);
    }

    /// <summary>
    /// The clip ends after 60 / pitch frames, 30 at pitch 2. Checking one frame before and one
    /// after keeps rounding in the summed frame times from deciding the result.
    /// </summary>
    [Theory]
    [InlineData(1f, 59, 61)]
    [InlineData(2f, 29, 31)]
    [InlineData(0.5f, 119, 121)]
    public void A_clip_plays_for_its_length_divided_by_pitch_then_stops(float pitch, int stillPlayingAfter, int stoppedAfter)
    {
        var source = NewSource();
        source.Clip = _oneSecond;
        source.Pitch = pitch;
        source.Play();

        Frames(stillPlayingAfter);
        Assert.True(source.IsPlaying);
        Assert.Equal(stillPlayingAfter * Frame * pitch, source.Time, 3);
        Frames(stoppedAfter - stillPlayingAfter);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal([source.Voice], _backend.Stops);
    }

    [Fact]
    public void A_looping_clip_wraps_around_and_keeps_playing()
    {
        var source = NewSource();
        source.Clip = _oneSecond;
        source.Loop = true;
        source.Play();

        Frames(90);

        Assert.True(source.IsPlaying);
        // 90 frames are 1.5 s, which wraps to 0.5 s in a one-second clip.
        Assert.Equal(0.5f, source.Time, 3);
        Assert.True(_backend.Plays.Single().Loop);
        Assert.Empty(_backend.Stops);
    }

    [Fact]
    public void Play_starts_from_the_position_set_before_it_and_a_scheduled_end_stops_it_on_the_audio_clock()
    {
        var source = NewSource();
        source.Clip = _oneSecond;
        source.Time = 0.25f;
        source.Play();
        // From 0.25 s the clip would run out by itself after 45 frames, so a stop at frame 30 can
        // only come from the schedule.
        source.SetScheduledEndTime(_runtime.Audio.DspTime + 0.5);

        Assert.Equal(0.25f, _backend.Plays.Single().From);
        Frames(29);
        Assert.True(source.IsPlaying, "still half a second to go after 29 frames");
        Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(30 * Frame, _runtime.Audio.DspTime, 5);
    }

    [Fact]
    public void A_new_play_forgets_the_previous_scheduled_end()
    {
        var source = NewSource();
        source.Clip = _oneSecond;
        source.Play();
        // The old end falls at frame 6, and the clip's own at frame 60; still playing at frame 30
        // proves the old one was dropped.
        source.SetScheduledEndTime(_runtime.Audio.DspTime + 0.1);
        source.Stop();
        source.Play();

        Frames(30);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Volume_and_pitch_changes_reach_a_sounding_voice()
    {
        var source = NewSource();
        source.Clip = _oneSecond;
        source.Volume = 0.2f;
        Assert.Empty(_backend.Parameters);

        source.Play();
        source.Volume = 0.7f;
        source.Pitch = 1.5f;

        Assert.Equal(0.2f, _backend.Plays.Single().Volume);
        // Only the latest update is compared, and it must carry both values, however many were
        // sent.
        Assert.Equal((source.Voice, 0.7f, 1.5f), _backend.Parameters[^1]);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sound()
    {
        var source = NewSource();
        source.Clip = _oneSecond;
        source.Play();

        source.GameObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal([source.Voice], _backend.Stops);
    }

    [Fact]
    public void A_destroyed_source_gives_its_voice_to_the_next_one()
    {
        var first = NewSource();
        var second = NewSource();
        // Read before the destroy, while the source still holds the voice.
        var freed = first.Voice;
        Assert.NotEqual(freed, second.Voice);

        first.GameObject.Destroy();
        var third = NewSource();

        Assert.Equal(freed, third.Voice);
    }

    [Fact]
    public void Advancing_playing_sources_allocates_nothing()
    {
        using var silent = new Runtime();
        // The mix makes loops wrap, clips run out and scheduled ends pass within the 120 measured
        // frames, or two seconds.
        for (var i = 0; i < 16; i++)
        {
            var source = silent.Scene.CreateObject("speaker").AddComponent<AudioSource>();
            source.Clip = _oneSecond;
            source.Loop = i % 2 == 0;
            source.Play();
            if (i % 3 == 0) source.SetScheduledEndTime(0.5);
        }
        // One advance beforehand keeps allocations made only on the first call out of the count.
        silent.Audio.Advance(Frame);

        Assert.Equal(0, Allocations.OnThisThread(() =>
        {
            for (var i = 0; i < 120; i++) silent.Audio.Advance(Frame);
        }));
    }
}
