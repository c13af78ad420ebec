namespace Zelvorin.Game.framework;

/// <summary>Priority of a <see cref="ZDebug"/> message and the filter setting it is compared with.</summary>
public enum LogPriority
{
    IMPORTANT = 0,
    GENERAL = 1,
    /// <summary>As a filter: lets every priority through.</summary>
    ALL = 2,
}
