using Zelvorin.Engine.Audio;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.framework.audio;

/// <summary>
/// The game's sound call: maps each <see cref="AudioID"/> to its clip, plays it through <see cref="ZAudioMgr"/> unless
/// the player muted sound, and drives the sound button. The clips and icons are scene settings, set before it wakes.
/// Sounds handed straight to <see cref="ZAudioMgr"/> are not governed by the mute setting.
/// </summary>
public sealed class AudioPlayerMgr : ZSingleton<AudioPlayerMgr>
{
    public AudioClip? audioBtn;
    /// <summary>A longer clip; half-second excerpts of it are played.</summary>
    public AudioClip? audioDumpaSfx;
    public AudioClip? audioSwooshSfx;
    public AudioClip? audioError;
    public AudioClip? audioBonus;
    public AudioClip? audioQuickCharge;
    public AudioClip? audioUnlockSfx;
    public AudioClip? audioRandomTickSfx;
    public AudioClip? audioCashSfx;
    public AudioClip? audioNotificationSfx;
    public AudioClip? audioShortNotification;
    public AudioClip? audioSuccess;
    public AudioClip? audioSpecialSuccess;
    public AudioClip? audioBottleFlip;
    public AudioClip? audioBottleHoldRotate;
    public AudioClip? audioBottleCrash;
    public AudioClip? audioLevelFinish;
    /// <summary>Shown on the sound button while muted.</summary>
    public Picture? muteIcon;
    /// <summary>Shown on the sound button while sound is on.</summary>
    public Picture? unMutedIcon;
    /// <summary>The sound button's image.</summary>
    public UIImage? audioButton;
    public bool isMuted;

    /// <summary>Raised with the new state whenever sound is muted or unmuted.</summary>
    public event Action<bool>? MuteChanged;

    protected override void Awake()
    {
        var store = Runtime.Store;
        if (!store.HasKey(StoredKeys.IsAudioMuted)) store.SetInt(StoredKeys.IsAudioMuted, 0);
        isMuted = store.GetInt(StoredKeys.IsAudioMuted) > 0;
        ShowIcon();
    }

    /// <summary>Toggles sound on or off and remembers the choice: the one way the mute changes, bound to the sound
    /// button and the settings panel's switch.</summary>
    public void MuteAudio()
    {
        isMuted = !isMuted;
        ShowIcon();
        Runtime.Store.SetInt(StoredKeys.IsAudioMuted, isMuted ? 1 : 0);
        MuteChanged?.Invoke(isMuted);
    }

    /// <summary>Plays the sound effect <paramref name="p_id"/>; nothing while muted or for an unknown id.</summary>
    public void PlaySfx(AudioID p_id)
    {
        if (isMuted || !Enum.IsDefined(p_id)) return;
        if (p_id == AudioID.RANDOM_TICK_SFX) Runtime.Log.Info("Random Tick Played");
        var clip = ClipOf(p_id);
        if (clip == null)
        {
            Runtime.Log.Warning("AudioPlayerMgr: no clip is set for " + p_id);
            return;
        }
        var player = ZAudioMgr.Instance;
        if (player == null) return;
        if (p_id == AudioID.DUMPA_SFX)
        {
            // Each of seconds 1, 2 and 3 starts a stab in the clip, so repeated stabs do not all sound the same.
            var from = Runtime.Random.Range(1, 4);
            player.PlaySoundInterval(clip, from, from + 0.5f);
        }
        else player.PlaySFX(clip);
    }

    /// <summary>The button click; bound to buttons.</summary>
    public void PlayButtonSfx() => PlaySfx(AudioID.BUTTON_SFX);

    private AudioClip? ClipOf(AudioID id) => id switch
    {
        AudioID.BUTTON_SFX => audioBtn,
        AudioID.DUMPA_SFX => audioDumpaSfx,
        AudioID.SWOOSH_SFX => audioSwooshSfx,
        AudioID.ERROR_SFX => audioError,
        AudioID.BONUS_SFX => audioBonus,
        AudioID.QUICKCHARGE_SFX => audioQuickCharge,
        AudioID.UNLOCK_SFX => audioUnlockSfx,
        AudioID.RANDOM_TICK_SFX => audioRandomTickSfx,
        AudioID.CASH_SFX => audioCashSfx,
        AudioID.NOTIFICATION_SFX => audioNotificationSfx,
        AudioID.SHORT_NOTIF_SFX => audioShortNotification,
        AudioID.BOTTLE_FLIP => audioBottleFlip,
        AudioID.BOTTLE_CRASH => audioBottleCrash,
        AudioID.BOTTE_HOLD => audioBottleHoldRotate,
        AudioID.SPECIAL_SUCCESS => audioSpecialSuccess,
        AudioID.SUCCESS => audioSuccess,
        AudioID.LEVEL_FINISH => audioLevelFinish,
        _ => null,
    };

    private void ShowIcon()
    {
        if (audioButton != null) audioButton.Sprite = isMuted ? muteIcon : unMutedIcon;
    }
}
