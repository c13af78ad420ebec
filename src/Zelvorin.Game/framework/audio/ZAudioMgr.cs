using Zelvorin.Engine.Audio;

namespace Zelvorin.Game.framework.audio;

/// <summary>
/// Plays one-shot sound effects on a fixed set of sources on its own object: a sound takes the first source that is
/// not playing, and is dropped without a word when all are busy. No source is created after the manager wakes.
/// </summary>
public sealed class ZAudioMgr : ZSingleton<ZAudioMgr>
{
    public const int SourceCount = 16;

    /// <summary>The sources, in creation order.</summary>
    public readonly List<AudioSource> m_listAudioSource = new(SourceCount);

    protected override void Awake()
    {
        for (var i = 0; i < SourceCount; i++) m_listAudioSource.Add(GameObject.AddComponent<AudioSource>());
    }

    /// <summary>Plays <paramref name="clip"/> once at full volume and normal pitch.</summary>
    public void PlaySFX(AudioClip? clip) => PlaySFXVolume(clip, 1f);

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> (0–1) and normal pitch.</summary>
    public void PlaySFXVolume(AudioClip? clip, float volume)
    {
        var source = FreeSource();
        if (source == null) return;
        source.Loop = false;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        // Reset after starting: the source may have last played at another pitch.
        source.Pitch = 1f;
    }

    /// <summary>Plays <paramref name="clip"/> once at full volume and the given pitch (1 normal).</summary>
    public void PlaySFX(AudioClip? clip, float pitch)
    {
        var source = FreeSource();
        if (source == null) return;
        source.Pitch = pitch;
        source.Loop = false;
        source.Clip = clip;
        source.Volume = 1f;
        source.Play();
    }

    /// <summary>Plays the part of <paramref name="clip"/> between two times in seconds, keeping the source's last
    /// loop, volume and pitch.</summary>
    public void PlaySoundInterval(AudioClip? clip, float fromSeconds, float toSeconds)
    {
        var source = FreeSource();
        if (source == null) return;
        source.Clip = clip;
        source.Time = fromSeconds;
        source.Play();
        source.SetScheduledEndTime(Runtime.Audio.DspTime + (toSeconds - fromSeconds));
    }

    /// <summary>Stops every source holding <paramref name="clip"/>.</summary>
    public void StopSFX(AudioClip? clip)
    {
        for (var i = 0; i < m_listAudioSource.Count; i++)
            if (ReferenceEquals(m_listAudioSource[i].Clip, clip)) m_listAudioSource[i].Stop();
    }

    private AudioSource? FreeSource()
    {
        for (var i = 0; i < m_listAudioSource.Count; i++)
            if (!m_listAudioSource[i].IsPlaying) return m_listAudioSource[i];
        return null;
    }
}
