using Zelvorin.Engine.Audio;

namespace Zelvorin.Game.content.audio;

/// <summary>
/// Every sound effect of the game, synthesized in code (44100 Hz mono, deterministic). <see cref="Shared"/> builds them
/// once per process, on first use; the scene hands them to the audio manager's clip settings.
/// </summary>
public sealed class GameSounds
{
    /// <summary>The recipes in the order of the game's sound ids (<c>AudioID</c> values).</summary>
    private static readonly Func<AudioClip>[] Recipes =
    [
        InterfaceSounds.Button, FoodSounds.Dumpa, BottleSounds.Swoosh, InterfaceSounds.Error, RewardSounds.Bonus,
        RewardSounds.QuickCharge, RewardSounds.Unlock, InterfaceSounds.RandomTick, RewardSounds.Cash,
        InterfaceSounds.Notification, InterfaceSounds.ShortNotification, BottleSounds.Flip, BottleSounds.Crash,
        BottleSounds.HoldRotate, RewardSounds.SpecialSuccess, RewardSounds.Success, RewardSounds.LevelFinish,
    ];

    private static readonly Lazy<GameSounds> Built = new(() => new GameSounds());

    /// <summary>The catalogue, built on first use.</summary>
    public static GameSounds Shared => Built.Value;

    /// <summary>Builds every sound afresh; <see cref="Shared"/> is the one to play from.</summary>
    internal GameSounds()
    {
        var clips = new AudioClip[Recipes.Length];
        // Each recipe has its own noise seeds, so building them side by side gives the same samples, in a
        // fraction of the start-up time.
        Parallel.For(0, Recipes.Length, i => clips[i] = Recipes[i]());
        All = clips;
    }

    /// <summary>All seventeen, indexed by the game's sound id (<c>AudioID</c> value).</summary>
    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>A short soft click for buttons.</summary>
    public AudioClip Button => All[0];
    /// <summary>About 4.5 s of squishy fork stabs, one starting on each whole second; played in half-second excerpts.</summary>
    public AudioClip Dumpa => All[1];
    public AudioClip Swoosh => All[2];
    public AudioClip Error => All[3];
    public AudioClip Bonus => All[4];
    public AudioClip QuickCharge => All[5];
    public AudioClip Unlock => All[6];
    public AudioClip RandomTick => All[7];
    public AudioClip Cash => All[8];
    public AudioClip Notification => All[9];
    public AudioClip ShortNotification => All[10];
    public AudioClip BottleFlip => All[11];
    public AudioClip BottleCrash => All[12];
    public AudioClip BottleHoldRotate => All[13];
    public AudioClip SpecialSuccess => All[14];
    public AudioClip Success => All[15];
    public AudioClip LevelFinish => All[16];
}
