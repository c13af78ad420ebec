/*
 * Presses and releases a button in a test UI world and checks that ButtonInteractionObj lowers the
 * label and hides the shadow while it is held. Each test sets the button's pictures first, then
 * attaches the component with AddSinking, then drives the pointer one frame at a time.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.UI;
using Zelvorin.Game.effects;
using Zelvorin.Tests.UI;

namespace Zelvorin.Tests.Effects;

public sealed class ButtonInteractionObjTests : IDisposable
{
    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly UIWorld _world = new();
    private readonly UIButton _button;
    private readonly UIRect _content;
    private readonly UIShadow _shadow;

    public ButtonInteractionObjTests()
    {
        _button = _world.Button("Play", Vector2.Zero, new Vector2(300f, 120f));
        _button.GameObject.GetComponent<UIImage>()!.Sprite = new Picture("face", 4, 4);
        _shadow = _button.GameObject.AddComponent<UIShadow>();
        // The label rests at y 10 rather than 0, so a release that merely zeroed the position
        // would fail the test.
        _content = _world.Rect("Label", new Vector2(0f, 10f), new Vector2(200f, 80f), _button.GameObject);
    }

    public void Dispose() => _world.Dispose();

    private void AddSinking() =>
        _button.GameObject.AddComponent(new ButtonInteractionObj { m_ParentObjRect = _content, m_Shadow = _shadow });

    [Fact]
    public void Held_content_sinks_without_its_shadow_and_both_come_back_on_release()
    {
        _button.PressedSprite = new Picture("face pressed", 4, 4);
        AddSinking();

        _world.Frame(true, Centre);
        // From 10 to 3.25 the label sinks 6.75 units, within the very frame of the press.
        Assert.Equal(new Vector2(0f, 3.25f), _content.AnchoredPosition);
        Assert.False(_shadow.Enabled);

        _world.Frame(false, Centre);
        Assert.Equal(new Vector2(0f, 10f), _content.AnchoredPosition);
        Assert.True(_shadow.Enabled);
    }

    [Fact]
    public void A_button_without_a_pressed_picture_never_sinks()
    {
        // PressedSprite is left unset and the face picture is removed too, so the button has no
        // picture at all.
        _button.GameObject.GetComponent<UIImage>()!.Sprite = null;
        AddSinking();

        _world.Frame(true, Centre);

        Assert.Equal(new Vector2(0f, 10f), _content.AnchoredPosition);
        Assert.True(_shadow.Enabled);
    }
}
