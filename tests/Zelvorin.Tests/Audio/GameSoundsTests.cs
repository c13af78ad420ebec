/*
 * Checks the synthesized clips of the shared GameSounds instance by measuring their samples
 * directly, with no runtime or sound device. The theory over clips receives names from ClipNames
 * and looks the clip up again through Clip, so names have to be unique. Loudness is judged with
 * Rms over a range of samples, and a second GameSounds is built to prove that synthesis is
 * repeatable.
 */
using Zelvorin.Engine.Audio;
using Zelvorin.Game.content.audio;

namespace Zelvorin.Tests.Audio;

public sealed class GameSoundsTests
{
    private static readonly GameSounds Sounds = GameSounds.Shared;

    public static TheoryData<string> ClipNames()
    {
        var names = new TheoryData<string>();
        foreach (var clip in Sounds.All) names.Add(clip.Name);
        return names;
    }

    /// <summary>
    /// Single throws when a name is missing or used twice, so a duplicate name also fails the
    /// theory cases that use it.
    /// </summary>
    private static AudioClip Clip(string name) => Sounds.All.Single(c => c.Name == name);

    [Fact]
    public void There_are_seventeen_distinct_named_clips()
    {
        Assert.Equal(17, Sounds.All.Count);
        Assert.Equal(17, Sounds.All.Select(c => c.Name).Distinct().Count());
        Assert.Equal(17, Sounds.All.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_mono_44k_below_full_scale_and_starts_and_ends_on_silence(string name)
    {
        var clip = Clip(name);
        var samples = clip.Samples;

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 5f);
        Assert.InRange(samples.Max(Math.Abs), 0.3f, 0.9f);
        // The peak alone would let through a clip with one loud sample and nothing else; the
        // average level over the whole clip rules that out.
        Assert.True(Rms(samples, 0, samples.Length) > 0.02f, name + " is nearly silent");
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.True(Math.Abs(samples[1] - samples[0]) < 0.05f && Math.Abs(samples[^2] - samples[^1]) < 0.05f, name + " clicks at an edge");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_half_second_excerpt_of_the_stab_clip_from_a_whole_second_holds_a_hit_and_ends_quietly(int second)
    {
        var clip = Sounds.Dumpa;
        Assert.True(clip.Length >= 3.5f, "the excerpts need at least 3.5 s");
        var rate = clip.SampleRate;
        // Seconds become a sample index: second 2 at 44100 starts at sample 88200.
        var from = second * rate;

        var firstTenth = Rms(clip.Samples, from, rate / 10);
        // Starts 0.45 s into the excerpt and lasts 0.05 s, so it ends exactly at the half second:
        // 19845 + 2205 = 22050 samples at 44100.
        var lastTwentieth = Rms(clip.Samples, from + rate * 45 / 100, rate / 20);

        Assert.True(firstTenth > 0.1f, "no hit at the start of the excerpt from second " + second);
        // Relative to the hit's own level, so a hit of 0.2 must have decayed below 0.02 by the
        // end.
        Assert.True(lastTwentieth < firstTenth * 0.1f, "the excerpt from second " + second + " is cut off mid-sound");
        Assert.True(Math.Abs(clip.Samples[from]) < 0.05f, "the excerpt from second " + second + " starts on a click");
    }

    [Fact]
    public void Building_again_gives_the_same_samples()
    {
        // A fresh instance is needed, because comparing Shared with itself would prove nothing.
        var again = new GameSounds();

        for (var i = 0; i < Sounds.All.Count; i++)
            Assert.True(Sounds.All[i].Samples.AsSpan().SequenceEqual(again.All[i].Samples), Sounds.All[i].Name + " differs between builds");
    }

    private static float Rms(float[] samples, int from, int count)
    {
        // Summed in double so that adding many tiny squares to a large sum loses little precision;
        // count must be above zero, or the division gives NaN.
        var sum = 0.0;
        for (var i = from; i < from + count; i++) sum += samples[i] * (double)samples[i];
        return (float)Math.Sqrt(sum / count);
    }
}
