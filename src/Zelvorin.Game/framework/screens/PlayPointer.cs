using Zelvorin.Engine;

namespace Zelvorin.Game.framework.screens;

/// <summary>
/// The pointer as the play sees it: the frame's input while no screen is over the play, nothing while one is, so a
/// press on a screen's button never also reaches the bottle or the fork. Inside the play a press over a button of
/// the play's own interface still counts.
/// </summary>
public static class PlayPointer
{
    /// <summary>The pointer went down this frame, and the play has it.</summary>
    public static bool Down => Open && Runtime.Current.Input.PointerDown;

    /// <summary>The pointer is down this frame, and the play has it.</summary>
    public static bool Held => Open && Runtime.Current.Input.PointerHeld;

    /// <summary>The pointer was released this frame, and the play has it.</summary>
    public static bool Up => Open && Runtime.Current.Input.PointerUp;

    private static bool Open => ScreenStack.Instance?.PlayHasPointer ?? true;
}
