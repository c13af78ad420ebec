namespace Zelvorin.Game.platform;

/// <summary>What a GET answered: its status code and the text of its first read (possibly shorter than asked).</summary>
public readonly record struct WebResult(int StatusCode, string FirstRead)
{
    /// <summary>No answer at all: no connection, time-out, not HTTP.</summary>
    public static WebResult Failed => new(0, "");

    public bool IsFailed => StatusCode == 0;
}
