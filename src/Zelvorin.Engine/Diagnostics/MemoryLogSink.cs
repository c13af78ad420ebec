namespace Zelvorin.Engine.Diagnostics;

/// <summary>Keeps every line in memory; tests read it to check what the game said.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public void Write(LogLevel level, ReadOnlySpan<char> message) => Lines.Add((level, message.ToString()));

    public bool Contains(string message) => Lines.Exists(l => l.Message == message);

    public int Count(string message) => Lines.FindAll(l => l.Message == message).Count;

    public void Clear() => Lines.Clear();
}
