using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// The pause panel's behaviour, on the panel's object: game time stands still exactly while the panel is up, and its
/// sound button mutes and unmutes through the sound player, as the title's does, its icon showing the state.
/// </summary>
public sealed class PauseScreen : Component
{
    public UIImage? soundImage;
    public Picture? soundOn;
    public Picture? soundMuted;

    /// <summary>Button: mutes or unmutes all sound, stored.</summary>
    public void ToggleSound()
    {
        AudioPlayerMgr.Instance?.MuteAudio();
        ShowSound();
    }

    protected override void OnEnable()
    {
        ZGameUpdMgr.Instance?.Pause();
        ShowSound();
    }

    protected override void OnDisable() => ZGameUpdMgr.Instance?.Resume();

    private void ShowSound()
    {
        if (soundImage == null) return;
        var muted = AudioPlayerMgr.Instance?.isMuted ?? false;
        soundImage.Sprite = muted ? soundMuted : soundOn;
    }
}
