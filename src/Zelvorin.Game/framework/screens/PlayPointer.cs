using Zelvorin.Engine;

namespace Zelvorin.Game.framework.screens;

/// <summary>
/// The touch as the play sees it (the pointer or the space bar): the frame's input while no screen is over the play,
/// nothing while one is, so a press on a screen's button never also reaches the bottle or the fork. Inside the play a
/// press over a button of the play's own interface still counts.
/// </summary>
public static class PlayPointer
{
    /// <summary>The touch went down this frame, and the play has it.</summary>
    public static bool Down => Open && Runtime.Current.Input.TouchDown;

    /// <summary>The touch is down this frame, and the play has it.</summary>
    public static bool Held => Open && Runtime.Current.Input.TouchHeld;

    /// <summary>The touch was released this frame, and the play has it.</summary>
    public static bool Up => Open && Runtime.Current.Input.TouchUp;

    private static bool Open => ScreenStack.Instance?.PlayHasPointer ?? true;
}
