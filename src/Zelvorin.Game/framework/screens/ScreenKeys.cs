using Zelvorin.Engine.Input;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.framework.screens;

/// <summary>
/// The keyboard's way through the screens. Escape is the back key: it presses the top screen's close control when it
/// has one, brings up the pause panel in play, and quits from the title. The space bar presses the top screen's
/// leading control (PLAY on the title, CONTINUE on the result); with no screen over the play it is the play's touch
/// instead. A screen beside the play (the reward offer) is the mouse's alone, so a key never takes an offer by mistake.
/// It runs after every frame's updates, so a screen it takes away does not hand the same key press to the play.
/// </summary>
public sealed class ScreenKeys : Component
{
    /// <summary>Scene wiring: the panel Escape brings up in play.</summary>
    public SceneObject? pausePanel;

    protected override void LateUpdate()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape)) Back();
        else if (input.GetKeyDown(Key.Space)) ScreenStack.Instance?.TopOverPlay?.LeadingControl(out _)?.Press();
    }

    private void Back()
    {
        var top = ScreenStack.Instance?.TopOverPlay;
        if (top != null)
        {
            var close = top.Control(ControlNames.Close);
            if (close != null) close.Press();
            else if (top.ScreenName == ScreenNames.Title) Runtime.RequestQuit();
            return;
        }
        if (ZGameMgr.Instance is { curState: ZGameState.IN_GAME }) pausePanel?.SetActive(true);
    }
}
