/*
 * Checks that the output limiter holds loud mixes under its ceiling and leaves quiet signals
 * alone. The first test runs the real unlock sequence in a game scene, with MixingBackend noting
 * when each clip starts, then sums the clips into one track and passes that through the limiter.
 * The second feeds the limiter a plain sine.
 */
using Zelvorin.Engine.Audio;
using Zelvorin.Game.framework;
using Zelvorin.Game.shop;
using Zelvorin.Tests.Scenes;
using Xunit.Abstractions;

namespace Zelvorin.Tests.Audio;

public sealed class UnlockMixTests(ITestOutputHelper output)
{
    /// <summary>A sound device that mixes what it is asked to play into one track, as the device sums its voices.</summary>
    private sealed class MixingBackend(Func<double> clock) : IAudioBackend
    {
        public const int Rate = 44100;
        private readonly List<(double At, AudioClip Clip, float Volume)> _plays = new();

        /// <summary>
        /// At is the time at which the clip's first sample would fall: a play at 2 s from 0.5 s
        /// into the clip is stored as 1.5 s. Pitch and loop are not kept.
        /// </summary>
        public void Play(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop) =>
            _plays.Add((clock() - fromSeconds, clip, volume));

        /// <summary>
        /// Ignored, so in the mix a stopped voice still runs to the end of its clip.
        /// </summary>
        public void Stop(int voice) { }

        public void SetParameters(int voice, float volume, float pitch) { }

        public float[] Mix()
        {
            var end = _plays.Max(p => p.At + p.Clip.Length);
            // One extra sample makes up for the truncation to int. Max throws if nothing was
            // played, so a silent sequence fails the test here.
            var track = new float[(int)(end * Rate) + 1];
            foreach (var (at, clip, volume) in _plays)
            {
                var start = (int)(at * Rate);
                for (var i = 0; i < track.Length - start; i++)
                {
                    // Maps a track sample to the clip's own rate by taking the sample at or before
                    // it: for a 22050 clip, track sample 3 reads clip sample 1. The cast to long
                    // matters, since i * 44100 overflows an int after about 48,700 samples, just
                    // over a second.
                    var source = (int)((long)i * clip.SampleRate / Rate);
                    if (source >= clip.Samples.Length) break;
                    // Voices are added without clamping, so the sum can pass full scale and give
                    // the limiter something to do.
                    track[start + i] += clip.Samples[source] * volume;
                }
            }
            return track;
        }
    }

    [Fact]
    public void The_unlock_sounds_all_together_pass_the_limiter_without_a_clipped_sample()
    {
        SceneWorld? holder = null;
        // The device must exist before the world whose clock it reads, so the lambda looks holder
        // up at play time. A play during the SceneWorld constructor would find holder still null
        // and throw.
        var device = new MixingBackend(() => holder!.Runtime.Audio.DspTime);
        using var world = holder = new SceneWorld(audio: device);
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.Runtime.Store.SetInt(StoredKeys.TotalCount, 1000);
        world.OpenGameScene();

        RandomShopUnlockMgr.Instance!.NewCharacterToUnlock();
        world.Frames(90);
        RandomShopUnlockMgr.Instance!.Unlock();
        world.Frames(600);

        var track = device.Mix();
        // Counted before Process, which overwrites the track in place; the figure is printed for
        // information and not asserted.
        var clippedRaw = track.Count(s => MathF.Abs(s) > 1f);
        new OutputLimiter(MixingBackend.Rate).Process(track, 1);
        output.WriteLine("samples past full scale: " + clippedRaw + " mixed as they are, " + track.Count(s => MathF.Abs(s) > 1f) + " after the limiter");
        Assert.All(track, s => Assert.InRange(MathF.Abs(s), 0f, OutputLimiter.Ceiling + 1e-4f));
    }

    [Fact]
    public void The_limiter_leaves_a_signal_under_its_ceiling_as_it_is()
    {
        var signal = Enumerable.Range(0, 4800).Select(i => 0.9f * MathF.Sin(i * 0.05f)).ToArray();
        // Process changes the array it is given, so the untouched signal is kept for the
        // comparison.
        var copy = (float[])signal.Clone();

        new OutputLimiter(48000).Process(copy, 2);

        Assert.Equal(signal, copy);
    }
}
