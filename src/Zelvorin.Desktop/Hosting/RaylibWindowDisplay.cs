using Raylib_cs;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// The window's full-screen switch: a borderless window over the whole monitor, which keeps the desktop's own
/// resolution (a mode change would stretch the portrait picture on a landscape monitor and is slow to come back).
/// </summary>
internal sealed class RaylibWindowDisplay : IWindowDisplay
{
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }
}
