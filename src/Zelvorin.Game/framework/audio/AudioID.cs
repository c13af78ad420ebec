/*
 * Each value picks a clip in AudioPlayerMgr.ClipOf, so a new member without an arm there plays
 * nothing.
 */
namespace Zelvorin.Game.framework.audio;

/// <summary>The game's sound effects, as passed to <see cref="AudioPlayerMgr.PlaySfx"/>.</summary>
public enum AudioID
{
    BUTTON_SFX = 0,
    /// <summary>
    /// Plays half a second from a random start, such as 2 to 2.5 seconds.
    /// </summary>
    DUMPA_SFX = 1,
    SWOOSH_SFX = 2,
    ERROR_SFX = 3,
    BONUS_SFX = 4,
    QUICKCHARGE_SFX = 5,
    UNLOCK_SFX = 6,
    RANDOM_TICK_SFX = 7,
    CASH_SFX = 8,
    NOTIFICATION_SFX = 9,
    SHORT_NOTIF_SFX = 10,
    BOTTLE_FLIP = 11,
    BOTTLE_CRASH = 12,
    BOTTE_HOLD = 13,
    SPECIAL_SUCCESS = 14,
    SUCCESS = 15,
    LEVEL_FINISH = 16,
}
