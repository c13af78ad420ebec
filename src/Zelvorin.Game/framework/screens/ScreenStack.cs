namespace Zelvorin.Game.framework.screens;

/// <summary>
/// The screens over the play, in the order they came up. Only the top one takes presses; while any is up the play
/// below gets no pointer at all (<see cref="PlayPointer"/>). Screens put themselves on and take themselves off as
/// they show and hide (<see cref="GameScreen"/>), so nothing else keeps a copy of what is showing.
/// </summary>
public sealed class ScreenStack : ZSingleton<ScreenStack>
{
    private readonly List<GameScreen> _screens = new(8);

    /// <summary>Raised after a screen came up or went away.</summary>
    public event Action? Changed;

    /// <summary>The screen that takes presses now, or null when the play has the pointer.</summary>
    public GameScreen? Top => _screens.Count > 0 ? _screens[^1] : null;

    /// <summary>The top screen over the play, passing over those beside it (a reward offer), or null.</summary>
    public GameScreen? TopOverPlay
    {
        get
        {
            for (var i = _screens.Count - 1; i >= 0; i--)
                if (_screens[i].CoversPlay) return _screens[i];
            return null;
        }
    }

    /// <summary>How many screens are up.</summary>
    public int Count => _screens.Count;

    /// <summary>Whether the play has the pointer: no screen over it is up, and the pointer is not on the interface of
    /// a screen beside it.</summary>
    public bool PlayHasPointer
    {
        get
        {
            var beside = false;
            for (var i = 0; i < _screens.Count; i++)
            {
                if (_screens[i].CoversPlay) return false;
                beside = true;
            }
            return !beside || !PointerOnScreenBeside();
        }
    }

    private bool PointerOnScreenBeside()
    {
        var hit = Runtime.UI.Raycast(Runtime.Input.PointerPosition);
        for (var on = hit?.GameObject; on != null; on = on.Parent)
            for (var i = 0; i < _screens.Count; i++)
                if (_screens[i].GameObject == on) return true;
        return false;
    }

    /// <summary>Whether <paramref name="screen"/> is up.</summary>
    public bool Contains(GameScreen screen) => _screens.Contains(screen);

    /// <summary>Puts <paramref name="screen"/> on top (moving it there when it was already up).</summary>
    internal void Push(GameScreen screen)
    {
        _screens.Remove(screen);
        _screens.Add(screen);
        Runtime.Log.Info($"Screen up: {screen.ScreenName}");
        Runtime.MenuShowing = TopOverPlay != null;
        Changed?.Invoke();
    }

    /// <summary>Takes <paramref name="screen"/> off wherever it lies in the stack.</summary>
    internal void Remove(GameScreen screen)
    {
        if (!_screens.Remove(screen)) return;
        Runtime.Log.Info($"Screen down: {screen.ScreenName}");
        Runtime.MenuShowing = TopOverPlay != null;
        Changed?.Invoke();
    }
}
