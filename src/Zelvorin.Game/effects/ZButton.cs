using Zelvorin.Engine.Audio;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;

namespace Zelvorin.Game.effects;

/// <summary>
/// Hands the presses of the button on its object to the screen controller on the root of its hierarchy: the
/// pointer going down is <see cref="ZGameScene.OnButtonDown"/>, a completed click is <see cref="ZGameScene.OnButtonUp"/>.
/// Its own clip plays straight through the sound-effect manager, so the player's mute setting does not silence it.
/// </summary>
public sealed class ZButton : Component
{
    /// <summary>Played when the pointer goes down on the button; none when null. Scene setting.</summary>
    public AudioClip? m_audioSFX;

    /// <summary>The screen controller the presses go to, taken from the root object when the button is created.</summary>
    public ZGameScene? m_buttonRootScene;

    private UIButton? _button;

    protected override void Awake()
    {
        m_buttonRootScene = GameObject.Root.GetComponent<ZGameScene>();
        _button = GameObject.GetComponent<UIButton>();
        if (_button == null)
        {
            Runtime.Log.Warning("ZButton '" + Name + "' has no button to listen to");
            return;
        }
        _button.OnPointerDown += PointerDown;
        _button.OnClick += Click;
    }

    protected override void OnDestroy()
    {
        if (_button == null) return;
        _button.OnPointerDown -= PointerDown;
        _button.OnClick -= Click;
    }

    private void PointerDown()
    {
        RootScene()?.OnButtonDown(this);
        if (m_audioSFX != null) ZAudioMgr.Instance?.PlaySFX(m_audioSFX);
    }

    private void Click() => RootScene()?.OnButtonUp(this);

    // A screen whose controller was attached after its buttons still gets their presses.
    private ZGameScene? RootScene()
    {
        if (m_buttonRootScene == null || m_buttonRootScene.IsDestroyed)
            m_buttonRootScene = GameObject.Root.GetComponent<ZGameScene>();
        if (m_buttonRootScene == null) Runtime.Log.Warning("ZButton '" + Name + "' has no screen controller on its root object");
        return m_buttonRootScene;
    }
}
