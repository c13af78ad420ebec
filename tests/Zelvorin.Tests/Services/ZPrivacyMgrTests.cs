/*
 * Builds a small privacy panel with a consent box, an OK button and a policy button, wires them to
 * ZPrivacyMgr and presses them with simulated taps. The box decides whether OK can be pressed; OK
 * stores the acceptance and hides the panel, while the policy button only opens a page.
 */
using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;
using Zelvorin.Game.platform;
using Zelvorin.Game.services;
using Zelvorin.Tests.Fakes;
using Zelvorin.Tests.UI;

namespace Zelvorin.Tests.Services;

public sealed class ZPrivacyMgrTests : IDisposable
{
    private readonly UIWorld _world = new();
    private readonly SceneObject _panel;
    private readonly UIButton _ok;
    private readonly UIButton _policy;
    private readonly UIToggle _consent;
    private readonly FakeUrlOpener _opener = new();

    public ZPrivacyMgrTests()
    {
        _world.Runtime.Services.Register<IUrlOpener>(_opener);
        _panel = _world.Rect("PrivacyPanel", Vector2.Zero, new Vector2(900f, 1200f)).GameObject;
        var box = _world.Rect("Consent", new Vector2(0f, 200f), new Vector2(120f, 120f), _panel);
        box.GameObject.AddComponent<UIImage>();
        _consent = box.GameObject.AddComponent<UIToggle>();
        // The controls must not overlap, since taps go to their centres: OK spans -275 to -125 in
        // height and the policy button -500 to -400.
        _ok = _world.Button("Ok", new Vector2(0f, -200f), new Vector2(400f, 150f), _panel);
        _policy = _world.Button("Policy", new Vector2(0f, -450f), new Vector2(400f, 100f), _panel);

        var privacy = _panel.AddComponent(new ZPrivacyMgr { m_parentObject = _panel, m_OkButton = _ok, PrivacyPolicyUrl = "https://policy.test/" });
        _consent.OnValueChanged += _ => privacy.okToggleChange(_consent);
        _ok.OnClick += () => privacy.buttonCallback(ZPrivacyMgr.OkButtonIndex);
        _policy.OnClick += () => privacy.buttonCallback(ZPrivacyMgr.PolicyButtonIndex);
        // Starts as not accepted, so a later 1 can only come from pressing OK.
        _world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 0);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Taps a screen position instead of raising OnClick, so a disabled button really gets the
    /// chance to refuse.
    /// </summary>
    private void Tap(UISelectable control) => _world.Tap(UIRect.Of(control.GameObject).ScreenRect.Center);

    [Fact]
    public void OK_cannot_be_pressed_until_the_consent_box_is_ticked()
    {
        Tap(_ok);
        Assert.True(_panel.ActiveSelf);
        Assert.Equal(0, _world.Runtime.Store.GetInt(StoredKeys.PrivacyOk));

        // Ticks and then unticks the box, to show that OK follows its current state and not just
        // the first tick.
        Tap(_consent);
        Tap(_consent);
        Assert.False(_ok.Interactable, "unticking should disable OK again");

        Tap(_consent);
        Tap(_ok);

        Assert.False(_panel.ActiveSelf);
        Assert.Equal(1, _world.Runtime.Store.GetInt(StoredKeys.PrivacyOk));
    }

    [Fact]
    public void The_policy_button_opens_the_page_and_leaves_the_panel_up()
    {
        Tap(_policy);

        Assert.Equal(new[] { "https://policy.test/" }, _opener.Opened);
        Assert.True(_panel.ActiveSelf);
    }
}
