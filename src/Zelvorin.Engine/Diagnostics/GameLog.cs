namespace Zelvorin.Engine.Diagnostics;

/// <summary>The runtime's log. Lines are plain text; they fan out to every attached sink.</summary>
public sealed class GameLog
{
    private readonly List<ILogSink> _sinks = new();

    public void Attach(ILogSink sink) => _sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        for (var i = 0; i < _sinks.Count; i++) _sinks[i].Write(level, message);
    }
}
