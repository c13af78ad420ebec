using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Engine.Diagnostics;

/// <summary>
/// Builds an information line of <see cref="GameLog.Info(ref InfoLine)"/> in the log's own buffer, and not at all
/// when no sink wants information lines. Numbers, vectors, flags and enum values are written as their ToString
/// would write them (current culture), without a string for each.
/// </summary>
[InterpolatedStringHandler]
public ref struct InfoLine
{
    private readonly GameLog _log;

    public InfoLine(int literalLength, int formattedCount, GameLog log, out bool wanted)
    {
        _log = log;
        Wanted = wanted = log.Wants(LogLevel.Info);
        if (wanted) log.BeginLine();
    }

    internal bool Wanted { get; }

    public void AppendLiteral(string text) => _log.Append(text);
    public void AppendFormatted(string? text) => _log.Append(text);
    public void AppendFormatted(ReadOnlySpan<char> text) => _log.Append(text);
    public void AppendFormatted(char value) => _log.Append(new ReadOnlySpan<char>(in value));
    public void AppendFormatted(bool value) => _log.Append(value);
    public void AppendFormatted(int value, string? format = null) => _log.Append(value, format);
    public void AppendFormatted(long value, string? format = null) => _log.Append(value, format);
    public void AppendFormatted(float value, string? format = null) => _log.Append(value, format);
    public void AppendFormatted(double value, string? format = null) => _log.Append(value, format);

    public void AppendFormatted<TEnum>(TEnum value) where TEnum : struct, Enum => _log.AppendEnum(value);

    public void AppendFormatted(Vector2 value)
    {
        AppendLiteral("<");
        AppendFormatted(value.X);
        AppendSeparator();
        AppendFormatted(value.Y);
        AppendLiteral(">");
    }

    public void AppendFormatted(Vector3 value)
    {
        AppendLiteral("<");
        AppendFormatted(value.X);
        AppendSeparator();
        AppendFormatted(value.Y);
        AppendSeparator();
        AppendFormatted(value.Z);
        AppendLiteral(">");
    }

    /// <summary>Between a vector's parts, as its ToString puts it: the culture's group separator and a space.</summary>
    private void AppendSeparator()
    {
        AppendLiteral(NumberFormatInfo.CurrentInfo.NumberGroupSeparator);
        AppendLiteral(" ");
    }

    /// <summary>Anything else, through its ToString.</summary>
    public void AppendFormatted(object? value) => _log.Append(value?.ToString());
}
