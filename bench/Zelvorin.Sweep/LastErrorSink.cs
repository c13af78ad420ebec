using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Sweep;

/// <summary>Keeps the game's last logged error and drops the rest: a stall report names it, the chatter is not wanted.</summary>
public sealed class LastErrorSink : ILogSink
{
    public string? LastError { get; private set; }

    public bool Accepts(LogLevel level) => level == LogLevel.Error;

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        if (level == LogLevel.Error) LastError = message.ToString();
    }
}
