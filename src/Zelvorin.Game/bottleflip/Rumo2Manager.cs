using Zelvorin.Game.framework;

namespace Zelvorin.Game.bottleflip;

/// <summary>The bottle-flip game mode: so far only its leaderboard record, set by the scene; play comes with the house.</summary>
public sealed class Rumo2Manager : ZGameMode
{
}
