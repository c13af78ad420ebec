namespace Zelvorin.Engine.Diagnostics;

/// <summary>Where log lines go: the console in the game, a list in tests.</summary>
public interface ILogSink
{
    /// <summary>Whether lines of <paramref name="level"/> are wanted at all; a line no sink wants is never built.</summary>
    bool Accepts(LogLevel level) => true;

    /// <summary>One line. The text is lent for the call only: a sink that keeps it copies it.</summary>
    void Write(LogLevel level, ReadOnlySpan<char> message);
}
