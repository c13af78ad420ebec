namespace Zelvorin.Engine.Diagnostics;

/// <summary>Writes lines to standard error so that standard output stays free for the game's own reports.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public bool Accepts(LogLevel level) => level >= MinimumLevel;

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        if (level < MinimumLevel) return;
        var error = Console.Error;
        if (level == LogLevel.Warning) error.Write("[warn] ");
        else if (level == LogLevel.Error) error.Write("[error] ");
        error.WriteLine(message);
    }
}
