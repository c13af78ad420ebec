namespace Zelvorin.Tests.Desktop;

/// <summary>
/// A test that checks the screenshot of a real window run: it runs when ZELVORIN_SMOKE_SCREENSHOT names the PNG
/// (.ci/run takes one under Xvfb) and is skipped otherwise.
/// </summary>
public sealed class SmokeFactAttribute : FactAttribute
{
    public const string Variable = "ZELVORIN_SMOKE_SCREENSHOT";

    public SmokeFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Skip = "set " + Variable + " to a screenshot of the window (.ci/run does)";
    }
}
