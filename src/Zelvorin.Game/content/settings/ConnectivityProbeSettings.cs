namespace Zelvorin.Game.content.settings;

/// <summary>The page the active connectivity probe fetches and the text that must stand in its first 80 characters.</summary>
public static class ConnectivityProbeSettings
{
    /// <summary>A small public page that answers quickly and has stayed put for decades.</summary>
    public const string Address = "https://example.com/";

    /// <summary>Its answer opens with "&lt;!doctype html&gt;"; a captive portal's or a proxy's error page of
    /// another kind fails the probe.</summary>
    public const string Marker = "html";
}
