using Zelvorin.Engine;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.services;

/// <summary>
/// The system share, built step by step as the platform expects it: a text with a subject and a content type, one
/// attached stream (an address wins over files; of several files only the first goes), and a chooser with the game's
/// own title. Failures are logged; nothing is shown to the player.
/// </summary>
public static class ZNativeShare
{
    /// <summary>Heads the list of apps to share with, whatever a caller asks for.</summary>
    public const string ChooserTitle = "Select sharing app";

    /// <summary>Shares one file (or <paramref name="url"/>); the chooser is always titled <see cref="ChooserTitle"/>.</summary>
    public static void Share(string body, string filePath, string url, string subject, string mimeType, bool chooser, string chooserText)
    {
        Runtime.Current.Log.Info("ZShare");
        ShareMultiple(body, [filePath], url, subject, mimeType, chooser, ChooserTitle);
    }

    public static void ShareMultiple(string body, string[] filePaths, string url, string subject, string mimeType, bool chooser, string chooserText)
    {
        Runtime.Current.Log.Info("ShareMultiple");
        ShareAndroid(body, subject, url, filePaths, mimeType, chooser, chooserText);
    }

    /// <summary>Builds the share request and hands it to the platform's share service.</summary>
    public static void ShareAndroid(string body, string subject, string url, string[] filePaths, string mimeType, bool chooser, string chooserText)
    {
        var runtime = Runtime.Current;
        runtime.Log.Info("ShareAndroid");
        string? streamUrl = null, streamFile = null;
        if (!string.IsNullOrEmpty(url)) streamUrl = url;
        else if (filePaths is { Length: > 0 }) streamFile = filePaths[0];
        var request = new ShareRequest(body ?? "", subject ?? "", mimeType ?? "", streamUrl, streamFile, chooser ? chooserText : null);

        var service = runtime.Services.Get<IShareService>();
        if (service == null)
        {
            runtime.Log.Warning("ShareAndroid: no sharing on this platform, nothing shared" + (streamFile != null ? " (picture left at " + streamFile + ")" : ""));
            return;
        }
        try
        {
            service.Share(request);
        }
        catch (Exception e)
        {
            runtime.Log.Error("ShareAndroid: the share failed: " + e.Message);
        }
    }
}
