using Zelvorin.Engine;

namespace Zelvorin.Game.framework.screens;

/// <summary>
/// The touch as the play sees it (the pointer or the space bar): the frame's input while no screen is over the play,
/// nothing while one is, so a press on a screen's button never also reaches the bottle or the fork. Nor does a press
/// that went down on a button of the play's own interface (sound, home, shop): muting must not throw the bottle and
/// cost a try, or thrust the fork and end the game.
/// </summary>
public static class PlayPointer
{
    /// <summary>The touch went down this frame, and the play has it.</summary>
    public static bool Down => Open && Runtime.Current.Input.TouchDown && !(Runtime.Current.Input.PointerDown && OnControl);

    /// <summary>The touch is down this frame, and the play has it.</summary>
    public static bool Held => Open && Runtime.Current.Input.TouchHeld && !(Runtime.Current.Input.PointerHeld && OnControl);

    /// <summary>The touch was released this frame, and the play has it.</summary>
    public static bool Up => Open && Runtime.Current.Input.TouchUp;

    private static bool OnControl => Runtime.Current.UI.PressBeganOnControl;

    private static bool Open => ScreenStack.Instance?.PlayHasPointer ?? true;
}
