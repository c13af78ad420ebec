using Raylib_cs;
using Zelvorin.Engine;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Tells the game when the window loses or regains focus and when it is minimised or restored (the desktop's
/// "went to the background"). Focus counts only once the window has had it: a window under a bare X server may
/// never get focus, and that is not the player leaving.
/// </summary>
internal sealed class WindowFocus(Runtime runtime)
{
    private bool _everFocused;
    private bool _focused;
    private bool _minimised;

    public void Update()
    {
        var focused = Raylib.IsWindowFocused();
        if (focused) _everFocused = true;
        if (_everFocused && focused != _focused)
        {
            _focused = focused;
            runtime.SetFocused(focused);
        }

        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            runtime.SetPaused(minimised);
        }
    }
}
