using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;

namespace Zelvorin.Tests.ForkStab;

/// <summary>A stand-in for the fork-stab mode: forwards play frames to the fork and counts points and game overs.</summary>
public sealed class ForkPlayMode : ZGameMode
{
    public int Score { get; set; }
    public int Points { get; private set; }
    public int GameOvers { get; private set; }

    public override void ZUpdate() => KobiFork.Instance?.GameUpdate();
    public override void ZGameOver() => GameOvers++;

    public override void ZScore(int p_score)
    {
        Points += p_score;
        Score += p_score;
    }

    public override int ZGetScore() => Score;
}
