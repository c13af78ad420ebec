using System.Globalization;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>
/// Sharing on a desktop keeps what would be shared: the picture is copied into &lt;data&gt;/shares/ with the text
/// beside it (same name, .txt), and the log says where.
/// </summary>
public sealed class DesktopShareService(string dataDirectory, GameLog log) : IShareService
{
    public void Share(string text, string subject, string imagePath, string chooserTitle)
    {
        try
        {
            var folder = Path.Combine(dataDirectory, "shares");
            Directory.CreateDirectory(folder);
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var baseName = Path.Combine(folder, "share-" + stamp);
            File.WriteAllText(baseName + ".txt", subject + Environment.NewLine + text + Environment.NewLine);
            if (!string.IsNullOrEmpty(imagePath) && File.Exists(imagePath))
            {
                File.Copy(imagePath, baseName + ".png", overwrite: true);
                log.Info("Shared \"" + subject + "\": picture and text saved as " + baseName + ".png/.txt");
            }
            else log.Warning("Shared \"" + subject + "\" without its picture ('" + imagePath + "' is missing): text saved as " + baseName + ".txt");
        }
        catch (Exception e)
        {
            log.Error("Share could not be saved: " + e.Message);
        }
    }
}
