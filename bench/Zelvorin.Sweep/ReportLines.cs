using System.Text;

namespace Zelvorin.Sweep;

/// <summary>
/// Where a built-in player writes its report: the sweep reads the finished lines back as a list, and can echo each,
/// indented, as it comes.
/// </summary>
public sealed class ReportLines : TextWriter
{
    /// <summary>What an echoed line starts with, setting it apart from the sweep's own lines.</summary>
    public const string EchoIndent = "  ";

    private readonly StringBuilder _partial = new();
    private readonly TextWriter? _echo;
    private readonly List<string> _lines = new();

    public ReportLines(TextWriter? echo) => _echo = echo;

    public IReadOnlyList<string> Lines => _lines;

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value)
    {
        if (value == '\r') return;
        if (value != '\n')
        {
            _partial.Append(value);
            return;
        }
        var line = _partial.ToString();
        _partial.Clear();
        _lines.Add(line);
        _echo?.WriteLine(EchoIndent + line);
    }
}
