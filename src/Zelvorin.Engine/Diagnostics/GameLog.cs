namespace Zelvorin.Engine.Diagnostics;

/// <summary>
/// The runtime's log. Lines are plain text; they fan out to every attached sink. An information line written as an
/// interpolated string (<c>Log.Info($"Coins: {coins}")</c>) is built only when some sink wants it, and then into a
/// buffer the log keeps, so the chatter of play allocates nothing whether it is shown or filtered out.
/// </summary>
public sealed class GameLog
{
    private readonly List<ILogSink> _sinks = new();
    private char[] _line = new char[256];
    private int _length;

    public void Attach(ILogSink sink) => _sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Info([System.Runtime.CompilerServices.InterpolatedStringHandlerArgument("")] ref InfoLine line)
    {
        if (!line.Wanted) return;
        Write(LogLevel.Info, _line.AsSpan(0, _length));
        _length = 0;
    }

    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        for (var i = 0; i < _sinks.Count; i++) _sinks[i].Write(level, message);
    }

    /// <summary>Whether some sink wants lines of <paramref name="level"/>.</summary>
    public bool Wants(LogLevel level)
    {
        for (var i = 0; i < _sinks.Count; i++)
            if (_sinks[i].Accepts(level)) return true;
        return false;
    }

    internal void BeginLine() => _length = 0;

    internal void Append(ReadOnlySpan<char> text)
    {
        if (!text.TryCopyTo(_line.AsSpan(_length))) Grow(text.Length);
        text.CopyTo(_line.AsSpan(_length));
        _length += text.Length;
    }

    /// <summary>Appends <paramref name="value"/> as its own formatting writes it, growing the buffer until it fits.</summary>
    internal void Append<T>(T value, string? format) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(_line.AsSpan(_length), out written, format, null)) Grow(_line.Length);
        _length += written;
    }

    internal void AppendEnum<TEnum>(TEnum value) where TEnum : struct, Enum
    {
        int written;
        while (!Enum.TryFormat(value, _line.AsSpan(_length), out written)) Grow(_line.Length);
        _length += written;
    }

    internal void Append(bool value)
    {
        int written;
        while (!value.TryFormat(_line.AsSpan(_length), out written)) Grow(_line.Length);
        _length += written;
    }

    private void Grow(int needed) => Array.Resize(ref _line, Math.Max(_line.Length * 2, _length + needed));
}
