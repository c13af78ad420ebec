namespace Zelvorin.Game.platform;

/// <summary>The game's window, where there is one: whether it fills the screen.</summary>
public interface IWindowDisplay
{
    bool IsFullscreen { get; }

    /// <summary>Fills the screen with the window, or gives it back its own size.</summary>
    void SetFullscreen(bool fullscreen);
}
