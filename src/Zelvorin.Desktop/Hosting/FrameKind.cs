namespace Zelvorin.Desktop.Hosting;

/// <summary>What a frame was doing, for the allocation figures of --stats.</summary>
public enum FrameKind
{
    /// <summary>The game being played: nothing over it, no level being built.</summary>
    Play,

    /// <summary>The game built a level in it: a load behind the level's start.</summary>
    LevelBuild,

    /// <summary>A menu (result, shop, offer card, title) covered the play at its start or end.</summary>
    Menu,
}
