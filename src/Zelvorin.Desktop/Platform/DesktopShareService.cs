using System.Globalization;
using System.Text;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>
/// Sharing on a desktop keeps what would be shared in &lt;data&gt;/shares/: a text file with the subject, the body, the
/// content type and the attached address, and beside it (same name) a copy of the attached file. The log says where.
/// </summary>
public sealed class DesktopShareService(string dataDirectory, GameLog log) : IShareService
{
    public void Share(ShareRequest request)
    {
        try
        {
            var folder = Path.Combine(dataDirectory, "shares");
            Directory.CreateDirectory(folder);
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var baseName = Path.Combine(folder, "share-" + stamp);
            File.WriteAllText(baseName + ".txt", Describe(request));

            var file = request.StreamFile;
            if (string.IsNullOrEmpty(file))
            {
                log.Info("Shared \"" + request.Subject + "\": text saved as " + baseName + ".txt");
                return;
            }
            if (!File.Exists(file))
            {
                log.Warning("Shared \"" + request.Subject + "\" without its file ('" + file + "' is missing): text saved as " + baseName + ".txt");
                return;
            }
            var copy = baseName + Path.GetExtension(file);
            File.Copy(file, copy, overwrite: true);
            log.Info("Shared \"" + request.Subject + "\": " + copy + " with its text in " + baseName + ".txt");
        }
        catch (Exception e)
        {
            log.Error("Share could not be saved: " + e.Message);
        }
    }

    private static string Describe(ShareRequest request)
    {
        var text = new StringBuilder();
        text.Append("Subject: ").AppendLine(request.Subject);
        text.Append("Type: ").AppendLine(request.MimeType);
        if (!string.IsNullOrEmpty(request.StreamUrl)) text.Append("Link: ").AppendLine(request.StreamUrl);
        if (request.ChooserTitle != null) text.Append("Chooser: ").AppendLine(request.ChooserTitle);
        text.AppendLine();
        text.AppendLine(request.Body);
        return text.ToString();
    }
}
