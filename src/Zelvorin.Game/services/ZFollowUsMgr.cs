using Zelvorin.Game.framework;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.services;

/// <summary>
/// Shares a screenshot of the game with a text: the screen is captured to a file and the file handed to the
/// platform's sharing. Also holds the follow-us flag and the title's social links: the maker's page opens, the other
/// follow links are kept for the buttons that call them but lead nowhere.
/// </summary>
public sealed class ZFollowUsMgr : ZSingleton<ZFollowUsMgr>
{
    public const string ShareSubject = "#Zelvorin";
    public const string ShareType = "image/png";

    /// <summary>File name of the screenshot.</summary>
    public string ScreenshotName = "quillet_screenshot.png";
    /// <summary>Text of the share in progress.</summary>
    public string m_screenshotText = "";
    /// <summary>Full path of the written screenshot, once known.</summary>
    public string m_screenshotPath = "";
    /// <summary>Copy of the stored "followus" flag, read on the first frame.</summary>
    public int isFollowUs;
    /// <summary>Scene setting: the maker's social page, an https address (the opener refuses anything else).</summary>
    public string m_socialPageUrl = "";

    protected override void Start()
    {
        var store = Runtime.Store;
        if (!store.HasKey(StoredKeys.FollowUs)) store.SetInt(StoredKeys.FollowUs, 0);
        isFollowUs = store.GetInt(StoredKeys.FollowUs);
    }

    /// <summary>Shares a screenshot without text; the game manager calls it once the storage permission is granted.</summary>
    public void Share()
    {
        ShareScreenshotWithText("");
        Runtime.Log.Info("FollowUsShare");
    }

    /// <summary>Captures the screen to <see cref="ScreenshotName"/> and shares it with <paramref name="text"/> once written.</summary>
    public void ShareScreenshotWithText(string text)
    {
        Runtime.Log.Info("ShareScreenshotWithText");
        m_screenshotText = text;
        var capture = Runtime.Services.Get<IScreenCapture>();
        if (capture == null)
        {
            Runtime.Log.Warning("ShareScreenshotWithText: no screen capture on this platform, nothing shared");
            return;
        }
        var log = Runtime.Log;
        capture.Capture(ScreenshotName, path =>
        {
            if (path == null)
            {
                log.Warning("ShareScreenshotWithText: the screenshot could not be written, nothing shared");
                return;
            }
            m_screenshotPath = path;
            ShareScreenshotRoutine();
        });
    }

    private void ShareScreenshotRoutine()
    {
        Runtime.Log.Info("ShareScreenshotRoutine");
        ZNativeShare.Share(m_screenshotText, m_screenshotPath, "", ShareSubject, ShareType, true, "");
    }

    /// <summary>Opens the maker's social page.</summary>
    public void LikeFbPage()
    {
        var opener = Runtime.Services.Get<IUrlOpener>();
        if (opener == null) Runtime.Log.Warning("LikeFbPage: no way to open " + m_socialPageUrl + " on this platform");
        else opener.OpenUrl(m_socialPageUrl);
    }

    // The other social buttons lead nowhere: the game has no such pages.
    public void MoreGames() { }
    public void LikeUs() { }
    public void FollowInstagram() { }
    public void FollowTwitch() { }
    public void Subscribe() { }
    public void FollowUs() { }
    public void Share(string shareText, string imagePath, string url, string subject) { }
}
