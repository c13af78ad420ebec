using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

/// <summary>A storage permission that is granted or not, and a request the test answers later.</summary>
public sealed class FakePermissionService : IPermissionService
{
    private Action? _onGranted;
    private Action? _onDenied;

    public bool IsWriteStorageGranted { get; set; }
    public int Requests { get; private set; }

    public void RequestWriteStorage(Action? onGranted, Action? onDenied, Action? onDeniedForGood)
    {
        Requests++;
        _onGranted = onGranted;
        _onDenied = onDenied;
    }

    public void Answer(bool allow)
    {
        IsWriteStorageGranted = allow;
        if (allow) _onGranted?.Invoke();
        else _onDenied?.Invoke();
    }
}
