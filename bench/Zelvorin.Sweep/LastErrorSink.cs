using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Sweep;

/// <summary>Keeps the game's last logged error and drops the rest: a stall report names it, the chatter is not wanted.</summary>
public sealed class LastErrorSink : ILogSink
{
    public string? LastError { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) LastError = message;
    }
}
