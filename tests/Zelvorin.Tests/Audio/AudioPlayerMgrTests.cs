/*
 * Checks how the player turns an `AudioID` into sound and how its mute switch is stored and shown.
 * Each test builds its own `GameAudioFixture`, drives the player, then reads the results back from
 * the key-value store, the button's icon, the log or the backend's record of plays. `Playing` is
 * read for what still sounds, `Backend.Plays` for each start and its offset. The stab-sound tests
 * pass a seed because the start second is drawn at random.
 */
using Zelvorin.Engine.Storage;
using Zelvorin.Game.framework.audio;

namespace Zelvorin.Tests.Audio;

public sealed class AudioPlayerMgrTests
{
    [Fact]
    public void A_first_run_stores_sound_on_and_shows_the_sound_on_icon()
    {
        using var world = new GameAudioFixture();

        Assert.True(world.Store.HasKey("IsAudioMuted"));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, world.Store.GetInt("IsAudioMuted", -1));
        Assert.False(world.Player.isMuted);
        Assert.Same(world.SoundOnIcon, world.Player.audioButton!.Sprite);
    }

    [Fact]
    public void A_stored_mute_is_honoured_when_the_player_is_created()
    {
        // The mute has to be in the store before the fixture exists, since the player takes it up
        // on creation.
        var store = new MemoryKeyValueStore();
        store.SetInt("IsAudioMuted", 1);

        using var world = new GameAudioFixture(store: store);

        Assert.True(world.Player.isMuted);
        Assert.Same(world.MuteIcon, world.Player.audioButton!.Sprite);
    }

    [Fact]
    public void Toggling_twice_stores_muted_then_sound_on_and_swaps_the_icon_each_time()
    {
        using var world = new GameAudioFixture();

        world.Player.MuteAudio();
        Assert.Equal((1, true), (world.Store.GetInt("IsAudioMuted"), world.Player.isMuted));
        Assert.Same(world.MuteIcon, world.Player.audioButton!.Sprite);

        world.Player.MuteAudio();
        Assert.Equal((0, false), (world.Store.GetInt("IsAudioMuted"), world.Player.isMuted));
        Assert.Same(world.SoundOnIcon, world.Player.audioButton.Sprite);
    }

    [Fact]
    public void While_muted_game_sounds_are_silent_but_a_clip_handed_to_the_sound_manager_still_plays()
    {
        using var world = new GameAudioFixture();
        world.Player.MuteAudio();

        world.Player.PlaySfx(AudioID.CASH_SFX);
        world.Player.PlaySfx(AudioID.RANDOM_TICK_SFX);
        Assert.Empty(world.Playing);
        // The missing log line shows that a muted call returns before the tick's own handling, not
        // merely that its clip is silent.
        Assert.False(world.Log.Contains("Random Tick Played"));

        // Mute is decided in the player: a clip given straight to the manager bypasses it.
        var ownClip = GameAudioFixture.Clip("button's own", 0.2f);
        world.Mgr.PlaySFX(ownClip);
        Assert.Same(ownClip, world.Playing.Single().Clip);
    }

    [Fact]
    public void The_random_tick_is_logged_before_it_plays()
    {
        using var world = new GameAudioFixture();

        world.Player.PlaySfx(AudioID.RANDOM_TICK_SFX);

        Assert.Equal(1, world.Log.Count("Random Tick Played"));
        Assert.Same(world.Player.audioRandomTickSfx, world.Playing.Single().Clip);
    }

    [Theory]
    [InlineData((AudioID)17)]
    [InlineData((AudioID)(-1))]
    public void An_unknown_id_plays_nothing(AudioID id)
    {
        using var world = new GameAudioFixture();

        world.Player.PlaySfx(id);

        Assert.Empty(world.Backend.Plays);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_stab_sound_plays_exactly_half_a_second_from_whole_second_one_two_or_three(int seed)
    {
        using var world = new GameAudioFixture(seed);

        world.Player.PlaySfx(AudioID.DUMPA_SFX);

        var play = world.Backend.Plays.Single();
        Assert.Same(world.Player.audioDumpaSfx, play.Clip);
        Assert.Contains(play.From, new[] { 1f, 2f, 3f });
        var source = world.Playing.Single();
        Assert.Equal(world.Runtime.Audio.DspTime + 0.5, source.ScheduledEnd!.Value, 6);
        // At 60 frames a second, 29 frames are about 0.483 s, just short of the scheduled 0.5 s;
        // the 30th reaches it.
        world.Frames(29);
        Assert.True(source.IsPlaying);
        world.Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_stab_sound_starts_from_each_of_the_three_seconds_over_many_plays()
    {
        using var world = new GameAudioFixture(seed: 7);

        for (var i = 0; i < 60; i++)
        {
            world.Player.PlaySfx(AudioID.DUMPA_SFX);
            // Stopping each play keeps sixty stab sounds from overlapping; the backend's record
            // still holds every start.
            world.Mgr.StopSFX(world.Player.audioDumpaSfx);
        }

        Assert.Equal([1f, 2f, 3f], world.Backend.Plays.Select(p => p.From).Distinct().Order());
    }
}
