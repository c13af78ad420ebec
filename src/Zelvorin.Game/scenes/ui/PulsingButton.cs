using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.effects;

namespace Zelvorin.Game.scenes.ui;

/// <summary>A big mint button that beats gently to ask for the press, as the screens' one next step.</summary>
internal static class PulsingButton
{
    /// <summary>
    /// Makes <paramref name="obj"/> (its rectangle already placed) such a button, with <paramref name="word"/> on it
    /// when given. <paramref name="scale"/> is the scale it is shown at, so its face and word are laid out that much
    /// larger. Answers the button and the beating content, where more can go.
    /// </summary>
    public static (UIButton Button, SceneObject Content) Build(SceneObject obj, string? word, float scale = 1f)
    {
        var height = UIRect.Of(obj).SizeDelta.Y;
        // The beat scales a child, leaving the button's own scale to whoever shows it.
        var pulse = UiFactory.Fill(obj, "Pulse");
        pulse.AddComponent(new ZHeartbeatAnim { scaleUp = 1.07f, timeScale = 0.18f, timeHeartbeat = 1.2f });
        var face = UiFactory.Image(UiFactory.Fill(pulse, "Face"), Palette.Mint, height * 0.5f);
        UiFactory.Lip(face.GameObject, Palette.MintDark, 16f / scale);
        var button = UiFactory.Button(obj, face);
        if (word != null)
        {
            var label = UiFactory.Text(UiFactory.Fill(pulse, "Label"), word, 84f / scale, Palette.White);
            UiFactory.Lip(label.GameObject, Palette.MintDark, 6f / scale);
        }
        return (button, pulse);
    }
}
