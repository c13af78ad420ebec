using Zelvorin.Game.framework;

namespace Zelvorin.Game.services;

/// <summary>
/// Reminder requests handed over when the application goes to the background. This platform has no local
/// notifications: each request gets its fire time computed and logged, and the latest ones are kept for inspection;
/// nothing is scheduled.
/// </summary>
public sealed class ZNotificationMgr : ZSingleton<ZNotificationMgr>
{
    /// <summary>How many of the latest requests are kept (two managers may each hand over seven per pause).</summary>
    public const int KeptRequests = 14;

    private readonly List<NotificationRequest> _requests = new(KeptRequests);

    /// <summary>The requests since the last <see cref="ClearNotifications"/>, oldest first.</summary>
    public IReadOnlyList<NotificationRequest> Requests => _requests;

    /// <summary>Asks for a reminder <paramref name="addMinutes"/> minutes from the current local time.</summary>
    public void AddNotification(string text, int addMinutes)
    {
        var fireTime = DateTime.Now.AddMinutes(addMinutes);
        if (_requests.Count == KeptRequests) _requests.RemoveAt(0);
        _requests.Add(new NotificationRequest(text, addMinutes, fireTime));
        Runtime.Log.Info("Notification \"" + text + "\" in " + addMinutes + " min, at " + fireTime.ToString("yyyy-MM-dd HH:mm") + " (not scheduled on this platform)");
    }

    /// <summary>Withdraws the pending requests (there is nothing scheduled to cancel).</summary>
    public void ClearNotifications() => _requests.Clear();
}
