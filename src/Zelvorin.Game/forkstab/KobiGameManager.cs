using Zelvorin.Game.framework;

namespace Zelvorin.Game.forkstab;

/// <summary>The fork-stab game mode: so far only its leaderboard record, set by the scene; play comes with the tray and fork.</summary>
public sealed class KobiGameManager : ZGameMode
{
}
