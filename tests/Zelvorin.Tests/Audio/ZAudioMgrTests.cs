/*
 * Tests how ZAudioMgr hands sounds to its fixed pool of sources: which source is taken, what
 * happens when none is free, and which settings a play resets or keeps. Sounds go in through the
 * manager or the player, and the results are read from the sources and from the recording device.
 * Pool order matters throughout, as the tests address sources by index.
 */
using Zelvorin.Engine.Audio;
using Zelvorin.Game.framework.audio;

namespace Zelvorin.Tests.Audio;

public sealed class ZAudioMgrTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the pool starts unused every
    /// time.
    /// </summary>
    private readonly GameAudioFixture _world = new();
    private readonly AudioClip _long = GameAudioFixture.Clip("long", 2f);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void It_owns_sixteen_sources_on_its_own_object_from_the_start()
    {
        var sources = _world.Mgr.m_listAudioSource;

        Assert.Equal(16, sources.Count);
        Assert.All(sources, s => Assert.Same(_world.Mgr.GameObject, s.GameObject));
        Assert.Equal(16, sources.Select(s => s.Voice).Distinct().Count());
    }

    [Fact]
    public void A_sound_takes_the_first_source_that_is_not_playing()
    {
        var sources = _world.Mgr.m_listAudioSource;
        for (var i = 0; i < 3; i++) _world.Mgr.PlaySFX(_long);
        // Sources 0 to 2 are busy and 3 is free, so freeing 1 tells "first free" apart from "next
        // in turn".
        sources[1].Stop();

        _world.Mgr.PlaySFX(GameAudioFixture.Clip("short", 0.1f));

        Assert.Equal("short", sources[1].Clip!.Name);
        Assert.True(sources[1].IsPlaying);
        Assert.False(sources[3].IsPlaying);
    }

    [Fact]
    public void With_all_sixteen_busy_a_sound_is_dropped_and_the_next_takes_a_source_freed_by_an_ending_sound()
    {
        var shortClip = GameAudioFixture.Clip("short", 0.1f);
        // Fifteen sounds of 0.9 s fill sources 0 to 14, leaving the last one for the 0.1 s clip.
        for (var i = 0; i < 15; i++) _world.Player.PlaySfx(AudioID.SUCCESS);
        _world.Mgr.PlaySFX(shortClip);
        var plays = _world.Backend.Plays.Count;

        _world.Player.PlaySfx(AudioID.CASH_SFX);

        // A dropped sound leaves no trace: no call to the device, no clip put on a source, and
        // nothing logged above Info.
        Assert.Equal(plays, _world.Backend.Plays.Count);
        Assert.DoesNotContain(_world.Mgr.m_listAudioSource, s => s.Clip == _world.Player.audioCashSfx);
        Assert.DoesNotContain(_world.Log.Lines, l => l.Level != Zelvorin.Engine.Diagnostics.LogLevel.Info);

        // Seven frames are about 0.117 s: the 0.1 s clip has ended while the 0.9 s ones still
        // play, so source 15 is the one that frees up.
        _world.Frames(7);
        _world.Player.PlaySfx(AudioID.CASH_SFX);

        var freed = _world.Mgr.m_listAudioSource[15];
        Assert.Same(_world.Player.audioCashSfx, freed.Clip);
        Assert.True(freed.IsPlaying);
    }

    [Fact]
    public void A_plain_play_after_a_pitched_one_on_the_same_source_sounds_at_normal_pitch()
    {
        var source = _world.Mgr.m_listAudioSource[0];
        _world.Mgr.PlaySFX(_long, 1.8f);
        Assert.Equal(1.8f, _world.Backend.Plays[^1].Pitch);
        source.Stop();

        _world.Mgr.PlaySFX(_long);

        Assert.Equal(1f, source.Pitch);
        // The return to normal pitch must reach the device as well as the source's property.
        Assert.Equal((source.Voice, 1f, 1f), _world.Backend.Parameters[^1]);
    }

    [Fact]
    public void Play_at_a_volume_sets_that_volume_and_normal_pitch_and_never_loops()
    {
        var source = _world.Mgr.m_listAudioSource[0];
        // Loop and pitch are set to unwanted values first, so the test fails if the play merely
        // leaves them alone.
        source.Loop = true;
        source.Pitch = 0.5f;

        _world.Mgr.PlaySFXVolume(_long, 0.4f);

        Assert.Equal((0.4f, false), (source.Volume, source.Loop));
        Assert.Equal(1f, source.Pitch);
    }

    [Fact]
    public void An_interval_plays_from_its_start_for_its_length_keeping_the_source_pitch_and_volume()
    {
        var source = _world.Mgr.m_listAudioSource[0];
        source.Volume = 0.6f;

        // The arguments are start and end, not start and length: 0.5 to 0.75 is 0.25 s, or 15
        // frames. It still plays after 14 and has stopped after one more.
        _world.Mgr.PlaySoundInterval(_long, 0.5f, 0.75f);

        Assert.Equal(0.5f, _world.Backend.Plays[^1].From);
        Assert.Equal(0.6f, _world.Backend.Plays[^1].Volume);
        _world.Frames(14);
        Assert.True(source.IsPlaying);
        _world.Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_stops_every_source_with_that_clip_and_no_other()
    {
        var other = GameAudioFixture.Clip("other", 2f);
        _world.Mgr.PlaySFX(_long);
        _world.Mgr.PlaySFX(other);
        // The same clip sits on two sources with another between them, so stopping at the first
        // match would be caught.
        _world.Mgr.PlaySFX(_long);

        _world.Mgr.StopSFX(_long);

        Assert.Equal([other], _world.Playing.Select(s => s.Clip));
    }
}
