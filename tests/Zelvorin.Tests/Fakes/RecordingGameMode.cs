/*
 * Logs forwarded calls as text, such as "ZScore 5" for ZScore(5), so one list shows names,
 * arguments and order. ZUpdate is only counted, which keeps frame calls out of that list.
 * Forwarded points leave Score and HighScore untouched.
 */
using Zelvorin.Game.framework;

namespace Zelvorin.Tests.Fakes;

/// <summary>A game mode that records what the manager forwards to it, in order.</summary>
public sealed class RecordingGameMode : ZGameMode
{
    public List<string> Calls { get; } = new();
    public int Updates { get; private set; }
    public int HighScore { get; set; }
    public int Score { get; set; }

    public override void ZInitialize() => Calls.Add("ZInitialize");
    public override void ZUpdate() => Updates++;
    public override void ZGameOver() => Calls.Add("ZGameOver");
    public override void ZScore(int p_score) => Calls.Add("ZScore " + p_score);
    public override void ZAddCoins(int p_addCoins) => Calls.Add("ZAddCoins " + p_addCoins);
    public override int ZGetHighScore() => HighScore;
    public override int ZGetScore() => Score;
}
