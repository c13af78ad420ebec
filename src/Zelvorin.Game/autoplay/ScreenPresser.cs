using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// The built-in players' way through the screens: on the top screen it presses the control that leads on (tick the
/// consent, OK, pay, continue, take a reward, close, restart, play, in that order of preference), as a person would: only once the
/// control has stood still in the window at its full size long enough to read it.
/// </summary>
public sealed class ScreenPresser
{
    /// <summary>Frames a control must stand still, at a visible size, before it is pressed.</summary>
    public const int LookFrames = 30;

    private Rect _last;
    private int _still;

    /// <summary>Looks at <paramref name="screen"/> and, when its next control has been in sight long enough, presses
    /// it with <paramref name="hand"/>. Answers the name of the control pressed, or null.</summary>
    public string? Look(Runtime runtime, GameScreen screen, PointerHand hand)
    {
        var control = screen.LeadingControl(out var name);
        if (control == null) return null;
        return WhenStill(runtime, control) ? Press(hand, control, name) : null;
    }

    private static string Press(PointerHand hand, UISelectable control, string name)
    {
        hand.Press(control.Rect.ScreenRect.Center);
        return name;
    }

    private bool WhenStill(Runtime runtime, UISelectable control)
    {
        var rect = control.Rect.ScreenRect;
        var centre = rect.Center;
        var inWindow = centre.X >= 0f && centre.Y >= 0f && centre.X < runtime.Screen.Width && centre.Y < runtime.Screen.Height;
        var same = Vector2.DistanceSquared(centre, _last.Center) < 0.25f && MathF.Abs(rect.Width - _last.Width) < 0.5f;
        _still = same && inWindow && rect.Width > 1f ? _still + 1 : 0;
        _last = rect;
        if (_still < LookFrames) return false;
        _still = 0;
        return true;
    }
}
