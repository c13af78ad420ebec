using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.framework.screens;

/// <summary>
/// A screen over the play (title, result, unlock, shop, privacy, leaderboard, ...), on the object that is active
/// exactly while the screen is up: it goes on the <see cref="ScreenStack"/> when that object comes alive and off when
/// it goes, so a screen's own showing and hiding, slides included, decide what takes the pointer. It publishes its
/// controls by name (<see cref="ControlNames"/>), for the built-in players to press as a person would.
/// </summary>
public sealed class GameScreen : Component
{
    private readonly List<KeyValuePair<string, UISelectable>> _controls = new(4);
    private ScreenStack? _stack;

    /// <summary>Scene setting: what the log and the built-in players call it.</summary>
    public string ScreenName = "";

    /// <summary>Scene setting: whether the play below gets no pointer while it is up (every panel and card). A screen
    /// beside the play (a button offered during play) takes only the presses on its own interface.</summary>
    public bool CoversPlay = true;

    /// <summary>Makes <paramref name="control"/> pressable by <paramref name="name"/>; returns this screen, to chain.</summary>
    public GameScreen Publish(string name, UISelectable control)
    {
        _controls.Add(new KeyValuePair<string, UISelectable>(name, control));
        return this;
    }

    /// <summary>The control published as <paramref name="name"/> that can be pressed now (shown and interactable), or
    /// null.</summary>
    public UISelectable? Control(string name)
    {
        for (var i = 0; i < _controls.Count; i++)
        {
            var (key, control) = _controls[i];
            if (key == name && control.IsActiveAndEnabled && control.Interactable && control.GameObject.ActiveInHierarchy)
                return control;
        }
        return null;
    }

    /// <summary>
    /// The control that leads on from this screen, the one the space bar and the built-in players press: the first
    /// pressable of tick the consent, OK, pay, continue, close, restart, play; a box ticked already is passed over.
    /// Null when none can be pressed now.
    /// </summary>
    public UISelectable? LeadingControl(out string name)
    {
        foreach (var candidate in LeadsOn)
        {
            var control = Control(candidate);
            if (control == null || control is UIToggle { IsOn: true }) continue;
            name = candidate;
            return control;
        }
        name = "";
        return null;
    }

    private static readonly string[] LeadsOn =
    [
        ControlNames.Consent, ControlNames.Ok, ControlNames.Unlock, ControlNames.Continue, ControlNames.Reward, ControlNames.Close,
        ControlNames.Restart, ControlNames.Play,
    ];

    /// <summary>Every control it publishes, shown or not.</summary>
    public IReadOnlyList<KeyValuePair<string, UISelectable>> Controls => _controls;

    protected override void OnEnable()
    {
        _stack ??= ScreenStack.Instance;
        _stack?.Push(this);
    }

    protected override void OnDisable() => _stack?.Remove(this);

    protected override void OnDestroy() => _stack?.Remove(this);
}
