namespace Zelvorin.Game.framework;

/// <summary>
/// Filtered logger: a message is written only when the build is not live and its priority is the one the scene
/// asks for (or the scene asks for <see cref="LogPriority.ALL"/>).
/// </summary>
public sealed class ZDebug : ZSingleton<ZDebug>
{
    /// <summary>Scene setting: a live build writes nothing.</summary>
    public bool isLive;

    /// <summary>Scene setting: the one priority written, or <see cref="LogPriority.ALL"/> for every priority.</summary>
    public LogPriority priority;

    public void Log(string p_value, LogPriority p_prio)
    {
        if (!isLive && (p_prio == priority || priority == LogPriority.ALL)) Runtime.Log.Info(p_value);
    }
}
