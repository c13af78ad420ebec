using Zelvorin.Engine.Input;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.framework;

/// <summary>
/// Whether the window fills the screen: the one owner of the stored "IsFullscreen". It puts the window in the stored
/// mode when the game scene starts, and switches it from the settings panel or with F11. Without a window (headless,
/// tests) the choice is stored all the same.
/// </summary>
public sealed class ScreenModeSetting : ZSingleton<ScreenModeSetting>
{
    private IWindowDisplay? _window;

    /// <summary>The stored choice.</summary>
    public bool IsFullscreen { get; private set; }

    /// <summary>Raised with the new mode whenever it changes.</summary>
    public event Action<bool>? Changed;

    protected override void Awake()
    {
        IsFullscreen = StoredRange.Read(Runtime, StoredKeys.IsFullscreen, 0, 1) == 1;
        _window = Runtime.Services.Get<IWindowDisplay>();
        if (_window != null && _window.IsFullscreen != IsFullscreen) _window.SetFullscreen(IsFullscreen);
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.F11)) Toggle();
    }

    public void Toggle() => Set(!IsFullscreen);

    public void Set(bool fullscreen)
    {
        if (fullscreen == IsFullscreen) return;
        IsFullscreen = fullscreen;
        Runtime.Store.SetInt(StoredKeys.IsFullscreen, fullscreen ? 1 : 0);
        _window?.SetFullscreen(fullscreen);
        Runtime.Log.Info("Fullscreen: " + (fullscreen ? "on" : "off"));
        Changed?.Invoke(fullscreen);
    }
}
